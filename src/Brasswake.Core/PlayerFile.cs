using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core;

/// <summary>
/// The player's own files, the saves and the options. A file is replaced whole or not at all, and only a regular file of a
/// sane size is read: a pipe in its place would wait for ever, and a huge file would fill the memory.
/// </summary>
public static class PlayerFile
{
    /// <summary>Makes sure that what was written to a file or a folder is on the disk, and throws if it is not.</summary>
    /// <remarks>.NET's own flush on Linux and macOS passes over a failure of the disk, and counts it as done.</remarks>
    public static void FlushToDisk(SafeFileHandle file)
    {
        if (OperatingSystem.IsWindows())
        {
            RandomAccess.FlushToDisk(file);
        }
        else
        {
            Unix.FlushToDisk(file);
        }
    }

    /// <summary>
    /// Writes the bytes to a draft beside the file, has them flushed to disk, and only then renames the draft over the file,
    /// so that a crash, a full disk or a failing one leaves the old file as it was. The folder is flushed last, so that the
    /// new name outlives a power cut. Whatever goes wrong before the rename is thrown, and leaves no draft behind.
    /// </summary>
    /// <remarks>
    /// Each write has a draft of its own, so that two programs saving into one folder at once never touch each other's: the
    /// file is always one of their whole files, and whichever renames last is the one that stays.
    /// </remarks>
    /// <param name="flush">Normally <see cref="FlushToDisk"/>.</param>
    /// <returns>
    /// Null; or why the folder could not be flushed: the new file then stands, though a power cut might still undo the rename.
    /// </returns>
    public static string? Replace(string path, ReadOnlySpan<byte> bytes, Action<SafeFileHandle> flush) =>
        Replace(path, Drafts.NewName(path), bytes, flush);

    /// <summary>The same, with a draft of the given name.</summary>
    internal static string? Replace(string path, string draft, ReadOnlySpan<byte> bytes, Action<SafeFileHandle> flush)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        if (IsFolder(path))
        {
            throw new IOException($"a folder stands at {path}.");
        }

        SafeFileHandle file = Drafts.Create(draft);
        try
        {
            Drafts.DeleteAbandoned(path, draft, File.GetLastWriteTimeUtc(file));
            RandomAccess.Write(file, bytes, 0);
            flush(file);

            // Windows renames no file that is still open. Elsewhere the draft stays open, and so locked, up to its rename.
            if (OperatingSystem.IsWindows())
            {
                file.Dispose();
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            file.Dispose();
            Discard(draft);
            throw;
        }
        finally
        {
            file.Dispose();
        }

        try
        {
            FlushFolder(folder, flush);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    /// <summary>Whether a folder of its own stands at this path: a link to one could be replaced, but a folder can't.</summary>
    public static bool IsFolder(string path) => new DirectoryInfo(path) is { Exists: true, LinkTarget: null };

    /// <summary>Reads a whole file of at most this many bytes.</summary>
    /// <exception cref="InvalidDataException">It is larger, or it is not a regular file.</exception>
    public static byte[] Read(string path, long mostBytes)
    {
        using SafeFileHandle file = OpenToRead(path);
        return Read(file, 0, SizeOf(file, mostBytes));
    }

    /// <summary>Opens a file to read, without waiting on a pipe that stands in its place.</summary>
    /// <exception cref="InvalidDataException">It is a folder, a pipe or a device.</exception>
    public static SafeFileHandle OpenToRead(string path)
    {
        // Windows would open a folder only to deny it, in words that don't say why; elsewhere it would fail on reading.
        if (Directory.Exists(path))
        {
            throw new InvalidDataException("it is a folder, not a file.");
        }

        if (OperatingSystem.IsWindows())
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var file = new SafeFileHandle(Unix.Open(path, Unix.ReadWithoutWaiting), ownsHandle: true);
        if (file.IsInvalid)
        {
            throw Unix.Failure(path);
        }

        // A device such as /dev/zero has a size of nothing, and bytes without end.
        if (!Unix.IsRegular(file))
        {
            file.Dispose();
            throw new InvalidDataException("it is not a regular file.");
        }

        return file;
    }

    /// <summary>The size of an open file.</summary>
    /// <exception cref="InvalidDataException">It is larger than this, or it is a pipe or a device, which has no size.</exception>
    public static long SizeOf(SafeFileHandle file, long mostBytes)
    {
        long size;
        try
        {
            size = RandomAccess.GetLength(file);
        }
        catch (NotSupportedException)
        {
            throw new InvalidDataException("it is not a regular file.");
        }

        return size <= mostBytes
            ? size
            : throw new InvalidDataException($"the file is far too large, at {size} bytes.");
    }

    /// <summary>Reads this many bytes from this place in an open file, or as many as there are.</summary>
    public static byte[] Read(SafeFileHandle file, long offset, long count)
    {
        byte[] bytes = new byte[count];
        int read = 0;
        while (read < bytes.Length && RandomAccess.Read(file, bytes.AsSpan(read), offset + read) is > 0 and int more)
        {
            read += more;
        }

        return read == bytes.Length ? bytes : bytes[..read];
    }

    private static void FlushFolder(string folder, Action<SafeFileHandle> flush)
    {
        // Windows gives no handle on a folder to flush; its file system keeps a rename in its journal.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var handle = new SafeFileHandle(Unix.Open(folder, Unix.ReadOnly), ownsHandle: true);
        if (handle.IsInvalid)
        {
            throw Unix.Failure(folder);
        }

        flush(handle);
    }

    private static void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The disk refuses everything now, and a later write takes the draft for abandoned; the old file is whole either way.
        }
    }

