using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Screen;

public sealed class LeavingTests
{
    private const string Question = "The last turn is not saved";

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
        Directory.CreateDirectory(save);
        player.EndTurn();
        player.FinishReview();
        bool closed = false;
        player.Window.Window.Closed += (_, _) => closed = true;

        Leave();
        Assert.Contains(Question, player.Texts);
        Assert.Equal((0, false), (player.MenuRequests, closed));
        if (answer == "Save and leave")
        {
            player.Click(answer);
            Assert.Contains(Question, player.Texts);
            Directory.Delete(save);
        }

        player.Click(answer);

        bool leaves = answer != "Stay";
        Assert.Equal((leaves && way == "Menu" ? 1 : 0, leaves && way == "Close"), (player.MenuRequests, closed));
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
                Assert.True(CloseAsked(player.Window.Window));
                player.Window.Step();
            }
        }
    }

    /// <summary>
    /// Asks the window to close, as its close button does, and tells whether it refused. Only the platform may, so the
    /// question is put the way the platform puts it.
    /// </summary>
    private static bool CloseAsked(Window window)
    {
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
        Directory.Delete(save);
        player.EndTurn();
        player.FinishReview();

        player.Click("Menu");

        Assert.Equal(1, player.MenuRequests);
    }
}
