using Brasswake.Core.Files;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Platform;

/// <summary>The folder that holds the player's saves and options.</summary>
/// <param name="Location">
/// The one folder that the system means by the name given, its links and ".." resolved: every file is read and written
/// through this, so that a save is never read from one folder and written to another.
/// </param>
internal sealed record DataFolder(string Location)
{
    /// <summary>The platform's per-user data folder. It need not exist until something is written.</summary>
    public static DataFolder Default => field ??= Named(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brasswake"));

    /// <summary>The folder as the player named it.</summary>
    public string Given { get; init; } = Location;

    /// <summary>Why the system can't follow the name to a folder, if it can't; the location is then only the name's text.</summary>
    public string? Unreachable { get; init; }

    /// <summary>The name as given and, where it differs, the folder that it means, for a message.</summary>
    public string Name => Given == Location ? Location : $"{Given} ({Location})";

    /// <summary>Resolves the name to the folder that it means, once, as a program starts.</summary>
    public static DataFolder Named(string given)
    {
        try
        {
            return new DataFolder(SystemPath.Resolve(given)) { Given = given };
        }
        catch (IOException error)
        {
            // A name within a working folder that was deleted leads nowhere, and has no whole path: its text is all there is.
            string location = Path.IsPathFullyQualified(given) ? Path.GetFullPath(given) : given;
            return new DataFolder(location) { Given = given, Unreachable = Why(error) };
        }
    }

    public string PathOf(string file) => Path.Combine(Location, file);

    /// <summary>
    /// Makes the folder if it isn't there, and finds out whether a save's draft can be made in it. When it can't, what this
    /// made is taken away again.
    /// </summary>
    /// <returns>Null; or why not, as a sentence on one line.</returns>
    public string? Prepare() => Problem() is { } problem ? SystemError.Printable(problem) : null;

    private string? Problem()
    {
        if (FolderPath.At(Location) is { } obstacle)
        {
            // A file put in the folder's place since the program started.
            return $"The data folder {Name} is {obstacle.What}, not a folder.";
        }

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
            return $"The folder {Name} can't be made: {reason}";
        }

        if (WriteProblem() is not { } problem)
        {
            return null;
        }

        FolderPath.Unmake(Location, made);
        return $"Nothing can be saved in {Name}: {problem}";
    }

    /// <summary>
    /// Makes a draft of the last slot's save in the folder, and deletes it. That is the longest name that a save writes, so a
    /// folder whose path leaves no room for it fails here too.
    /// </summary>
    /// <returns>Null; or why the draft could not be made, as a sentence that doesn't name it: its name means nothing to the player.</returns>
    private string? WriteProblem() =>
        Draft.TryProbe(new SaveSlot(Location, SaveSlot.Count - 1).FilePath) is { } refusal
            ? FolderPath.Reason(
                refusal.InnerException ?? refusal, "it takes no new files", "its path leaves no room for the names of saves")
            : null;

    /// <summary>Why the way to a folder can't be followed, from the system's number for it.</summary>
    private static string Why(IOException error) => error.HResult switch
    {
        SystemError.Denied => "a folder on the way to it can't be searched.",
        var number when number == SystemError.NameTooLong => "its whole path is longer than the system takes.",
        var number when number == SystemError.LinkLoop => "it leads through a loop of links.",
        var number when number == SystemError.NotUtf8 => "the folder that it leads to has a name that isn't UTF-8.",
        SystemError.NotFound => "it is named within the working folder, which has been deleted.",
        _ => FolderPath.Reason(error, "part of it isn't there", "its whole path is longer than the system takes"),
    };
}