    /// <summary>
    /// The drafts of a file. Each write has its own, named for the file and a random token, so that no two programs ever
    /// share one. A program that dies while it writes leaves its draft behind; a later write deletes it once it is an hour
    /// older than that write's own draft and nobody holds it open. A program that is still writing always holds its draft,
    /// against deletion on Windows and by a lock elsewhere, so that not even one stopped for hours in the middle of a save
    /// loses it.
    /// </summary>
    private static class Drafts
    {
        private const string Ending = ".tmp";
        private const int TokenLength = 16;
        private static readonly TimeSpan AbandonedAfter = TimeSpan.FromHours(1);

        public static string NewName(string path) =>
            $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TokenLength / 2))}{Ending}";

        /// <summary>Makes the draft anew, which never follows a link or opens a pipe, and holds it.</summary>
        /// <remarks>Open to read as well, so that it can say when it was made on every system.</remarks>
        public static SafeFileHandle Create(string draft)
        {
            try
            {
                return File.OpenHandle(draft, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException && InTheWay(draft) is { } what)
            {
                throw new IOException($"{what} is in the way of the draft {draft}.", error);
            }
            catch (UnauthorizedAccessException error)
            {
                // The draft's name would mean nothing to the player: it is the folder that refuses new files.
                string folder = Path.GetDirectoryName(Path.GetFullPath(draft)) ?? ".";
                throw new UnauthorizedAccessException($"Access to the folder '{folder}' is denied.", error);
            }
        }

        /// <summary>Deletes the drafts of this file that programs left when they died.</summary>
        /// <param name="now">
        /// When our own draft was made, by the clock of the disk that holds it: the same clock for every program that writes
        /// there, however far apart their own machines' clocks may be.
        /// </param>
        public static void DeleteAbandoned(string path, string ours, DateTime now)
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
            string prefix = Path.GetFileName(path) + ".";
            try
            {
                foreach (string draft in Directory.EnumerateFiles(folder, $"{prefix}*{Ending}"))
                {
                    string name = Path.GetFileName(draft);
                    if (IsDraft(name, prefix) && name != Path.GetFileName(ours)
                        && File.GetLastWriteTimeUtc(draft) < now - AbandonedAfter)
                    {
                        DeleteUnlessHeld(draft);
                    }
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The folder can't be listed now; the next write tries again.
            }
        }

        private static bool IsDraft(string name, string prefix) =>
            name.Length == prefix.Length + TokenLength + Ending.Length
            && name.StartsWith(prefix, StringComparison.Ordinal)
            && name.EndsWith(Ending, StringComparison.Ordinal)
            && name.Substring(prefix.Length, TokenLength).All(char.IsAsciiHexDigitLower);

        private static void DeleteUnlessHeld(string draft)
        {
            try
            {
                if (new FileInfo(draft).LinkTarget is not null)
                {
                    return;
                }

                if (OperatingSystem.IsWindows())
                {
                    // This opens only what no other program has open, and deletes it on closing.
                    File.OpenHandle(draft, FileMode.Open, FileAccess.ReadWrite, FileShare.None, FileOptions.DeleteOnClose)
                        .Dispose();
                    return;
                }

                using var file = new SafeFileHandle(Unix.Open(draft, Unix.ReadWithoutWaiting), ownsHandle: true);
                if (!file.IsInvalid && Unix.IsRegular(file) && Unix.TryLock(file))
                {
                    File.Delete(draft);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Another program holds it, or it is no draft of ours.
            }
        }

        private static string? InTheWay(string draft) => new FileInfo(draft) switch
        {
            { LinkTarget: not null } => "a link",
            { Exists: true } => "a file",
            _ => Directory.Exists(draft) ? "a folder" : null,
        };
    }

    /// <summary>
    /// The C library's open, flush, lock and file kinds: .NET opens every file in a way that waits on a pipe, flushes blind,
    /// and can't tell a device from an empty file.
    /// </summary>
    private static class Unix
    {
        private const int NotFound = 2;
        private const int Denied = 13;

        /// <summary>The file system can't flush this; there is nothing more to be done.</summary>
        private const int Invalid = 22;

        /// <summary>The same, on a network or some external disks, as Linux and macOS number it.</summary>
        private static int NotSupported => OperatingSystem.IsMacOS() ? 45 : 95;

        /// <summary>On macOS, as far as the disk's own cache.</summary>
        private const int FullFlush = 51;

        // Found as the C library's own callers find it, so that a stand-in loaded ahead of the library can play a failing disk.
        private static readonly Lazy<SyncFunction> Sync = new(() => Marshal.GetDelegateForFunctionPointer<SyncFunction>(
            NativeLibrary.GetExport(NativeLibrary.GetMainProgramHandle(), "fsync")));

        [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
        private delegate int SyncFunction(SafeFileHandle file);

        /// <summary>Read only, and closed in any program that this one starts.</summary>
        public static int ReadOnly => OperatingSystem.IsMacOS() ? 0x100_0000 : 0x8_0000;

        /// <summary>The same, and open at once even if what is there is a pipe with no writer.</summary>
        public static int ReadWithoutWaiting => ReadOnly | (OperatingSystem.IsMacOS() ? 0x4 : 0x800);

        public static int Open(string path, int flags) => Open(Encoding.UTF8.GetBytes(path + '\0'), flags);

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        private static extern int Open(byte[] path, int flags);

        /// <summary>The bits of a file's mode that give its kind, and a regular file's kind, on Linux and macOS alike.</summary>
        private const int KindBits = 0xF000;
        private const int RegularKind = 0x8000;

        /// <summary>Where the kind stands in the system's record of a file: Linux's extended one, and macOS's.</summary>
        private const int LinuxModeAt = 28;
        private const int MacModeAt = 4;

        /// <summary>Room for either record whole, though only its mode is read.</summary>
        private const int RecordBytes = 256;

        /// <summary>Linux's flag to describe the open file itself, and its request for the kind alone.</summary>
        private const int ThisFile = 0x1000;
        private const uint KindOnly = 0x1;

        private const int Exclusive = 2;
        private const int WithoutWaiting = 4;

        [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        private static extern int Control(SafeFileHandle file, int command);

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        private static extern int Lock(SafeFileHandle file, int operation);

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        private static extern int LinuxStatus(SafeFileHandle file, byte[] path, int flags, uint mask, byte[] record);

        [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        private static extern int MacStatus(SafeFileHandle file, byte[] record);

        // On an Intel Mac the plain name gives an older record, with shorter file numbers; this one has the layout read here.
        [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        private static extern int IntelMacStatus(SafeFileHandle file, byte[] record);

        /// <summary>Takes the lock that .NET takes on a file opened for no one else, if nobody holds it.</summary>
        public static bool TryLock(SafeFileHandle file) => Lock(file, Exclusive | WithoutWaiting) == 0;

        /// <summary>Whether an open file is a regular one; where the system can't say, it is taken to be.</summary>
        public static bool IsRegular(SafeFileHandle file) => ModeOf(file) is not { } mode || (mode & KindBits) == RegularKind;

        private static int? ModeOf(SafeFileHandle file)
        {
            byte[] record = new byte[RecordBytes];
            try
            {
                if (OperatingSystem.IsLinux())
                {
                    return LinuxStatus(file, [0], ThisFile, KindOnly, record) == 0
                        ? BitConverter.ToUInt16(record, LinuxModeAt)
                        : null;
                }

                if (OperatingSystem.IsMacOS())
                {
                    bool intel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
                    return (intel ? IntelMacStatus(file, record) : MacStatus(file, record)) == 0
                        ? BitConverter.ToUInt16(record, MacModeAt)
                        : null;
                }
            }
            catch (EntryPointNotFoundException)
            {
                // A C library older than the call.
            }

            return null;
        }

        public static void FlushToDisk(SafeFileHandle file)
        {
            if (OperatingSystem.IsMacOS())
            {
                if (Control(file, FullFlush) >= 0)
                {
                    return;
                }

                // Where the disk's own cache can't be flushed, what the system holds still can.
                ThrowUnlessUnsupported();
            }

            if (Sync.Value(file) < 0)
            {
                ThrowUnlessUnsupported();
            }
        }

        private static void ThrowUnlessUnsupported()
        {
            int error = Marshal.GetLastPInvokeError();
            if (error != Invalid && error != NotSupported)
            {
                throw new IOException($"{Marshal.GetLastPInvokeErrorMessage()}, on flushing to the disk.");
            }
        }

        public static Exception Failure(string path) => Marshal.GetLastPInvokeError() switch
        {
            NotFound => new FileNotFoundException($"Could not find file '{path}'.", path),
            Denied => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            _ => new IOException($"{Marshal.GetLastPInvokeErrorMessage()} : '{path}'"),
        };
    }
}
