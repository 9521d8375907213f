namespace Brasswake.Platform;

/// <summary>What stands where a folder should be, or above it; and the making and unmaking of the folders on the way.</summary>
internal static class FolderPath
{
    /// <summary>What stands at this path, unless it is nothing, a folder or a link to one.</summary>
    public static Obstacle? At(string path)
    {
        path = Path.TrimEndingDirectorySeparator(path);
        if (Directory.Exists(path))
        {
            return null;
        }

        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null)
        {
            return Link(path, entry);
        }

        return entry.Exists ? new Obstacle(path, "a file", IsFile: true) : null;
    }

    /// <summary>The nearest thing above the path, if it is no folder: nothing can be made below that.</summary>
    public static Obstacle? Above(string path)
    {
        for (string? above = Path.GetDirectoryName(Path.GetFullPath(path)); above is not null; above = Path.GetDirectoryName(above))
        {
            if (Directory.Exists(above))
            {
                return null;
            }

            if (At(above) is { } obstacle)
            {
                return obstacle;
            }
        }

        return null;
    }

    /// <summary>The highest of the folders on the way to this path, itself included, that are not there yet.</summary>
    public static string? HighestMissing(string path)
    {
        string? missing = null;
        for (string? folder = Path.GetFullPath(path); folder is not null && !Path.Exists(folder); folder = Path.GetDirectoryName(folder))
        {
            missing = folder;
        }

        return missing;
    }

    /// <summary>Deletes the folders from this path up to the highest that was made, each only if it is there and empty.</summary>
    /// <remarks>One that can't be deleted is left: it is empty, and the next start makes it anyway.</remarks>
    public static void Unmake(string path, string? highestMade)
    {
        for (string? folder = Path.GetFullPath(path); highestMade is not null && folder is not null; folder = Path.GetDirectoryName(folder))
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
        Path.GetPathRoot(Path.GetFullPath(path)) is { Length: > 0 } root && !Directory.Exists(root)
            ? $"{root} isn't there."
            : null;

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
        // The system's own words, before the path that .NET puts after them.
        _ => error.Message.Split(" : '")[0],
    });

    private static string Sentence(string reason) => reason.TrimEnd() is var text && text.EndsWith('.') ? text : $"{text}.";

    /// <summary>What a link that leads to no folder leads to; through a chain of links, what the last one names.</summary>
    private static Obstacle Link(string path, FileInfo entry)
    {
        try
        {
            FileSystemInfo? final = entry.ResolveLinkTarget(returnFinalTarget: true);
            return final is { Exists: true }
                ? new Obstacle(path, "a link to a file", IsFile: true)
                : new Obstacle(path, $"a link to {final?.FullName ?? entry.LinkTarget}, which doesn't exist", IsFile: false);
        }
        catch (IOException)
        {
            return new Obstacle(path, "a link that leads into a loop of links", IsFile: false);
        }
        catch (UnauthorizedAccessException)
        {
            return new Obstacle(path, "a link through a folder that can't be read", IsFile: false);
        }
    }
}
