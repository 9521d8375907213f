/*
 * Checks what CrashGuard does when something throws: it writes a report in the data folder, tells
 * the player, and leaves the last save alone. The tests bring failures in by the dispatcher or by
 * Unseen.Report, then run the dispatcher's jobs and step the window before they look at the texts
 * and the file. The guard is declared after the player in each test, so it is disposed of first,
 * while its window is still there.
 */
using System.Diagnostics;
using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using Brasswake.Core.Files;
using Brasswake.Platform;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests;

public sealed class CrashGuardTests
{
    [AvaloniaFact]
    public void A_failure_is_reported_and_told_and_the_last_save_stays_whole()
    {
        using var player = new Player();
        GameHost host = player.Window.Host;
        using var guard = new CrashGuard(player.Window.Window, host);
        player.EndTurn();
        player.FinishReview();
        // One full turn has been played by now, and slot 0 is read as the text that must outlast
        // the crash.
        string save = File.ReadAllText(host.SaveSlot(0).FilePath);

        // The failure comes after a second turn has been ended but not reviewed.
        player.Click("End turn");
        // Posted and not thrown here, so that it is raised inside a dispatcher job when RunJobs
        // runs and doesn't simply end the test.
        Dispatcher.UIThread.Post(() => throw new InvalidOperationException("The boiler burst."));
        Dispatcher.UIThread.RunJobs();
        player.Window.Wait(1);

        string report = new CrashReport(host.Start.DataFolder).FilePath;
        Assert.Contains("InvalidOperationException: The boiler burst.", File.ReadAllText(report));
        Assert.Contains($"A report has been written to {report}", player.Texts);
        Assert.Equal(save, File.ReadAllText(host.SaveSlot(0).FilePath));
    }

    [AvaloniaFact]
    public void A_failure_told_again_after_the_crash_is_written_once_and_a_later_one_beside_it()
    {
        using var player = new Player();
        GameHost host = player.Window.Host;
        using var guard = new CrashGuard(player.Window.Window, host);
        var burst = new InvalidOperationException("The boiler burst.");

        // The same exception object is reported twice and must be written once, while the
        // different one after it must be added without replacing the first.
        Unseen.Report(burst);
        Dispatcher.UIThread.RunJobs();
        // The same failure may come again by another way, such as a task that nobody looked at.
        Unseen.Report(burst);
        Unseen.Report(new InvalidOperationException("The rudder jammed."));
        Dispatcher.UIThread.RunJobs();
        player.Window.Step();

        string written = File.ReadAllText(new CrashReport(host.Start.DataFolder).FilePath);
        Assert.Equal((1, 1), (Times(written, "The boiler burst."), Times(written, "The rudder jammed.")));
    }

    [AvaloniaFact]
    public void The_crash_screen_shows_at_once_while_another_program_holds_the_report_and_says_where_it_went_after()
    {
        using var player = new Player();
        GameHost host = player.Window.Host;
        using var guard = new CrashGuard(player.Window.Window, host);
        string report = new CrashReport(host.Start.DataFolder).FilePath;
        var clock = Stopwatch.StartNew();
        // With the lock held here the guard can't write its report. IsType also fails the test at
        // once if the lock wasn't obtained, since TryTake would then have given no FileLock.
        using (FileLock held = Assert.IsType<FileLock>(FileLock.TryTake($"{report}.lock")))
        {
            Dispatcher.UIThread.Post(() => throw new InvalidOperationException("The boiler burst."));
            Dispatcher.UIThread.RunJobs();

            // Well short of the lock's patience, which a wait here would have used up.
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(3));
            Assert.Contains("Something has gone wrong", player.Texts);
            // While the lock is held, the screen must not claim a report that isn't written yet.
            Assert.DoesNotContain(player.Texts, text => text.StartsWith("A report has been written", StringComparison.Ordinal));
        }

        // The lock has been let go at the end of the block above, so the report can now be written
        // and the screen can say where it is.
        player.Window.Step();

        Assert.Contains($"A report has been written to {report}", player.Texts);
        Assert.Contains("InvalidOperationException: The boiler burst.", File.ReadAllText(report));
    }

    /// <summary>
    /// Splitting gives one piece more than there are matches: "a-b-c" split at "-" gives 3 pieces,
    /// so 2 matches.
    /// </summary>
    private static int Times(string text, string part) => text.Split(part).Length - 1;
}
