using Brasswake.Art;

namespace Brasswake.Replay.Drawing;

/// <summary>Work that nobody waits for: letting go of what a replay made, once what paints from it has stopped.</summary>
internal static class Telling
{
    /// <summary>Tells of the work's failure, which nobody would otherwise see.</summary>
    public static void Tell(this Task work, Action<Exception> fault) =>
        work.ContinueWith(
            done => fault(Failures.Unwrapped(done.Exception!)),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default);
}
