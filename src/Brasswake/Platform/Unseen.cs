using Avalonia;
using Avalonia.Threading;

namespace Brasswake.Platform;

/// <summary>
/// Brings a failure from where nothing would catch it (a frame of the clock, the render thread, a thread of our own, work
/// that nobody waits for, a binding that would only log it) to the window's thread, where the crash guard catches whatever
/// nothing else does.
/// </summary>
internal static class Unseen
{
    private const TaskContinuationOptions OnFailure =
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously;

    private static readonly Lock Holding = new();
    private static readonly List<Exception> Held = [];

    /// <summary>
    /// From any thread. The failure is thrown again on the window's thread as soon as it is free; one that comes before the
    /// window's thread is there waits for the crash guard.
    /// </summary>
    public static void Report(Exception failure)
    {
        lock (Holding)
        {
            // Asked for too early, the window's dispatcher would be made on whichever thread asked.
            if (Application.Current is null)
            {
                Held.Add(failure);
                return;
            }
        }

        Dispatcher.UIThread.Post(() => throw new UnseenFailure(failure));
    }

    /// <summary>Has the failure of work that nothing waits for reported, should it fail.</summary>
    public static void ReportFailure(this Task work) => work.Tell(Report);

    /// <summary>
    /// Tells of the failure of work that nothing waits for, which nobody would otherwise see. The fault is told on the thread
    /// that the work failed on, or at once if it already has, so it should only hand the failure on.
    /// </summary>
    public static void Tell(this Task work, Action<Exception> fault) =>
        work.ContinueWith(failed => fault(Cause(failed.Exception!)), CancellationToken.None, OnFailure, TaskScheduler.Default);

    /// <summary>The failure itself, where the task had only the one.</summary>
    public static Exception Cause(AggregateException failure) => failure.InnerExceptions is [Exception only] ? only : failure;

    /// <summary>Reports what failed before the window's thread was there, now that it is.</summary>
    public static void ReleaseHeld()
    {
        Exception[] held;
        lock (Holding)
        {
            held = [.. Held];
            Held.Clear();
        }

        foreach (Exception failure in held)
        {
            Report(failure);
        }
    }
}

/// <summary>A failure met on another thread, or where it would be lost, thrown again on the window's thread.</summary>
internal sealed class UnseenFailure(Exception failure) : Exception(failure.Message, failure)
{
    public Exception Failure => InnerException!;
}
