using System.Globalization;
using Brasswake.Core.Forces;

namespace Brasswake.Core.Turn.Saves;

/// <summary>
/// The first section of a save, such as "SAVE 145-CoralSea=2". In a sandbox game "$" and the player's side come before
/// the campaign: "SAVE 145-$0CoralSea=1". The oldest saves have neither version nor difficulty.
/// </summary>
/// <param name="SandboxSide">The player's side in a sandbox game; null in a campaign.</param>
internal sealed record SaveHeader(int Version, string Campaign, int? SandboxSide, int Difficulty)
{
    /// <exception cref="NewerSaveException">A later version of the game wrote it.</exception>
    /// <exception cref="InvalidDataException">It is damaged.</exception>
    public static SaveHeader Parse(string text)
    {
        if (NewerVersion(text) is { } newer)
        {
            throw new NewerSaveException(newer);
        }

        if (text.Split('-', 2) is not [string stamp, string game])
        {
            throw new InvalidDataException("the file is not a saved game.");
        }

        int version = stamp.Split(' ') is [_, string number, ..] ? Number(number, "version", SaveVersion.Current) : 0;
        string[] terms = game.Split('=', 2);
        int difficulty = terms is [_, string level] ? Number(level, "difficulty", AI.HARD) : AI.MEDIUM;
        return terms[0] switch
        {
            ['$', '0', .. string campaign] => new(version, campaign, Teams.AXIS, difficulty),
            ['$', '1', .. string campaign] => new(version, campaign, Teams.ALLIED, difficulty),
            ['$', .. string campaign] => new(version, campaign, Teams.ALLIED, difficulty),
            string campaign => new(version, campaign, null, difficulty),
        };
    }

    public override string ToString() => $"SAVE {Version}-{(SandboxSide is null ? "" : "$")}{SandboxSide}{Campaign}={Difficulty}";

    /// <summary>
    /// Whether the version is one that came after this one, read before anything else: a later version may have laid out
    /// even the rest of the header otherwise.
    /// </summary>
    private static int? NewerVersion(string text) =>
        text.Split('-', 2)[0].Split(' ') is [_, string number, ..]
        && int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int version)
        && version > SaveVersion.Current
            ? version
            : null;

    private static int Number(string text, string what, int most) => new SaveValues("header", [text]).Whole(what, 0, most);
}
