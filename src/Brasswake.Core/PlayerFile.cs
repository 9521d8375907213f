using System.Runtime.InteropServices;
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
    /// new name outlives a power cut. Whatever goes wrong is thrown, and leaves no draft behind.
    /// </summary>
    /// <param name="flush">Normally <see cref="FlushToDisk"/>.</param>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, Action<SafeFileHandle> flush)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        string draft = path + ".tmp";
        Directory.CreateDirectory(folder);
        try
        {
            // One left by a crash goes first: making the draft anew never follows a link or opens a pipe.
            File.Delete(draft);
            using (SafeFileHandle file = File.OpenHandle(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(file, bytes, 0);
                flush(file);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Discard(draft);
            throw;
        }

        FlushFolder(folder, flush);
    }

    /// <summary>Reads a whole file of at most this many bytes.</summary>
    /// <exception cref="InvalidDataException">It is larger, or it is not a regular file.</exception>
    public static byte[] Read(string path, long mostBytes)
    {
        using SafeFileHandle file = OpenToRead(path);
        return Read(file, 0, SizeOf(file, mostBytes));
    }

    /// <summary>Opens a file to read, without waiting on a pipe that stands in its place.</summary>
    public static SafeFileHandle OpenToRead(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        // A folder would open, and then fail on reading with a less helpful message.
        if (Directory.Exists(path))
        {
            throw new InvalidDataException("it is a folder, not a file.");
        }

        var file = new SafeFileHandle(Unix.Open(path, Unix.ReadWithoutWaiting), ownsHandle: true);
        if (file.IsInvalid)
        {
            throw Unix.Failure(path);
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
            // What stands there is no draft of ours, or the disk refuses everything; the old file is whole either way.
        }
    }

    /// <summary>The C library's open and flush: .NET opens every file in a way that waits on a pipe, and flushes blind.</summary>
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

        [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        private static extern int Control(SafeFileHandle file, int command);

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
