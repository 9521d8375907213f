using System.Runtime.InteropServices;
using Brasswake.Core.Files;

namespace Brasswake.Core.Tests.Files;

public sealed class HeapTests
{
    [Fact]
    public void Linux_bounds_and_trims_its_heap()
    {
        Assert.SkipUnless(
            OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal),
            "Only glibc's heap has these bounds.");

        // Where the C library isn't found, both say so, and the game's images would keep their memory without a word.
        Assert.True(Heap.Bound(256 * 1024, 2));
        Assert.True(Heap.Trim());
    }
}
