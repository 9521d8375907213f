using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Files;

/// <summary>
/// A new version of a file, written beside it under a name of its own: the file's, a random token and ".tmp", so that no two
/// writers share one. The draft holds its handle up to its commit, which renames it over the file; disposed uncommitted, it
/// deletes itself. Only a program that dies while it writes leaves its draft behind, or one whose disk then refuses the
/// delete: <see cref="DraftSweep"/> finds those.
/// </summary>
/// <remarks>
/// Its messages name the file that it stands for, or its folder: the player never made the draft, and it is gone by the time
/// they read them. Only what stands in the way of a draft is named with the draft's name, since it is there to be moved.
/// </remarks>
public sealed class Draft : IDisposable
{
    private const string Ending = ".tmp";
    private const int TokenLength = 16;

    /// <summary>What the probe writes: twice what the largest campaign's save takes at its start.</summary>
    internal const int ProbeBytes = 64 * 1024;

    private readonly SafeFileHandle handle;
    private bool committed;

    private Draft(string target, string path, SafeFileHandle handle)
    {
        Target = target;
        DraftPath = path;
        this.handle = handle;
    }

    /// <summary>The whole path of the file that the draft is to replace.</summary>
    internal string Target { get; }

    internal string DraftPath { get; }

    internal string Folder => FolderOf(Target);

    /// <summary>When it was made, by the clock of the disk that holds it.</summary>
    internal DateTime Made => File.GetLastWriteTimeUtc(handle);

    /// <summary>Makes a draft for this file, in the file's folder, which must exist.</summary>
    internal static Draft Create(string target) => Create(target, NewName(Path.GetFullPath(target)));

    /// <summary>The same, under the given name.</summary>
    internal static Draft Create(string target, string path)
    {
        string file = Path.GetFullPath(target);
        string draft = Path.GetFullPath(path);
        return new Draft(file, draft, Open(file, draft));
    }

    /// <summary>
    /// Makes a draft for this file, writes as much as a large save to it and flushes it, then deletes it, to learn whether its
    /// folder takes one and its disk has room for it. The file is left untouched.
    /// </summary>
    /// <returns>
    /// Null; or why not, in words that name the folder, with the system's own failure as its inner exception.
    /// </returns>
    public static Exception? TryProbe(string target) => TryProbe(target, Disk.Flush);

    /// <param name="flush">Normally <see cref="Disk.Flush"/>.</param>
    public static Exception? TryProbe(string target, Action<SafeFileHandle> flush)
    {
        try
        {
            // A probe killed as it wrote left its draft; this one, or a save of the same file, sweeps it once it is old.
            using Draft probe = Create(target);
            DraftSweep.DeleteAbandoned(probe);
            probe.Fill(flush);
            return null;
        }
        catch (Exception error) when (SystemError.IsFailure(error))
        {
            return error;
        }
    }

    /// <summary>Whether this is the name that some draft of this file would have.</summary>
    internal static bool IsNameOf(string name, string targetName) =>
        name.Length == targetName.Length + 1 + TokenLength + Ending.Length
        && name.StartsWith($"{targetName}.", StringComparison.Ordinal)
        && name.EndsWith(Ending, StringComparison.Ordinal)
        && name.Substring(targetName.Length + 1, TokenLength).All(char.IsAsciiHexDigitLower);

    /// <summary>What the names of this file's drafts match, give or take their tokens.</summary>
    internal static string PatternOf(string targetName) => $"{targetName}.*{Ending}";

