namespace Brasswake.Core.Files;

/// <summary>
/// Where a file that is a link really is. A player may keep a save as a link into a folder that is backed up or shared; a new
/// version goes beside the file that the link leads to and takes its place there, so that the link stays and leads to it.
/// </summary>
public static class FileLink
{
    /// <summary>The file that the path leads to, through every link on the way; a path that is no link leads to itself.</summary>
    /// <exception cref="IOException">It is a link to nothing, or its links can't be followed.</exception>
    internal static string FinalTarget(string path) => FinalTarget(PathEntry.At(path));

    /// <summary>The same, of what was found at the path.</summary>
    internal static string FinalTarget(PathEntry entry) => entry switch
    {
        { IsLink: false } => entry.Path,
        { Kind: PathKind.LinkToNowhere or PathKind.LinkLoop or PathKind.Unfollowable } =>
            throw new IOException($"{SystemError.Printable(entry.Path)} is {entry.Unreplaceable}."),
        _ => entry.Final,
    };

    /// <summary>A link that leads to nothing, named by what it names, as the words after "is".</summary>
    public static string ToNowhere(string leadsTo) => $"a link to nowhere ({SystemError.Printable(leadsTo)} doesn't exist)";
}
