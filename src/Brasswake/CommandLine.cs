/*
 * Turns the program's arguments into StartOptions and hands them to the caller's play function.
 * Run builds a root command from the option fields, parses the arguments, and then looks for a
 * problem: first in the parse itself, then, through Objection, in the values that Read gathered. A
 * problem is written as one line and ends the run with BadInputStatus; otherwise the parsed
 * command is invoked, and its status is returned.
 */
using System.CommandLine;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn.Saves;
using Brasswake.Platform;

namespace Brasswake;

/// <summary>Reads the program's arguments into <see cref="StartOptions"/>.</summary>
internal sealed class CommandLine
{
    public const int BadInputStatus = 2;

    private const int HardestDifficulty = 2;
    private const int LastSlot = SaveSlot.Count - 1;

    private readonly Option<string> campaign = new("--campaign") { HelpName = "ID", Description = "Start this campaign." };
    private readonly Option<int> difficulty =
        CommonOptions.WholeNumber("--difficulty", "From 0, easy, to 2, hard.", 0, HardestDifficulty, usual: 1);

    private readonly Option<bool> resume = new("--continue") { Description = "Continue the saved game at once." };
    /// <summary>
    /// With no usual value given, a slot left out is the lowest, 0.
    /// </summary>
    private readonly Option<int> slot =
        CommonOptions.WholeNumber("--slot", $"The save slot to read and write, 0 to {LastSlot}.", 0, LastSlot);

    private readonly Option<string> dataDir = new("--data-dir") { HelpName = "DIR", Description = "Where saves are kept." };
    private readonly Option<int?> seed = CommonOptions.OptionalWholeNumber("--seed", "Seed the rules' random generator.");
    private readonly Option<bool> noAI = new("--no-ai") { Description = "The computer gives no orders." };
    private readonly Option<bool> friendlyAI = new("--friendly-ai") { Description = "The computer gives your orders too." };
    private readonly Option<bool> fullIntel = new("--full-intel") { Description = "Know everything about the enemy." };
    private readonly Option<bool> skipReview = new("--skip-review") { Description = "Open each turn without a review." };
    private readonly Option<bool> log = new("--log") { Description = "Write the log to standard error." };

    /// <summary>Plays with the options given, or answers bad ones with one line. Returns the exit status.</summary>
    public int Run(string[] arguments, TextWriter errors, Func<StartOptions, int> play)
    {
        var command = new RootCommand("Brasswake, a turn-based strategy game of the Pacific War.")
        {
            campaign, difficulty, resume, slot, dataDir, seed, noAI, friendlyAI, fullIntel, skipReview, log,
        };
        // Filled in by the check below, before Invoke can run the action that uses it. It is still
        // null when the parse has a problem, but Run then returns without invoking anything.
        StartOptions? start = null;
        command.SetAction(_ => play(start!));

        // Objection reports only the first thing wrong: an unknown campaign given together with
        // --continue is answered as a clash of the two, and the data folder is looked at last.
        ParseResult result = command.Parse(arguments, CommonOptions.Parsing);
        // Read once, so that the data folder is resolved once.
        if ((CommonOptions.Problem(result) ?? Objection(start = Read(result))) is { } problem)
        {
            errors.WriteLine(CommonOptions.OneLine(problem));
            return BadInputStatus;
        }

        // With the library's handler off, an exception thrown by play leaves Run and reaches the
        // caller, and isn't turned into a message and a status here.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    // Nothing is made here: a folder is only made once a game or the menu is about to use it.
    private static string? Objection(StartOptions start) => start switch
    {
        { Campaign: not null, Continue: true } => "Give either --campaign or --continue, not both.",
        { Campaign: { } name } when !CampaignCatalogue.Contains(name) =>
            $"There is no campaign '{name}'. The campaigns are: {string.Join(", ", CampaignCatalogue.Identifiers)}.",
        _ => CommonOptions.DataFolderObjection(start.DataFolder),
    };

    /// <summary>
    /// Run calls this only once the parse has no problem. Just a missing --data-dir gives the
    /// default folder: an empty name isn't null, so it goes to DataFolder.Named and is left for
    /// Objection to judge.
    /// </summary>
    private StartOptions Read(ParseResult result) => new()
    {
        Campaign = result.GetValue(campaign),
        Difficulty = result.GetValue(difficulty),
        Continue = result.GetValue(resume),
        Slot = result.GetValue(slot),
        DataFolder = result.GetValue(dataDir) is { } folder ? DataFolder.Named(folder) : DataFolder.Default,
        Seed = result.GetValue(seed),
        NoAI = result.GetValue(noAI),
        FriendlyAI = result.GetValue(friendlyAI),
        FullIntel = result.GetValue(fullIntel),
        SkipReview = result.GetValue(skipReview),
        Log = result.GetValue(log),
    };
}
