namespace Brasswake.Tests.Fixtures;

/// <summary>
/// Keeps every thread of the pool busy, as other work on a loaded processor may, so that what is handed to the pool while
/// it is held starts only once it is let go.
/// </summary>
internal sealed class HeldPool : IDisposable
{
    private readonly ManualResetEventSlim letGo = new();

    public HeldPool()
    {
        // More holders than the pool has threads, or would start at once, so that some are still queued ahead of what
        // comes after them: a thread that comes free takes one of those first.
        ThreadPool.GetMinThreads(out int least, out _);
        int holders = Math.Max(least, ThreadPool.ThreadCount) + Environment.ProcessorCount;
        for (int holder = 0; holder < holders; holder++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static letGo => letGo.Wait(), letGo, preferLocal: false);
        }
    }

    /// <summary>Lets the holders go. Their signal is left to the collector: holders still queued have yet to see it.</summary>
    public void Dispose() => letGo.Set();
}
