namespace Brasswake.Core.Files;

/// <summary>
/// Where a file that is a link really is. A player may keep a save as a link into a folder that is backed up or shared; a new
/// version goes beside the file that the link leads to and takes its place there, so that the link stays and leads to it.
/// </summary>
public static class FileLink
{
    /// <summary>The file that the path leads to, through every link on the way; a path that is no link leads to itself.</summary>
    /// <exception cref="IOException">It is a link to nothing, or its links can't be followed.</exception>
    internal static string FinalTarget(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget is not { } leadsTo)
        {
            return path;
        }

        string final = Followed(file, path);
        return Path.Exists(final) && new FileInfo(final).LinkTarget is null
            ? final
            : throw new IOException($"{SystemError.Printable(path)} is {ToNowhere(leadsTo)}.");
    }

    /// <summary>A link that leads to nothing, named by what it names, as the words after "is".</summary>
    public static string ToNowhere(string leadsTo) => $"a link to nowhere ({SystemError.Printable(leadsTo)} doesn't exist)";

    /// <remarks>
    /// Elsewhere than on Windows a link's ".." is taken after the link is followed, as the system takes it. A link that leads
    /// nowhere resolves to itself.
    /// </remarks>
    private static string Followed(FileInfo file, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return file.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }

        try
        {
            return SystemPath.Resolve(path);
        }
        catch (IOException error)
        {
            throw new IOException(SystemError.Describe(error, path), error);
        }
    }
}
