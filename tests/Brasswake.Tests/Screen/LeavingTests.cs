/*
 * Runs a game whose save must fail, because a folder stands where the save file belongs, and
 * checks what happens on leaving. The in-process tests end a turn and finish its review against
 * that blocked slot, then leave by the menu or the window's close request. The signal test instead
 * starts another program that runs one test of this class, passing the signal, save folder and
 * disk state through environment variables, and judges it by exit status and standard error. The
 * folder must be in place before the turn ends, and it is deleted when a later save is meant to
 * succeed.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Platform;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Screen;

public sealed class LeavingTests
{
    private const string Question = "The last turn is not saved";
    private const string SignalSent = "BRASSWAKE_TEST_SIGNAL";
    private const string SavesIn = "BRASSWAKE_TEST_SAVES";
    private const string DiskMended = "BRASSWAKE_TEST_DISK_MENDED";

    [AvaloniaTheory]
    [InlineData("Menu", "Stay")]
    [InlineData("Menu", "Leave anyway")]
    [InlineData("Menu", "Save and leave")]
    [InlineData("Close", "Stay")]
    [InlineData("Close", "Leave anyway")]
    [InlineData("Close", "Save and leave")]
    public void Leaving_after_a_failed_save_asks_and_each_answer_does_as_it_says(string way, string answer)
    {
        using var player = new Player();
        string save = player.Window.Host.SaveSlot(0).FilePath;
        // A folder at the save file's own path makes writing the slot fail without touching
        // permissions, and deleting it later lets a save through.
        Directory.CreateDirectory(save);
        player.EndTurn();
        player.FinishReview();
        bool closed = false;
        player.Window.Window.Closed += (_, _) => closed = true;

        Leave();
        Assert.Contains(Question, player.Texts);
        // Until an answer is given neither way out may have taken effect, so the menu has not been
        // requested and the window is still open.
        Assert.Equal((0, false), (player.MenuRequests, closed));
        if (answer == "Save and leave")
        {
            // The folder still blocks the slot here, so this first try to save fails again and the
            // question has to stay. Only after the folder is gone can the click below save and
            // leave.
            player.Click(answer);
            Assert.Contains(Question, player.Texts);
            Directory.Delete(save);
        }

        player.Click(answer);

        bool leaves = answer != "Stay";
        // Leaving by the menu counts one menu request and leaves the window open; leaving by
        // closing does the reverse. "Leave anyway" by "Menu" expects (1, false), by "Close" (0,
        // true), and "Stay" expects (0, false) for both.
        Assert.Equal((leaves && way == "Menu" ? 1 : 0, leaves && way == "Close"), (player.MenuRequests, closed));
        // File.Exists is false for a folder, so the blocked slot counts as unsaved for "Stay" and
        // "Leave anyway".
        Assert.Equal(answer == "Save and leave", File.Exists(save));
        if (!leaves)
        {
            Assert.DoesNotContain(Question, player.Texts);
            Assert.True(player.Sees("End turn"));
            Assert.Matches("^The game could not be saved: ", player.SaveFailure);
        }

        void Leave()
        {
            if (way == "Menu")
            {
                player.Click("Menu");
            }
            else
            {
                // True means that the window refused to close. The step afterwards gives it a turn
                // to show the question.
                Assert.True(CloseAsked(player.Window.Window));
                player.Window.Step();
            }
        }
    }

    /// <summary>
    /// A log-out sends the window a signal while "The game could not be saved" shows. The turn is saved once more, and what
    /// the slot holds is said on standard error, before the signal ends the window as it always did.
    /// </summary>
    [Theory(Timeout = 120_000)]
    [InlineData("TERM", true, 143, "^The game was saved in (.+)\\.$")]
    [InlineData("HUP", false, 129, "^The game could not be saved: .+\\. The save in (.+?) can't be read: it is a folder, not a file\\.$")]
    public async Task A_signal_after_a_failed_save_saves_again_and_tells_what_the_slot_holds(
        string signal, bool mended, int status, string told)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("brasswake-");
        try
        {
            using Process program = TestProgram.Start(
                $"{typeof(LeavingTests).FullName}.{nameof(Ended_by_a_signal_after_a_failed_save)}",
                new Dictionary<string, string>
                {
                    [SignalSent] = signal,
                    [SavesIn] = folder.FullName,
                    [DiskMended] = mended ? "yes" : "no",
                });
            // This read starts before standard output is awaited, so both pipes are drained
            // together. Read one after the other, a full error pipe could stall the child and the
            // test with it.
            Task<string> errors = program.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            string output = await program.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
            await program.WaitForExitAsync(TestContext.Current.CancellationToken);

            // Other lines on standard error are dropped, so that the pattern is matched against
            // the game's own messages only.
            string said = string.Join(
                '\n', (await errors).Split('\n').Where(line => line.StartsWith("The game", StringComparison.Ordinal)));
            // A program ended by a signal is reported as 128 plus the signal's number: TERM is 15
            // and gives 143, HUP is 1 and gives 129. A child that ran to its Assert.Fail would end
            // with another status, and its output is put into the message.
            Assert.True(program.ExitCode == status, $"{program.ExitCode}: {output}{said}");
            string save = Assert.Single(Regex.Matches(said, told, RegexOptions.Multiline)).Groups[1].Value;
            Assert.Equal(Path.Combine(folder.FullName, "BKDsavefile.txt"), save);
            // Where the disk was not mended the path is still a folder, so File.Exists is false
            // and the file is not read.
            Assert.Equal(mended, File.Exists(save) && File.ReadAllText(save).StartsWith("SAVE", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Run alone it does nothing; run in a program of its own, it is ended by the signal that it sends itself.</summary>
    [AvaloniaFact]
    public void Ended_by_a_signal_after_a_failed_save()
    {
        // The variable is set only by the test that starts this one in a program of its own.
        // Without this return an ordinary run would signal the test runner itself.
        if (Environment.GetEnvironmentVariable(SignalSent) is not { } signal)
        {
            return;
        }

        var start = new StartOptions { NoAI = true, DataFolder = new(Environment.GetEnvironmentVariable(SavesIn)!) };
        using var player = new Player(setup => new Theatre(setup: setup).Game, start);
        string save = player.Window.Host.SaveSlot(0).FilePath;
        Directory.CreateDirectory(save);
        player.EndTurn();
        player.FinishReview();
        // The save has to have failed already, or the signal would find nothing to save again.
        Assert.NotNull(player.SaveFailure);
        if (Environment.GetEnvironmentVariable(DiskMended) == "yes")
        {
            Directory.Delete(save);
        }

        // Each write is flushed at once, since the signal may end the process before the writer is
        // disposed.
        using var errors = new StreamWriter(Console.OpenStandardError()) { AutoFlush = true };
        // This must exist before the signal is sent, or the signal would end the program with
        // nothing said.
        using var logOut = new LogOut(player.Window.Window, errors);
        using (var kill = Process.Start("kill", [$"-{signal}", $"{Environment.ProcessId}"]))
        {
            kill.WaitForExit();
        }

        var patience = Stopwatch.StartNew();
        while (patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            // The test occupies the UI thread, so work posted to that thread would wait forever
            // unless it is run here.
            Dispatcher.UIThread.RunJobs();
            Thread.Sleep(10);
        }

        Assert.Fail("The signal did not end the program.");
    }

    /// <summary>
    /// Asks the window to close, as its close button does, and tells whether it refused. Only the platform may, so the
    /// question is put the way the platform puts it.
    /// </summary>
    private static bool CloseAsked(Window window)
    {
        // The platform's close callback is looked up by name through reflection. A missing
        // property or an unset callback both end in the "No one asks." exception, so a changed
        // name fails loudly and is not taken for an answer.
        object platform = window.PlatformImpl ?? throw new InvalidOperationException("The window is not open.");
        var closing = (Func<WindowCloseReason, bool>?)platform.GetType().GetProperty("Closing")?.GetValue(platform);
        return closing?.Invoke(WindowCloseReason.WindowClosing) ?? throw new InvalidOperationException("No one asks.");
    }

    [AvaloniaFact]
    public void Once_the_save_succeeds_the_game_is_left_without_a_question()
    {
        using var player = new Player();
        string save = player.Window.Host.SaveSlot(0).FilePath;
        Directory.CreateDirectory(save);
        player.EndTurn();
        player.FinishReview();
        // The first turn's save failed and the second one's succeeds, which has to clear the
        // earlier failure: one click on "Menu" is then enough.
        Directory.Delete(save);
        player.EndTurn();
        player.FinishReview();

        player.Click("Menu");

        Assert.Equal(1, player.MenuRequests);
    }
}
