using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Files;

/// <summary>Makes sure that what was written to a file, or a rename in a folder, is on the disk.</summary>
public static class Disk
{
    /// <summary>The file system can't flush this; there is nothing more to be done.</summary>
    private const int Invalid = 22;

    /// <summary>The same, on a network or some external disks, as Linux and macOS number it.</summary>
    private static int NotSupported => OperatingSystem.IsMacOS() ? 45 : 95;

    /// <summary>Flushes a file or a folder to the disk, and throws if the disk did not take it.</summary>
    /// <remarks>
    /// .NET's own flush on Linux and macOS throws on every failure but a read-only file system and one that can't flush this
    /// file at all, and it passes over a handle that is no open file's. This one passes over only a file system that can't
    /// flush, where there is nothing to be done; and on macOS it asks for the disk's own cache to be flushed as well.
    /// </remarks>
    /// <exception cref="IOException">The disk did not take it, with the system's number as its HResult.</exception>
    public static void Flush(SafeFileHandle file) => FlushWith(file, Interop.FlushToDisk);

    /// <summary>The same, with the system's flush given: a test may have it interrupted.</summary>
    /// <param name="sync">Returns 0, or -1 with the reason in the last error.</param>
    internal static void FlushWith(SafeFileHandle file, Func<SafeFileHandle, int> sync)
    {
        if (OperatingSystem.IsWindows())
        {
            RandomAccess.FlushToDisk(file);
            return;
        }

        if (OperatingSystem.IsMacOS())
        {
            if (Interop.FlushThroughDiskCache(file) >= 0)
            {
                return;
            }

            // Where the disk's own cache can't be flushed, what the system holds still can.
            ThrowUnlessUnsupported();
        }

        if (Interop.Retried(() => sync(file)) < 0)
        {
            ThrowUnlessUnsupported();
        }
    }

    /// <summary>Flushes the folder's list of names, so that a rename in it outlives a power cut.</summary>
    internal static void FlushFolder(string folder, Action<SafeFileHandle> flush)
    {
        // Windows gives no handle on a folder to flush. Its file system journals the rename, so that a power cut leaves either
        // name whole, but it may still bring the old file back: only a rename asked to write through is on the disk at once.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using SafeFileHandle handle = Interop.Open(folder, Interop.ReadOnly);
        if (handle.IsInvalid)
        {
            throw Interop.Failure(folder);
        }

        flush(handle);
    }

    private static void ThrowUnlessUnsupported()
    {
        int error = Marshal.GetLastPInvokeError();
        if (error != Invalid && error != NotSupported)
        {
            string words = SystemError.Words(error) ?? Marshal.GetPInvokeErrorMessage(error);
            throw new IOException($"{words}, on flushing to the disk.", error);
        }
    }
}
