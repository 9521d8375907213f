using System.Runtime.InteropServices;

namespace Brasswake.Platform;

/// <summary>The heap that holds the pixels of every image.</summary>
internal static class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int MostArenas = -8;
    private const int LargeBlock = 256 * 1024;
    private const int Arenas = 2;

    /// <summary>Leaves the frames that are being drawn as a picture closes the processor and the heap to themselves.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromMilliseconds(150);

    private static readonly Lazy<nint> Trim = new(() => Export("malloc_trim"));
    private static int Pending;

    /// <summary>
    /// Has the memory of freed images go back to the system. Left to itself, Linux's C library keeps it in a pool for each
    /// thread that ever painted one, and a long review comes to three times the memory that it uses.
    /// </summary>
    public static unsafe void KeepSmall()
    {
        if (Export("mallopt") is not 0 and nint address)
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(MmapThreshold, LargeBlock);
            setOption(MostArenas, Arenas);
        }
    }

    /// <summary>
    /// Returns the free pages within the pools to the system, shortly and on another thread, once a great deal has been
    /// freed. The pools that the runtime's own threads made before the game began aren't bounded, and the many small
    /// pieces of a replay's pictures leave them with more free pages than used ones.
    /// </summary>
    public static void GiveBack()
    {
        if (Trim.Value == 0 || Interlocked.Exchange(ref Pending, 1) == 1)
        {
            return;
        }

        Task.Delay(Settling).ContinueWith(
            _ =>
            {
                Volatile.Write(ref Pending, 0);
                TrimNow();
            },
            TaskScheduler.Default).ReportFailure();
    }

    private static unsafe void TrimNow() => ((delegate* unmanaged<nuint, int>)Trim.Value)(0);

    private static nint Export(string name) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out nint library)
        && NativeLibrary.TryGetExport(library, name, out nint address)
            ? address
            : 0;
}
