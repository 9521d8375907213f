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
    /// <remarks>.NET's own flush on Linux and macOS passes over a failure of the disk, and counts it as done.</remarks>
    public static void Flush(SafeFileHandle file)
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

        if (Interop.FlushToDisk(file) < 0)
        {
            ThrowUnlessUnsupported();
        }
    }

    /// <summary>Flushes the folder's list of names, so that a rename in it outlives a power cut.</summary>
    internal static void FlushFolder(string folder, Action<SafeFileHandle> flush)
    {
        // Windows gives no handle on a folder to flush; its file system keeps a rename in its journal.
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
            throw new IOException($"{Marshal.GetLastPInvokeErrorMessage()}, on flushing to the disk.");
        }
    }
}
