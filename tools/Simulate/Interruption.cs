using System.Runtime.InteropServices;

namespace Brasswake.Simulate;

/// <summary>
/// Takes the signals that ask a run to stop (SIGTERM, SIGINT, SIGHUP) while it lasts, so that it stops between saves and
/// tidies up after itself, in place of dying in the middle of a save with its temporary folder left behind. A second signal
/// ends the run at once, as if nothing had taken the first.
/// </summary>
internal sealed class Interruption : IDisposable
{
    /// <summary>What a shell adds to a signal's number, for the status of a program that the signal ended.</summary>
    private const int SignalledStatus = 128;

    /// <summary>What the signal's number becomes once signals are no longer taken.</summary>
    private const int Closed = -1;

    private readonly CancellationTokenSource stop = new();
    private readonly PosixSignalRegistration[] registrations;
    private int signal;

    public Interruption() => registrations =
        [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(kind => PosixSignalRegistration.Create(kind, Stop))];

    /// <summary>Cancelled once a signal has come.</summary>
    public CancellationToken Token => stop.Token;

    /// <summary>
    /// Takes no more signals: one that comes from now on ends the program at once, as if nothing had taken it, and so is never
    /// lost between this and the end.
    /// </summary>
    /// <returns>The status of a run that a signal stopped, 128 and its number, as if it had died of it; or null.</returns>
    public int? Close() =>
        Interlocked.CompareExchange(ref signal, Closed, 0) is var number and > 0 ? SignalledStatus + number : null;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
        {
            registration.Dispose();
        }

        stop.Dispose();
    }

    /// <summary>The signal's number on Linux and macOS alike; .NET names them with numbers of its own.</summary>
    private static int Number(PosixSignal kind) => kind switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };

    private void Stop(PosixSignalContext context)
    {
        // The first is not the end yet: the run finishes the save under way, and then stops. A run stuck where it never looks,
        // on a slow disk or a pipe that nobody reads, would then outlast every signal but SIGKILL; so a second one ends it.
        context.Cancel = Interlocked.CompareExchange(ref signal, Number(context.Signal), 0) == 0;
        try
        {
            stop.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The run is over already.
        }
    }
}
