using Brasswake.Core.Files;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>A disk that refuses one flush of a write: the file's own, which comes first, or the folder's, after the rename.</summary>
internal static class FailingDisk
{
    public const string Reason = "Input/output error";

    public const int FileFlush = 1;

    public const int FolderFlush = 2;

    /// <summary>Fails at the flush of that number, and flushes as usual otherwise.</summary>
    public static Action<SafeFileHandle> FailingAt(int failing)
    {
        Assert.SkipWhen(failing == FolderFlush && OperatingSystem.IsWindows(), "Windows flushes no folder: it journals a rename.");
        int flushes = 0;
        return file =>
        {
            if (++flushes == failing)
            {
                throw new IOException(Reason);
            }

            Disk.Flush(file);
        };
    }
}
