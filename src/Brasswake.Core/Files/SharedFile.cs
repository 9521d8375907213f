using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Files;

/// <summary>
/// A small file that every window and program on one folder changes in turn, such as the options or the crash report: each
/// change takes the lock of a file beside it, reads what the last change left and replaces the file whole, so that no change
/// is lost to another made at the same moment.
/// </summary>
/// <param name="patience">
/// How long a change waits for the lock. A change takes a moment, so a lock held for longer is held by a program that has
/// stopped, and the change is given up.
/// </param>
/// <param name="flush">Normally <see cref="Disk.Flush"/>.</param>
public sealed class SharedFile(string path, TimeSpan patience, Action<SafeFileHandle> flush)
{
    public string FilePath => path;

    public string LockPath => $"{path}.lock";

    /// <summary>Reads what stands at the file's name now, without the lock: the file is only ever replaced whole.</summary>
    /// <param name="mostBytes">The most of its end that is read; its size is known all the same.</param>
    public Found Read(long mostBytes) => Found.At(path, mostBytes);

    /// <summary>
    /// Under the lock, reads the file and replaces it with what <paramref name="change"/> makes of it. The lock's folder,
    /// which is the file's, is made if it isn't there.
    /// </summary>
    /// <param name="mostBytes">The most of the file's end that the change is given.</param>
    /// <param name="change">
    /// The file's new bytes; or null to leave it as it is. It may throw an <see cref="IOException"/> to give the change up,
    /// with the reason in its message.
    /// </param>
    /// <returns>What came of the replacement; or null when the change left the file as it is.</returns>
    public Replacement? Change(long mostBytes, Func<Found, byte[]?> change)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (SystemError.IsFailure(error))
        {
            return new Replacement(false, SystemError.Describe(error, folder));
        }

        FileLock? turn;
        try
        {
            turn = FileLock.Take(LockPath, patience);
        }
        catch (Exception error) when (SystemError.IsFailure(error))
        {
            // Named as the lock: a folder or a device at its name is no fault of the file's, which may not be there at all.
            return new Replacement(false, LockRefusal(error));
        }

        if (turn is null)
        {
            return new Replacement(false,
                $"another program has been changing {SystemError.Printable(path)} for more than {patience.TotalSeconds:0} seconds.");
        }

        using (turn)
        {
            try
            {
                return change(Found.At(path, mostBytes)) is { } bytes ? AtomicFile.Replace(path, bytes, flush) : null;
            }
            catch (Exception error) when (SystemError.IsFailure(error))
            {
                return new Replacement(false, error.Message);
            }
        }
    }

    /// <summary>
    /// Why the lock can't be taken, as the end of a sentence. The lock tells of what stands at its name in a sentence of its
    /// own, which names it; any other failure is the system's, told of the lock.
    /// </summary>
    private string LockRefusal(Exception error)
    {
        string named = SystemError.Printable(LockPath);
        return error.Message.StartsWith(named, StringComparison.Ordinal)
            ? error.Message
            : $"the lock beside the file can't be taken: {SystemError.Describe(error, LockPath)}";
    }
}

/// <summary>What stood at a file's name when it was read.</summary>
/// <param name="End">The last bytes of the file, as many as were asked for at most; null when it couldn't be read.</param>
/// <param name="Size">The size of the whole file.</param>
/// <param name="Failure">
/// Why it couldn't be read: an <see cref="InvalidDataException"/> for a folder, a pipe or a device in its place, an
/// <see cref="IOException"/> for a link to nowhere or a failing disk, an <see cref="UnauthorizedAccessException"/>.
/// </param>
public sealed record Found(byte[]? End, long Size, Exception? Failure)
{
    public bool Missing => End is null && Failure is null;

    /// <summary>For a link that leads nowhere or into a loop, what it is, as the words after "is".</summary>
    public string? BrokenLink { get; init; }

    /// <summary>Whether the whole file was read.</summary>
    public bool Whole => End is not null && End.Length == Size;

    internal static Found At(string path, long mostBytes)
    {
        try
        {
            using SafeFileHandle file = RegularFile.OpenToRead(path);
            long size = RegularFile.SizeOf(file, long.MaxValue);
            long start = Math.Max(0, size - mostBytes);
            return new Found(RegularFile.Read(file, start, size - start), size, null);
        }
        catch (IOException error)
        {
            // The open tells only that it failed. What stands at the name is looked at through every link of its chain, as
            // a save looks at it, so that a link that leads nowhere or into a loop is there for the player to see as such.
            return PathEntry.At(path) switch
            {
                { Kind: PathKind.LinkToNowhere or PathKind.LinkLoop } link => new Found(null, 0,
                    new IOException($"{SystemError.Printable(path)} is {link.Unreplaceable}.", error))
                {
                    BrokenLink = link.Unreplaceable,
                },
                _ when error is FileNotFoundException or DirectoryNotFoundException => new Found(null, 0, null),
                _ => new Found(null, 0, error),
            };
        }
        catch (Exception error) when (error is UnauthorizedAccessException or InvalidDataException)
        {
            return new Found(null, 0, error);
        }
    }
}
