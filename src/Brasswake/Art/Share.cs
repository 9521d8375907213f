namespace Brasswake.Art;

/// <summary>
/// A share of the processor that can be widened while the work in it runs. Painting ahead leaves the frames on screen
/// half the processor, until a player is kept waiting for what it paints; even then it leaves them one processor.
/// </summary>
internal sealed class Share
{
    /// <summary>How often a piece of work that waits for room looks whether it has been given up.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(20);

    private readonly object gate = new();
    private int width;
    private int room;

    private Share(int width) => this.width = room = width;

    public static Share Half() => new(Math.Max(1, Environment.ProcessorCount / 2));

    /// <summary>For loops that work in the share: as many threads as there are processors, of which the share lets some work.</summary>
    public static ParallelOptions Options(CancellationToken cancellation) =>
        new() { MaxDegreeOfParallelism = Environment.ProcessorCount, CancellationToken = cancellation };

    /// <summary>Lets the work take every processor but one from now on: the frames on screen still have to come.</summary>
    public void Widen()
    {
        lock (gate)
        {
            int wider = Math.Max(width, Environment.ProcessorCount - 1);
            room += wider - width;
            width = wider;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Does one piece of the work, once the share has room for it.</summary>
    public void Work(Action piece, CancellationToken cancellation)
    {
        lock (gate)
        {
            while (room == 0)
            {
                cancellation.ThrowIfCancellationRequested();
                Monitor.Wait(gate, Patience);
            }

            room--;
        }

        try
        {
            piece();
        }
        finally
        {
            lock (gate)
            {
                room++;
                Monitor.Pulse(gate);
            }
        }
    }
}
