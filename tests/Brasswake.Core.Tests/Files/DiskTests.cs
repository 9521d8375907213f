using Brasswake.Core.Files;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Tests.Files;

public sealed class DiskTests
{
    [Fact]
    public void A_flush_that_fails_is_told()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows refuses such a handle before it reaches the disk.");

        // No file stands behind this number, so the flush fails as a failing disk's would; the runtime's own passes it over.
        using var nothing = new SafeFileHandle(987_654, ownsHandle: false);
        Assert.Contains("on flushing to the disk", Assert.Throws<IOException>(() => Disk.Flush(nothing)).Message);
    }
}
