using System.Runtime.InteropServices;

namespace Brasswake.Platform;

/// <summary>The heap that holds the pixels of every image.</summary>
internal static class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int MostArenas = -8;
    private const int LargeBlock = 256 * 1024;
    private const int Arenas = 2;

    /// <summary>
    /// Has the memory of freed images go back to the system. Left to itself, Linux's C library keeps it in a pool for each
    /// thread that ever painted one, and a long review comes to three times the memory that it uses.
    /// </summary>
    public static unsafe void KeepSmall()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out nint library)
            && NativeLibrary.TryGetExport(library, "mallopt", out nint address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MmapThreshold, LargeBlock);
            setOption(MostArenas, Arenas);
        }
    }
}
