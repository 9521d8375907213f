using System.Runtime.CompilerServices;
using Avalonia.Threading;
using Brasswake.Platform;

namespace Brasswake;

/// <summary>
/// Catches what nothing else does, writes a report and tells the player. The game is taken off the screen,
/// so that whatever state the failure left it in can never be saved over the last good turn.
/// </summary>
/// <remarks>
/// Failures in the clock's frames, on the render thread, on threads of our own and in work that nothing waits for are
/// brought here by <see cref="Unseen"/>; a task's failure that nobody looked at is brought here once the task is collected.
/// </remarks>
internal sealed class CrashGuard : IDisposable
{
    /// <summary>Every failure reported, for as long as anything holds it.</summary>
    private static readonly ConditionalWeakTable<Exception, Exception> Told = [];

    private readonly MainWindow window;
    private readonly GameHost host;
    private readonly CrashReport report;

    /// <summary>The last report asked for, which the next waits for so that the file keeps them in order.</summary>
    private Task reporting = Task.CompletedTask;

    public CrashGuard(MainWindow window, GameHost host)
    {
        this.window = window;
        this.host = host;
        report = new CrashReport(host.Start.DataFolder);
        Dispatcher.UIThread.UnhandledException += OnFailure;
        AppDomain.CurrentDomain.UnhandledException += OnFatalFailure;
        TaskScheduler.UnobservedTaskException += OnUnobservedFailure;
        Unseen.ReleaseHeld();
    }

    public void Dispose()
    {
        Dispatcher.UIThread.UnhandledException -= OnFailure;
        AppDomain.CurrentDomain.UnhandledException -= OnFatalFailure;
        TaskScheduler.UnobservedTaskException -= OnUnobservedFailure;
    }

    private void OnFailure(object? sender, DispatcherUnhandledExceptionEventArgs e)
    {
        Exception failure = e.Exception is UnseenFailure carried ? carried.Failure : e.Exception;
        Told.AddOrUpdate(e.Exception, failure);
        if (window.CurrentScreen is CrashScreen)
        {
            // Work that was under way when the game was taken off, failing in its turn: the report keeps it too, once.
            if (e.Exception is UnseenFailure)
            {
                e.Handled = true;
                if (!Told.TryGetValue(failure, out _))
                {
                    WriteInTurn(failure);
                }
            }

            // If even the notice fails, there is nothing left to show the player, and the program has to end.
            return;
        }

        e.Handled = true;
        host.Clock.StopAll();
        var screen = new CrashScreen(failure.Message, "A report of it is being written…", window.Close);
        window.CurrentScreen = screen;
        Task told = WriteInTurn(failure)
            .ContinueWith(done => Dispatcher.UIThread.Post(() => screen.Tell(done.Result)), TaskScheduler.Default);
        host.Clock.Await(told);
    }

    // The program ends as this returns, so the report is written before it does, on whichever thread failed.
    private void OnFatalFailure(object? sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception failure)
        {
            Console.Error.WriteLine($"Brasswake has met an unexpected error. {Write(failure)}");
        }
    }

    // On the collector's thread, long after the failure: it is told on the window's like any other. A failure that was told
    // already comes here again when the window's own record of the work that threw it is collected.
    private void OnUnobservedFailure(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        e.SetObserved();
        if (!e.Exception.InnerExceptions.All(failure => Told.TryGetValue(failure, out _)))
        {
            Unseen.Report(Unseen.Cause(e.Exception));
        }
    }

    private string Write(Exception failure)
    {
        Told.AddOrUpdate(failure, failure);
        return report.Write(failure);
    }

    /// <summary>
    /// The same on the pool, after the reports before it: the lock of the report may be another program's for a while, and the
    /// window's thread waits for nothing. The sentence that tells of it is all that can come of it.
    /// </summary>
    private Task<string> WriteInTurn(Exception failure)
    {
        Told.AddOrUpdate(failure, failure);
        Task<string> written = reporting.ContinueWith(_ =>
        {
            try
            {
                return report.Write(failure);
            }
            catch (Exception unwritten)
            {
                // Told as a failure, it would come back here to be written.
                return $"No report could be written: {unwritten.Message}";
            }
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        reporting = written;
        host.Clock.Await(written);
        return written;
    }
}
