/*
 * Checks the notice shown when the game can't be saved: how long it stays, what hides it and what
 * lies beneath it. Each test makes saving fail by creating a directory at the path of the save
 * file, which must be done before the turn ends, since that is when the game is saved. The notice
 * is then read through player.SaveFailure, which is null when none is in view.
 */
using System.Numerics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Brasswake.Core.Campaigns;
using Brasswake.Platform;
using Brasswake.Screen.Views;
using Brasswake.Tests.Fixtures;
using SkiaSharp;

namespace Brasswake.Tests.Screen;

public sealed class SaveFailureTests
{
    /// <summary>
    /// The pattern asks for some text after the colon, so a failure with no reason given doesn't
    /// match.
    /// </summary>
    private const string Failure = "^The game could not be saved: .+";

    [AvaloniaFact]
    public void A_failed_save_stays_in_view_through_later_turns_until_a_save_succeeds()
    {
        using var player = new Player();
        string save = player.Window.Host.SaveSlot(0).FilePath;
        Directory.CreateDirectory(save);

        player.EndTurn();
        Assert.Matches(Failure, player.SaveFailure);
        // Each turn's save fails again. The notice must outlast the review and five seconds of
        // waiting, with no alert beside it.
        for (int turn = 0; turn < 3; turn++)
        {
            player.FinishReview();
            Assert.Null(player.Alert);
            player.Window.Wait(5);
            Assert.Matches(Failure, player.SaveFailure);
            player.EndTurn();
        }

        // This overload deletes only an empty directory, so it would throw if a failed save had
        // left anything inside.
        Directory.Delete(save);
        player.FinishReview();
        player.EndTurn();
        Assert.Null(player.SaveFailure);
        player.FinishReview();
        // The notice goes as soon as the save succeeds, but the alert is looked for only after the
        // review. The date read back shows that the file holds the current turn.
        Assert.Equal("Game saved.", player.Alert);
        Assert.Equal(player.Game.GetDateInt(), player.Window.Host.SaveSlot(0).ReadSummary()?.Date);
    }

    [AvaloniaFact]
    public void A_dismissed_failure_stays_away_until_the_next_save_fails()
    {
        using var player = new Player();
        Directory.CreateDirectory(player.Window.Host.SaveSlot(0).FilePath);
        player.EndTurn();
        player.FinishReview();

        player.Click("Dismiss");
        Assert.Null(player.SaveFailure);
        Assert.True(player.Sees("End turn"));
        // Time alone mustn't bring the notice back; only the next failed save does, below.
        player.Window.Wait(3);
        Assert.Null(player.SaveFailure);

        player.EndTurn();
        Assert.Matches(Failure, player.SaveFailure);
    }

    [AvaloniaFact]
    public void A_replay_hides_the_failure_and_its_page_shows_it_again()
    {
        using var player = new Player();
        player.OrderAttackOnLae();
        Directory.CreateDirectory(player.Window.Host.SaveSlot(0).FilePath);

        player.EndTurn();
        // The whole list of texts is compared, so the notice can't be in view during the replay.
        Assert.Equal(["Lae", "Skip"], player.Texts);
        player.Window.Press(PhysicalKey.Escape);
        Assert.Matches(Failure, player.SaveFailure);

        player.Click("Replay");
        Assert.Equal(["Lae", "Skip"], player.Texts);
        // Its three seconds, and the frames in which its scenery is made ready.
        Assert.True(player.StepUntil(() => !player.UI.Replay.IsShowing, seconds: 10));
        Assert.Matches(Failure, player.SaveFailure);
        Assert.Equal(["Lae", "Reinforcements", "Intelligence"], player.FinishReview());
        Assert.Matches(Failure, player.SaveFailure);
    }

    [AvaloniaTheory]
    [InlineData(1600, 900)]
    [InlineData(1080, 1800)]
    public void The_failure_is_drawn_over_the_map_which_can_still_be_dragged_beneath_it(int width, int height)
    {
        // Without a review the map is back in view as soon as the turn ends, ready to be measured
        // and dragged.
        using var player = new Player(setup => GameStarter.NewGame("CoralSea", setup), new StartOptions { SkipReview = true }, sharp: true);
        player.Window.Resize(width, height);
        Directory.CreateDirectory(player.Window.Host.SaveSlot(0).FilePath);
        player.EndTurn();

        Button dismiss = player.Window.Visible<Button>().Single(button => Equals(button.Content, "Dismiss"));
        // The button's parent is the notice itself, whose bounds are compared with the map's in
        // window coordinates.
        Rect notice = player.Window.BoundsOf(Assert.IsAssignableFrom<Control>(dismiss.Parent));
        Rect map = player.Window.BoundsOf(player.Window.Visible<MapOverlay>().Single());
        Assert.True(map.Contains(notice), $"{notice} is not within the map's {map}.");
        // Sampled one unit below the top edge, to show that the notice is really painted there and
        // not only laid out.
        Assert.Equal(new SKColor(0xE5, 0x78, 0x6B), player.Window.ColourAt(new Point(notice.Center.X, notice.Top + 1)));

        Vector2 before = player.UI.Map.Camera.Position;
        // The drag starts on the notice, 40 units in from its left edge and away from the button.
        // The camera must move all the same, and the notice must stay.
        var grip = new Point(notice.Left + 40, notice.Center.Y);
        player.Window.Drag(grip, grip + new Point(120, 80));
        player.Window.Step();
        Assert.NotEqual(before, player.UI.Map.Camera.Position);
        Assert.Matches(Failure, player.SaveFailure);
    }
}
