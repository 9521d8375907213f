using System.Runtime.InteropServices;

namespace Brasswake.Core.Files;

/// <summary>What a path leads to, as far as it leads.</summary>
public enum PathKind
{
    /// <summary>Nothing is there, and a file may be made.</summary>
    Nothing,
    File,
    Folder,

    /// <summary>A pipe, a device, a socket: nothing that a save could be read from.</summary>
    NoPlainFile,
    LinkToNowhere,
    LinkLoop,

    /// <summary>The way can't be followed: a folder that can't be searched, a file where a folder should be on the way.</summary>
    Unfollowable,
}

/// <summary>
/// What stands at a path: the one answer that the saves, the options, the data folder, the menu and both command lines all
/// take, so that none of them lets a game start where another would refuse to save it. The name is looked at without being
/// followed, and each link is then followed by hand, so that a link that leads nowhere or into a loop is told as what it is.
/// </summary>
/// <param name="Path">The path as given.</param>
/// <param name="IsLink">Whether the path is a link, and so what is told of is where its links lead.</param>
/// <param name="Final">
/// Where the path leads at last: the path itself if it is no link; the whole path of the file or folder at the end of its
/// links; for a link to nowhere, the whole path that its last link names.
/// </param>
/// <param name="Mode">The mode of what is at the end, if anything is; its permission bits are what a save keeps.</param>
/// <param name="ReadOnly">Whether its owner may not write it.</param>
/// <param name="Reason">Why the way can't be followed, as the system's words for it.</param>
public sealed record PathEntry(
    string Path,
    PathKind Kind,
    bool IsLink,
    string Final,
    int Mode = 0,
    bool ReadOnly = false,
    bool Immutable = false,
    bool AppendOnly = false,
    string? Reason = null)
{
    /// <summary>As many links as the system follows on the way to one file before it calls them a loop.</summary>
    private const int MostLinks = 40;

    /// <summary>What stands at the path, through every link to the end.</summary>
    /// <remarks>An ending separator is dropped, so that a link is seen as a link and not as what it leads to.</remarks>
    public static PathEntry At(string path)
    {
        string name = Trimmed(path);
        return OperatingSystem.IsWindows() ? OnWindows(path, name) : Followed(path, name);
    }

    /// <summary>Whether a save may take the place of what is there.</summary>
    /// <returns>
    /// Null if it may: there is nothing, or a plain file that its owner may write, or a link to one, or a pipe or a device
    /// in the path's own place, or the way to it can't be followed, which the write then tells in its own words. Otherwise
    /// what is there, as the words after "is".
    /// </returns>
    public string? Unreplaceable => this switch
    {
        { Kind: PathKind.Folder } => IsLink ? "a link to a folder" : "a folder",
        // A pipe or a device here is replaced as a file is; one that a link leads to is no file of ours.
        { Kind: PathKind.NoPlainFile, IsLink: true } => $"a link to {Shown}, which is no plain file",
        { Kind: PathKind.LinkToNowhere } => FileLink.ToNowhere(Final),
        { Kind: PathKind.LinkLoop } => "a link that leads into a loop of links",
        { Kind: PathKind.Unfollowable, IsLink: true } => $"a link that can't be followed ({Reason})",
        { Kind: PathKind.File, Immutable: true } => Through("marked immutable"),
        { Kind: PathKind.File, AppendOnly: true } => Through("marked append-only"),
        { Kind: PathKind.File, ReadOnly: true } => Through("read-only"),
        _ => null,
    };

    private string Shown => SystemError.Printable(Final);

    private string Through(string what) => IsLink ? $"a link to {Shown}, which is {what}" : what;

    private static string Trimmed(string path) =>
        System.IO.Path.TrimEndingDirectorySeparator(path) is { Length: > 0 } trimmed ? trimmed : path;

    /// <summary>Looks at each name in turn without following it, and reads each link on the way.</summary>
    private static PathEntry Followed(string path, string name)
    {
        string current = name;
        for (int links = 0; links <= MostLinks; links++)
        {
            bool isLink = links > 0;
            if (Interop.StatusOfName(current) is not { } status)
            {
                return Missing(path, current, isLink, Marshal.GetLastPInvokeError());
            }

            if (!status.IsLink)
            {
                return Reached(path, current, isLink, status);
            }

            if (Interop.LinkText(current) is not { } text)
            {
                return Unfollowable(path, Marshal.GetLastPInvokeError());
            }

            // A link's own text is taken from the folder that holds it, as the system takes it.
            current = System.IO.Path.IsPathRooted(text)
                ? text
                : System.IO.Path.Join(System.IO.Path.GetDirectoryName(current), text);
        }

        return new PathEntry(path, PathKind.LinkLoop, IsLink: true, path);
    }

    /// <summary>
    /// What is at the end; through a link, named by its whole path, with a ".." after a link taken as the system takes it.
    /// </summary>
    private static PathEntry Reached(string path, string current, bool isLink, Interop.NameStatus status)
    {
        string final;
        try
        {
            final = isLink ? SystemPath.Resolve(current) : current;
        }
        catch (IOException error)
        {
            return Unfollowable(path, error.HResult);
        }

        PathKind kind = status.IsRegular ? PathKind.File : status.IsFolder ? PathKind.Folder : PathKind.NoPlainFile;
        return new PathEntry(path, kind, isLink, final, status.Mode, !status.OwnerWrites, status.Immutable, status.AppendOnly);
    }

    /// <summary>Nothing could be found at a name on the way, for this reason.</summary>
    private static PathEntry Missing(string path, string current, bool isLink, int error)
    {
        if (error == SystemError.NotFound)
        {
            return isLink
                ? new PathEntry(path, PathKind.LinkToNowhere, IsLink: true, ResolvedOrWritten(current))
                : new PathEntry(path, PathKind.Nothing, IsLink: false, current);
        }

        return error == SystemError.LinkLoop && isLink
            ? new PathEntry(path, PathKind.LinkLoop, IsLink: true, path)
            : Unfollowable(path, error) with { IsLink = isLink };
    }

    private static PathEntry Unfollowable(string path, int error) => new(
        path,
        PathKind.Unfollowable,
        IsLink: true,
        path,
        Reason: SystemError.Words(error) ?? Marshal.GetPInvokeErrorMessage(error));

    /// <summary>The whole path of a name that isn't there, as the system would reach the folders on the way to it.</summary>
    private static string ResolvedOrWritten(string missing)
    {
        try
        {
            return SystemPath.Resolve(missing);
        }
        catch (IOException)
        {
            return System.IO.Path.GetFullPath(missing);
        }
    }

    /// <summary>Windows keeps no loops, modes or marks that a save must heed here; its links are read by the runtime.</summary>
    private static PathEntry OnWindows(string path, string name)
    {
        var found = new FileInfo(name);
        if (found.LinkTarget is null)
        {
            PathKind kind = Directory.Exists(name) ? PathKind.Folder : found.Exists ? PathKind.File : PathKind.Nothing;
            return new PathEntry(path, kind, IsLink: false, name, ReadOnly: found is { Exists: true, IsReadOnly: true });
        }

        try
        {
            return found.ResolveLinkTarget(returnFinalTarget: true) switch
            {
                DirectoryInfo { Exists: true } folder => new PathEntry(path, PathKind.Folder, true, folder.FullName),
                FileInfo { Exists: true } file =>
                    new PathEntry(path, PathKind.File, true, file.FullName, ReadOnly: file.IsReadOnly),
                var gone => new PathEntry(path, PathKind.LinkToNowhere, true, gone?.FullName ?? found.LinkTarget),
            };
        }
        catch (IOException)
        {
            return new PathEntry(path, PathKind.LinkLoop, IsLink: true, path);
        }
        catch (UnauthorizedAccessException error)
        {
            return new PathEntry(path, PathKind.Unfollowable, IsLink: true, path, Reason: error.Message);
        }
    }
}
