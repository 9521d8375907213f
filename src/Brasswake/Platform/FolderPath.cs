using Brasswake.Core.Files;

namespace Brasswake.Platform;

/// <summary>What stands where a folder should be, or above it; and the making and unmaking of the folders on the way.</summary>
/// <remarks>
/// Each path is reached as the system reaches it, a link followed before a ".." after it is taken, never as text.
/// </remarks>
internal static class FolderPath
{
    /// <summary>What stands at this path, unless it is nothing, a folder or a link to one, or can't be reached at all.</summary>
    public static Obstacle? At(string path) => At(path, PathEntry.At(path));

    /// <summary>The nearest thing on the way to the path, if it is no folder: nothing can be made below that.</summary>
    public static Obstacle? Above(string path)
    {
        foreach (string above in Ancestors(path))
        {
            PathEntry entry = PathEntry.At(above);
            if (entry is { Kind: PathKind.Folder } or { Kind: PathKind.Unfollowable, IsLink: false })
            {
                continue;
            }

            return At(above, entry);
        }

        return null;
    }

    /// <summary>The highest of the folders on the way to this real path, itself included, that are not there yet.</summary>
    public static string? HighestMissing(string path)
    {
        string? missing = null;
        for (string? folder = path; folder is not null && !Path.Exists(folder); folder = Path.GetDirectoryName(folder))
        {
            missing = folder;
        }

        return missing;
    }

    /// <summary>
    /// Deletes the folders from this real path up to the highest that was made, each only if it is there and empty.
    /// </summary>
    /// <remarks>One that can't be deleted is left: it is empty, and the next start makes it anyway.</remarks>
    public static void Unmake(string path, string? highestMade)
    {
        for (string? folder = path; highestMade is not null && folder is not null; folder = Path.GetDirectoryName(folder))
        {
            try
            {
                // Those below the deepest that was made before a failure are not there.
                if (Directory.Exists(folder))
                {
                    Directory.Delete(folder);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return;
            }

            if (folder == highestMade)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Why nothing can be made at this path, if its root isn't there: on Windows, a drive that was never given a letter or
    /// was taken out, or a network share that can't be reached.
    /// </summary>
    public static string? MissingRoot(string path) =>
        Path.GetPathRoot(path) is { Length: > 0 } root && !Directory.Exists(root) ? $"{root} isn't there." : null;

    /// <summary>Why making something failed, as a sentence that names no path: the caller names the folder.</summary>
    /// <param name="refused">
    /// What the failure to find a file or folder means there: systems' special folders, such as /proc, answer so to
    /// anything new.
    /// </param>
    /// <param name="tooLong">What a name too long for the system means there.</param>
    public static string Reason(Exception error, string refused, string tooLong) => Sentence(error switch
    {
        PathTooLongException => tooLong,
        UnauthorizedAccessException => "access is denied",
        FileNotFoundException or DirectoryNotFoundException => refused,
        _ when SystemError.Words(error) is { } words => words,
        // The system's own words, before the path that .NET puts after them.
        _ => error.Message.Split(" : '")[0],
    });

    private static Obstacle? At(string path, PathEntry entry) => entry switch
    {
        { Kind: PathKind.Nothing or PathKind.Folder } or { Kind: PathKind.Unfollowable, IsLink: false } => null,
        { IsLink: false } => new Obstacle(path, "a file", IsFile: true),
        { Kind: PathKind.File or PathKind.NoPlainFile } => new Obstacle(path, $"a link to the file {entry.Final}", IsFile: true),
        { Kind: PathKind.LinkToNowhere } => new Obstacle(path, FileLink.ToNowhere(entry.Final), IsFile: false),
        { Kind: PathKind.LinkLoop } => new Obstacle(path, "a link that leads into a loop of links", IsFile: false),
        _ => new Obstacle(path, entry.Unreplaceable ?? "a link that can't be followed", IsFile: false),
    };

    /// <summary>The paths on the way to this one, as written, from the top down, without the path itself.</summary>
    private static IEnumerable<string> Ancestors(string path)
    {
        string trimmed = Path.TrimEndingDirectorySeparator(path);
        int top = Math.Max(1, Path.GetPathRoot(trimmed)?.Length ?? 0);
        for (int end = trimmed.IndexOfAny(Separators, top); end > 0; end = trimmed.IndexOfAny(Separators, end + 1))
        {
            yield return trimmed[..end];
        }
    }

    private static char[] Separators => [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    private static string Sentence(string reason) => reason.TrimEnd() is var text && text.EndsWith('.') ? text : $"{text}.";
}
