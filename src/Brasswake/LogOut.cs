using System.Runtime.InteropServices;
using Avalonia.Threading;
using Brasswake.Screen.Views;

namespace Brasswake;

/// <summary>
/// Takes the signals that a log-out or a shutdown sends (SIGTERM, SIGHUP), while the window is open. Nobody is there to be
/// asked, so a turn that could not be saved is saved once more, on the window's thread, and standard error is told what the
/// slot now holds. The signal then ends the window as it always has: a game whose turn was saved leaves at once, and
/// without a word.
/// </summary>
internal sealed class LogOut : IDisposable
{
    /// <summary>
    /// A desktop that logs out gives its programs some seconds before it kills them. A window whose thread is held up, as on
    /// a disk that no longer answers, is ended after this, with what the slot holds said as well as it is known.
    /// </summary>
    public static readonly TimeSpan MostWait = TimeSpan.FromSeconds(5);

    private readonly MainWindow window;
    private readonly TextWriter errors;
    private readonly PosixSignalRegistration[] registrations;
    private int taken;
    private volatile bool givenUp;

    public LogOut(MainWindow window, TextWriter errors)
    {
        this.window = window;
        this.errors = errors;
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(kind => PosixSignalRegistration.Create(kind, Take))];
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
        {
            registration.Dispose();
        }
    }

    /// <summary>On a thread of the runtime's, which may wait: the signal does what it would have once this returns.</summary>
    private void Take(PosixSignalContext context)
    {
        // A second signal comes from someone who won't wait, and ends the window at once.
        if (Interlocked.Exchange(ref taken, 1) != 0 || SavedOnWindowsThread() is not { } told)
        {
            return;
        }

        try
        {
            errors.WriteLine(CommonOptions.OneLine(told));
            errors.Flush();
        }
        catch (IOException)
        {
            // Standard error closed or full: the save stands or fails all the same, and nobody is left to tell.
        }
    }

    /// <summary>The game is not thread-safe, so it is saved where it is played.</summary>
    private string? SavedOnWindowsThread()
    {
        Task<string?> saving;
        try
        {
            saving = Dispatcher.UIThread.InvokeAsync(SaveUnlessGivenUp).GetTask();
        }
        catch (InvalidOperationException)
        {
            // The window's thread has finished: the game has left already, as the player chose.
            return null;
        }

        try
        {
            if (saving.Wait(MostWait))
            {
                return saving.Result;
            }
        }
        catch (AggregateException failure)
        {
            return $"The game could not be saved: {failure.InnerException?.Message ?? failure.Message}";
        }

        // The save may be under way, and stands or fails as the window ends; one not begun yet is never begun.
        givenUp = true;
        return $"The window did not answer within {MostWait.TotalSeconds:0} seconds: a turn that had not been saved may be lost, "
            + "and the slot then holds the last one that was.";
    }

    private string? SaveUnlessGivenUp() =>
        !givenUp && window.CurrentScreen is GameScreen screen ? screen.UI.SaveBeforeEnding() : null;
}
