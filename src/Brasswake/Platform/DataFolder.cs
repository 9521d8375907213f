using Brasswake.Core.Files;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Platform;

/// <summary>The folder that holds the player's saves and options.</summary>
internal sealed record DataFolder(string Location)
{
    /// <summary>The platform's per-user data folder. It need not exist until something is written.</summary>
    public static DataFolder Default { get; } = new(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brasswake"));

    public string PathOf(string file) => Path.Combine(Location, file);

    /// <summary>
    /// Makes the folder if it isn't there, and finds out whether a file named as a save's draft can be made in it. When it
    /// can't, what this made is taken away again.
    /// </summary>
    /// <returns>Null; or why not, as a sentence.</returns>
    public string? Prepare()
    {
        string? made = FolderPath.HighestMissing(Location);
        try
        {
            Directory.CreateDirectory(Location);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            FolderPath.Unmake(Location, made);
            string reason = FolderPath.MissingRoot(Location)
                ?? FolderPath.Reason(error, "the folder above it takes no new ones", "its path is too long");
            return $"The folder {Location} can't be made: {reason}";
        }

        if (WriteProblem() is not { } problem)
        {
            return null;
        }

        FolderPath.Unmake(Location, made);
        return $"Nothing can be saved in {Location}: {problem}";
    }

    /// <summary>
    /// Makes an empty draft of the last slot's save in the folder, and deletes it. That is the longest name that a save writes, so a
    /// folder whose path leaves no room for it fails here too.
    /// </summary>
    /// <returns>Null; or why the draft could not be made, as a sentence that doesn't name it: its name means nothing to the player.</returns>
    private string? WriteProblem() =>
        Draft.TryProbe(new SaveSlot(Location, SaveSlot.Count - 1).FilePath) is { } refusal
            ? FolderPath.Reason(
                refusal.InnerException ?? refusal, "it takes no new files", "its path leaves no room for the names of saves")
            : null;
}
