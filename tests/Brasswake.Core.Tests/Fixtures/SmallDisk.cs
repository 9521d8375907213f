using System.Diagnostics;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>
/// A file system in memory, of a few KiB unless told otherwise, mounted on a new folder, so that it can be filled or made
/// read-only. Unmounted and deleted with this. It needs the right to mount, which root has here.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly TemporaryFolder mountPoint = new();

    /// <param name="kibibytes">The default is too small for the 64 KiB that a game's trial writes.</param>
    public SmallDisk(int kibibytes = 16)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The mount is Linux's.");
        if (!Mount("-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", Path))
        {
            mountPoint.Dispose();
            Assert.Skip("No file system can be mounted here.");
        }
    }

    public string Path => mountPoint.Path;

    public void MakeReadOnly() => Assert.True(Mount("-o", "remount,ro", Path), "The disk could not be made read-only.");

    /// <summary>Takes whatever room is left on the disk, in a file named "filler".</summary>
    public void Fill()
    {
        using var filler = new FileStream(
            System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        Process.Start("umount", [Path]).WaitForExit();
        mountPoint.Dispose();
    }

    private static bool Mount(params string[] arguments)
    {
        using Process mount = Process.Start(new ProcessStartInfo("mount", arguments) { RedirectStandardError = true })!;
        mount.WaitForExit();
        return mount.ExitCode == 0;
    }
}
