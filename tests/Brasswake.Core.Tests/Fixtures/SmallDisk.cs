using System.Diagnostics;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>
/// A file system in memory of a few KiB, mounted on a new folder, so that a save's worth of bytes fills it; it can be made
/// read-only. Unmounted and deleted with this. It needs the right to mount, which root has here.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly TemporaryFolder mountPoint = new();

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