    internal void Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            WriteWhole(bytes);
        }
        catch (Exception error) when (SystemError.IsFailure(error))
        {
            throw Renamed(error);
        }
    }

    /// <summary>Gives the draft the permission bits of the file that it replaces, so that a private save stays private.</summary>
    internal void TakeModeOf(PathEntry file)
    {
        if (OperatingSystem.IsWindows() || file.Kind != PathKind.File)
        {
            return;
        }

        if (Interop.SetMode(handle, file.Mode) < 0)
        {
            throw Renamed(Interop.Failure(DraftPath));
        }
    }

    /// <param name="flush">Normally <see cref="Disk.Flush"/>.</param>
    internal void Flush(Action<SafeFileHandle> flush)
    {
        try
        {
            flush(handle);
        }
        catch (Exception error) when (SystemError.IsFailure(error))
        {
            throw Renamed(error);
        }
    }

    /// <summary>Renames the draft over its file, which then stands whole, in place of the old one whole.</summary>
    internal void Commit()
    {
        // Windows renames no file that is still open. Elsewhere the draft stays open up to its rename, and locked if .NET's
        // lock took.
        if (OperatingSystem.IsWindows())
        {
            handle.Dispose();
        }

        try
        {
            Rename();
            committed = true;
        }
        catch (FileNotFoundException error)
        {
            string file = SystemError.Printable(Target);
            throw new IOException($"The draft of {file} was deleted before it could take the file's place.", error);
        }
        catch (Exception error) when (SystemError.IsFailure(error))
        {
            throw Renamed(error);
        }
    }

    public void Dispose()
    {
        handle.Dispose();
        if (!committed)
        {
            Discard();
        }
    }

    /// <summary>
    /// Elsewhere than on Windows the system's own rename, which fails where the two names are on different file systems: .NET's
    /// would copy the draft then, which its lock refuses, and a copy could leave half a file in the file's place.
    /// </summary>
    private void Rename()
    {
        if (OperatingSystem.IsWindows())
        {
            File.Move(DraftPath, Target, overwrite: true);
        }
        else if (Interop.Rename(DraftPath, Target) < 0)
        {
            throw Interop.Failure(Target);
        }
    }

    /// <summary>Writes the probe's bytes and flushes them; a failure is told of the folder, as no file was written.</summary>
    private void Fill(Action<SafeFileHandle> flush)
    {
        try
        {
            WriteWhole(new byte[ProbeBytes]);
            flush(handle);
        }
        catch (Exception error) when (SystemError.IsFailure(error))
        {
            throw new IOException(SystemError.Describe(error, Folder, DraftPath), error);
        }
    }

    /// <summary>
    /// Writes the bytes from the start. The runtime tells a file grown past the system's limit for it, and only that, as an
    /// argument out of range; it is told here as the system's failure that it is.
    /// </summary>
    private void WriteWhole(ReadOnlySpan<byte> bytes)
    {
        // Past the limit the system would stop the whole program with a signal, and leave the draft behind.
        if (!OperatingSystem.IsWindows() && (ulong)bytes.Length > Interop.FileSizeLimit)
        {
            throw new IOException(SystemError.Words(SystemError.TooLarge), SystemError.TooLarge);
        }

        try
        {
            RandomAccess.Write(handle, bytes, 0);
        }
        catch (ArgumentOutOfRangeException error)
        {
            throw new IOException(SystemError.Words(SystemError.TooLarge), error) { HResult = SystemError.TooLarge };
        }
    }

    private static string NewName(string target) =>
        $"{target}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TokenLength / 2))}{Ending}";

    private static string FolderOf(string path) => Path.GetDirectoryName(path) ?? ".";

    /// <summary>Makes the draft anew, which never follows a link or opens a pipe, and holds it.</summary>
    /// <remarks>Open to read as well, so that it can say when it was made on every system.</remarks>
    private static SafeFileHandle Open(string target, string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Refused(error, target, path);
        }
    }

    /// <summary>Why the folder takes no draft, in words that name the folder.</summary>
    internal static Exception Refused(Exception error, string target, string path)
    {
        string folder = SystemError.Printable(FolderOf(target));
        if (InTheWay(path) is { } what)
        {
            // This one is real, and the player may have to move it.
            return new IOException($"{what} is in the way of the draft {SystemError.Printable(path)}.", error);
        }

        return error switch
        {
            UnauthorizedAccessException => new UnauthorizedAccessException($"Access to the folder '{folder}' is denied.", error),
            PathTooLongException => new IOException($"The folder's path is too long for a file to be made in it: '{folder}'", error),
            FileNotFoundException or DirectoryNotFoundException =>
                new IOException($"No file can be made in the folder '{folder}'.", error),
            _ => new IOException(SystemError.Describe(error, FolderOf(target), path), error),
        };
    }

    private static string? InTheWay(string path) => PathEntry.At(path) switch
    {
        { IsLink: true } => "a link",
        { Kind: PathKind.Folder } => "a folder",
        { Kind: PathKind.File or PathKind.NoPlainFile } => "a file",
        _ => null,
    };

    /// <summary>The same failure, told of the file that the draft stands for.</summary>
    private Exception Renamed(Exception error)
    {
        string message = SystemError.Describe(error, Target, DraftPath);
        return error is UnauthorizedAccessException
            ? new UnauthorizedAccessException(message, error)
            : new IOException(message, error);
    }

    private void Discard()
    {
        try
        {
            File.Delete(DraftPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The disk refuses everything now. The old file is whole either way, and a later write sweeps the draft.
        }
    }
}
