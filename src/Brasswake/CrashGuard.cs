using Avalonia.Threading;
using Brasswake.Platform;

namespace Brasswake;

/// <summary>
/// Catches what nothing else does, writes a report and tells the player. The game is taken off the screen,
/// so that whatever state the failure left it in can never be saved over the last good turn.
/// </summary>
internal sealed class CrashGuard : IDisposable
{
    private readonly MainWindow window;
    private readonly GameHost host;
    private readonly CrashReport report;

    public CrashGuard(MainWindow window, GameHost host)
    {
        this.window = window;
        this.host = host;
        report = new CrashReport(host.Start.DataFolder);
        Dispatcher.UIThread.UnhandledException += OnFailure;
        AppDomain.CurrentDomain.UnhandledException += OnFatalFailure;
    }

    public void Dispose()
    {
        Dispatcher.UIThread.UnhandledException -= OnFailure;
        AppDomain.CurrentDomain.UnhandledException -= OnFatalFailure;
    }

    private void OnFailure(object? sender, DispatcherUnhandledExceptionEventArgs e)
    {
        // If even the notice fails, there is nothing left to show the player, and the program has to end.
        if (window.CurrentScreen is CrashScreen)
        {
            return;
        }

        e.Handled = true;
        host.Clock.StopAll();
        window.CurrentScreen = new CrashScreen(e.Exception.Message, report.Write(e.Exception), window.Close);
    }

    private void OnFatalFailure(object? sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception failure)
        {
            Console.Error.WriteLine($"Brasswake has met an unexpected error. {report.Write(failure)}");
        }
    }
}
