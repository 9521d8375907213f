using Brasswake.Core.Files;

namespace Brasswake.Platform;

/// <summary>The heap that holds the pixels of every image.</summary>
internal static class NativeHeap
{
    private const int LargeBlock = 256 * 1024;
    private const int Pools = 2;

    /// <summary>Leaves the frames that are being drawn as a picture closes the processor and the heap to themselves.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromMilliseconds(150);

    /// <summary>Until the C library is found to have no way to give pages back.</summary>
    private static volatile bool Trims = true;
    private static int Pending;

    /// <summary>
    /// Has the memory of freed images go back to the system. Left to itself, Linux's C library keeps it in a pool for each
    /// thread that ever painted one, and a long review comes to three times the memory that it uses.
    /// </summary>
    public static void KeepSmall() => Heap.Bound(LargeBlock, Pools);

    /// <summary>
    /// Returns the free pages within the pools to the system, shortly and on another thread, once a great deal has been
    /// freed. The pools that the runtime's own threads made before the game began aren't bounded, and the many small
    /// pieces of a replay's pictures leave them with more free pages than used ones.
    /// </summary>
    public static void GiveBack()
    {
        if (!Trims || Interlocked.Exchange(ref Pending, 1) == 1)
        {
            return;
        }

        Task.Delay(Settling).ContinueWith(
            _ =>
            {
                Volatile.Write(ref Pending, 0);
                Trims = Heap.Trim();
            },
            TaskScheduler.Default).ReportFailure();
    }
}
