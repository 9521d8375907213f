using System.Runtime.ExceptionServices;

namespace Brasswake.Art;

/// <summary>
/// A share of the processor, as a number of workers, for loops of painting. The thread that runs a loop is one of its
/// workers and the pool lends it the others; a worker that finds nothing left to do goes back to the pool at once, so no
/// pool thread waits for room. A share can be widened while its loops run: they are then lent more workers.
/// </summary>
internal sealed class Share
{
    private readonly object gate = new();
    private readonly List<Loop> running = [];
    private readonly int widest;
    private int width;

    /// <param name="width">How many workers each loop has.</param>
    /// <param name="widest">How many it has once the share is widened, if that is more.</param>
    public Share(int width, int widest)
    {
        this.width = width;
        this.widest = widest;
    }

    /// <summary>Every processor, for painting that somebody is waiting for.</summary>
    public static Share Whole() => new(Environment.ProcessorCount, Environment.ProcessorCount);

    /// <summary>
    /// Half the processor, for painting done while frames are drawn, so that they keep coming on time; every processor but
    /// one once it is widened, since the frames on screen still have to come.
    /// </summary>
    public static Share Half() => new(Math.Max(1, Environment.ProcessorCount / 2), Environment.ProcessorCount - 1);

    /// <summary>Lets the work take all the processors that the share allows from now on.</summary>
    public void Widen()
    {
        lock (gate)
        {
            int wider = Math.Max(width, widest);
            foreach (Loop loop in running)
            {
                loop.Enlist(wider - width);
            }

            width = wider;
        }
    }

    /// <summary>
    /// Does each of the pieces from 0 to <paramref name="count"/>, in any order, and returns once all are done.
    /// </summary>
    /// <exception cref="OperationCanceledException">The loop was stopped before every piece was done.</exception>
    public void For(int count, Action<int> piece, CancellationToken cancellation = default)
    {
        var loop = new Loop(count, piece, cancellation);
        lock (gate)
        {
            running.Add(loop);
            loop.Enlist(Math.Min(width, count) - 1);
        }

        try
        {
            loop.Work();
            loop.Join();
        }
        finally
        {
            lock (gate)
            {
                running.Remove(loop);
            }
        }
    }

    public void ForEach<T>(IReadOnlyList<T> pieces, Action<T> piece, CancellationToken cancellation = default) =>
        For(pieces.Count, index => piece(pieces[index]), cancellation);

    /// <summary>One loop's pieces, which its workers take one at a time until none are left or the loop is stopped.</summary>
    private sealed class Loop(int count, Action<int> piece, CancellationToken cancellation)
    {
        private readonly object gate = new();
        private int next;
        private int busy;
        private ExceptionDispatchInfo? failure;

        public void Enlist(int workers)
        {
            for (int worker = 0; worker < workers; worker++)
            {
                ThreadPool.UnsafeQueueUserWorkItem(static loop => loop.Work(), this, preferLocal: false);
            }
        }

        public void Work()
        {
            while (TryTake(out int index))
            {
                ExceptionDispatchInfo? failed = null;
                try
                {
                    piece(index);
                }
                catch (Exception exception)
                {
                    failed = ExceptionDispatchInfo.Capture(exception);
                }

                Finish(failed);
            }
        }

        /// <summary>Waits for the pieces that other workers are still doing, and passes on the first failure.</summary>
        public void Join()
        {
            lock (gate)
            {
                while (busy > 0)
                {
                    Monitor.Wait(gate);
                }
            }

            failure?.Throw();
            cancellation.ThrowIfCancellationRequested();
        }

        private bool TryTake(out int index)
        {
            lock (gate)
            {
                index = next;
                if (next >= count || failure is not null || cancellation.IsCancellationRequested)
                {
                    return false;
                }

                next++;
                busy++;
                return true;
            }
        }

        private void Finish(ExceptionDispatchInfo? failed)
        {
            lock (gate)
            {
                failure ??= failed;
                if (--busy == 0)
                {
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
