/*
 * Makes the end of a turn fail in one of two places and checks what the player is left with. The
 * setup passed to Player plants the fault: either the save slot's flush throws, or a Tripwire
 * logger throws when the game logs a given line. A failed save lets the turn's review go on, while
 * the other fault leads to the crash screen and a written report.
 */
using Avalonia.Headless.XUnit;
using Brasswake.Core;
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Platform;
using Brasswake.Tests.Fixtures;
using Microsoft.Extensions.Logging;

namespace Brasswake.Tests.Screen;

public sealed class EndTurnFailureTests
{
    /// <summary>In the save, the failure that a file-size limit gives; elsewhere, a fault in the middle of the resolution.</summary>
    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failure_in_the_save_is_a_failed_save_and_any_other_the_crash_screen_never_a_frozen_one(bool inTheSave)
    {
        using var player = new Player(
            setup => new Theatre(setup: inTheSave
                ? setup with { SaveSlot = setup.SaveSlot! with { Flush = _ => throw TooLarge() } }
                : setup with { Log = new GameLog(new Tripwire("End turn")) }).Game,
            new StartOptions { NoAI = true });
        GameHost host = player.Window.Host;
        // The guard has to be in place before the turn ends, since the fault is thrown during that
        // call.
        using var guard = new CrashGuard(player.Window.Window, host);
        string report = new CrashReport(host.Start.DataFolder).FilePath;

        player.EndTurn();

        Assert.DoesNotContain("Resolving combat...", player.Texts);
        if (inTheSave)
        {
            Assert.Matches("^The game could not be saved: ", player.SaveFailure);
            Assert.Equal(["Reinforcements", "Intelligence"], player.FinishReview());
            Assert.True(player.Sees("End turn"));
            // The failed save leaves no readable summary in the slot, and no crash report is
            // written for it.
            Assert.Null(host.SaveSlot(0).ReadSummary());
            Assert.False(File.Exists(report));
        }
        else
        {
            Assert.IsType<CrashScreen>(player.Window.Window.CurrentScreen);
            player.Window.Step();
            Assert.Contains($"A report has been written to {report}", player.Texts);
            Assert.Contains("InvalidOperationException: The line was tripped over.", File.ReadAllText(report));
        }
    }

    // As a save's draft tells a file grown past the system's limit for it.
    private static IOException TooLarge() => new("File too large", SystemError.TooLarge);

    private sealed class Tripwire(string line) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Throwing here raises the exception inside the game's own logging call. The formatted
        /// text must equal the line exactly, so rewording that message in the game would leave the
        /// fault untriggered.
        /// </summary>
        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (formatter(state, exception) == line)
            {
                throw new InvalidOperationException("The line was tripped over.");
            }
        }
    }
}
