/*
 * Follows a turn through the screen, from the opening of a game to its victory panel. Pressing End
 * turn only announces the turn; it is resolved in later frames, then come an optional replay, the
 * pages of the review and the map again. Tests that look at a moment in between therefore click
 * and step by hand, while the others use player.EndTurn and FinishReview, which returns the titles
 * of the pages it went through. Many assertions compare the whole list of visible texts, so a new
 * label on the screen will break them.
 */
using Avalonia.Automation.Peers;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.VisualTree;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Brasswake.Map;
using Brasswake.Platform;
using Brasswake.Platform.Sound;
using Brasswake.Screen;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Screen;

public sealed class TurnCycleTests
{
    /// <summary>
    /// ABDACOM opens in review because its computer side moves first, and with the sandbox on it
    /// opens for planning like the others. Centrifugal alone starts with no orders from the
    /// computer.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("CoralSea", false, UIManager.MODE_DEFAULT, true)]
    [InlineData("Centrifugal", false, UIManager.MODE_DEFAULT, false)]
    [InlineData("ABDACOM", false, UIManager.MODE_REVIEW, true)]
    [InlineData("ABDACOM", true, UIManager.MODE_DEFAULT, true)]
    public void A_game_opens_as_its_scenario_says(string campaign, bool sandbox, int mode, bool computerHasOrders)
    {
        using var player = new Player(setup =>
            GameStarter.NewGame(campaign, setup with { Sandbox = new SandboxManager { SandboxEnabled = sandbox } }));
        player.Window.Step();

        Assert.Equal((mode, computerHasOrders), (player.State.mode, player.Game.order.Any()));
        // Arrows are in view exactly when the game opens in review.
        Assert.Equal(mode == UIManager.MODE_REVIEW, player.VisibleArrows.Any());
        Assert.Null(player.Alert);
    }

    [AvaloniaFact]
    public void A_continued_game_opens_on_its_saved_turn_although_the_computer_once_moved_first()
    {
        using var player = new Player(setup =>
        {
            // A turn is played first so that the slot holds a save. A new ABDACOM game opens in
            // review, so the Overview expected below shows that continuing doesn't repeat that
            // opening.
            GameStarter.NewGame("ABDACOM", setup).EndTurn();
            return GameStarter.ContinueGame(Assert.IsType<SaveSlot>(setup.SaveSlot), setup);
        });
        player.Window.Step(2);

        Assert.Equal(("December 1941", "Overview"), (player.State.DateText, player.State.SelectedText));
    }

    [AvaloniaFact]
    public void A_turn_is_announced_resolved_reviewed_and_saved()
    {
        using var player = new Player();
        Theatre theatre = player.Theatre;
        theatre.AddDivision(theatre.Lae, Nations.JAPAN);
        Division attacker = theatre.AddDivision(theatre.Moresby, Nations.US);
        // The reserve moves to Kokoda, where no enemy was placed, so its order must add neither an
        // arrow nor a page to the review of Lae.
        Division reserve = theatre.AddDivision(theatre.Moresby, Nations.US);
        player.Open("Moresby", "Ground");
        player.Order(attacker, "Move", "Lae");
        player.Order(reserve, "Move", "Kokoda");

        player.Click("End turn");
        // Sorted by ordinal so that the order of the controls doesn't matter. The End turn button
        // is gone by now, though the date hasn't yet moved.
        Assert.Equal(["December 1941", "Menu", "Resolving combat..."], player.Texts.Order(StringComparer.Ordinal));
        Assert.Empty(player.VisibleArrows);

        player.Window.Wait(1);
        Assert.Contains("Allied losses:", player.Texts);
        Assert.Equal("Lae", Assert.Single(player.VisibleArrows).To.Name);
        Assert.Equal(theatre.Lae.Position, player.UI.Map.Camera.Position);

        // Clicking another base doesn't change the battle under review: the log that opens is
        // still the one for Lae, and Escape goes back to the same page.
        player.ClickBase("Rabaul");
        player.Click("Log");
        Assert.Contains(player.Game.ReportAt(theatre.Lae).GetLog().Trim().Split('\n')[0], player.Texts);
        player.Window.Press(PhysicalKey.Escape);

        Assert.Equal(["Lae", "Reinforcements", "Intelligence"], player.FinishReview());
        Assert.Equal(("February 1942", "Overview"), (player.State.DateText, player.State.SelectedText));
        Assert.Equal("Game saved.", player.Alert);
        Assert.Empty(player.UI.Map.Arrows);
    }

    [AvaloniaFact]
    public void A_replay_hides_the_interface_and_the_maps_tiles_until_it_is_about_to_end_or_is_skipped()
    {
        using var player = new Player();
        player.OrderAttackOnLae();
        // Found among all descendants, whether visible or not, because it is asked for its tiles
        // while the replay covers it.
        GroundSurface ground = player.Window.Window.GetVisualDescendants().OfType<GroundSurface>().Single();
        Assert.True(HoldsTilesOnceDrawn());

        // In its first frames once its curtain has lifted, the replay lays the page out beneath it, unseen, out of reach and
        // out of a screen reader's, for the page to show at once when it closes.
        player.EndTurn();
        Assert.True(player.StepUntil(() => !player.UI.Replay.HidesPage, seconds: 10));
        Assert.Equal(["Lae", "Skip"], player.Texts);
        Button next = player.Window.Window.GetVisualDescendants().OfType<Button>()
            .Single(button => Equals(button.Content, "Next"));
        // The button is visible to the layout and has a width, though neither the texts above nor
        // the screen reader below include it.
        Assert.True(next.IsEffectivelyVisible && next.Bounds.Width > 0);
        Assert.Equal(["Lae", "Skip"], ReadAloud(player));
        // Several presses show that the focus stays on Skip and doesn't wander into the page
        // beneath.
        for (int press = 0; press < 4; press++)
        {
            player.Window.Press(PhysicalKey.Tab);
            Assert.Equal("Skip", (player.Window.Window.FocusManager?.GetFocusedElement() as Button)?.Content);
        }

        player.Window.Wait(0.65f);
        // The map has let go of its tiles by now, after the page beneath has had its frames to be
        // laid out.
        Assert.False(HoldsTilesOnceDrawn());

        // In its last moments it lets the map load its tiles, for the map to show at once as well.
        Assert.True(player.StepUntil(() => ground.HoldsTiles, seconds: 10));
        Assert.Equal(["Lae", "Skip"], player.Texts);
        Assert.True(player.StepUntil(() => !player.UI.Replay.IsShowing, seconds: 1));
        Assert.True(player.Sees("Next"));
        Assert.True(HoldsTilesOnceDrawn());
        Assert.Contains("Next", ReadAloud(player));
        Assert.DoesNotContain("Skip", ReadAloud(player));

        // The option governs only the replay that starts by itself; the Replay button still plays
        // one.
        player.Window.Host.Options.SHOW_ACTION_DISPLAY = false;
        player.Click("Replay");
        // Enter leaves the replay running, and Escape closes it.
        player.Window.Press(PhysicalKey.Enter);
        Assert.Equal(["Lae", "Skip"], player.Texts);
        player.Window.Press(PhysicalKey.Escape);
        Assert.Equal(["Lae", "Reinforcements", "Intelligence"], player.FinishReview());

        bool HoldsTilesOnceDrawn()
        {
            // HoldsTiles is only up to date once a frame has been drawn, so one is captured and
            // its picture thrown away.
            player.Window.Capture().Dispose();
            return ground.HoldsTiles;
        }
    }

    /// <summary>What a screen reader finds to read in the window, from its automation peers.</summary>
    private static string[] ReadAloud(Player player)
    {
        AutomationPeer window = ControlAutomationPeer.CreatePeerForElement(player.Window.Window);
        return
        [
            .. Within(window)
                .Where(peer => peer.IsContentElement())
                .Select(peer => peer.GetName())
                .Where(name => name != "")
                .Distinct(),
        ];

        // Gives each child before its own descendants, at any depth. The window's own peer is left
        // out.
        static IEnumerable<AutomationPeer> Within(AutomationPeer peer) =>
            peer.GetChildren().SelectMany(child => Within(child).Prepend(child));
    }

    /// <summary>
    /// Upright, the replay leaves the top bar uncovered, and its Menu button, laid out beneath it, is out of reach.
    /// </summary>
    [AvaloniaFact]
    public void The_page_beneath_a_replay_answers_no_click()
    {
        using var player = new Player();
        player.Window.Resize(900, 1600);
        player.OrderAttackOnLae();
        player.EndTurn();
        player.Window.Wait(1);
        Button menu = player.Window.Window.GetVisualDescendants().OfType<Button>()
            .Single(button => Equals(button.Content, "Menu"));
        // Guards the test itself: were the button hidden or the replay over, a count of zero would
        // prove nothing.
        Assert.True(menu.IsEffectivelyVisible && player.UI.Replay.IsShowing);

        player.Window.Click(menu);

        Assert.Equal(0, player.MenuRequests);
    }

    [AvaloniaFact]
    public void Leaving_for_the_menu_before_the_turn_is_resolved_saves_nothing()
    {
        using var player = new Player();
        player.Click("End turn");

        // Takes the screen away between the announcement and the resolving. The steps that follow
        // would let a turn still pending run and save.
        player.Window.Window.CurrentScreen = null;
        player.Window.Step(3);

        Assert.Null(player.Window.Host.SaveSlot(0).ReadSummary());
    }

    [AvaloniaFact]
    public void The_confirmation_can_be_cancelled_and_shields_the_screen_from_keys()
    {
        using var player = new Player();
        player.Window.Host.Options.END_TURN_CONFIRMATION = true;
        player.Click("End turn");
        // While the dialog is open its two buttons are the only usable ones.
        Assert.Equal(["Cancel", "Confirm"], player.Usable.Select(button => button.Content));

        player.Window.Press(PhysicalKey.Escape);
        // The steps give a turn that was wrongly started time to move the date.
        player.Window.Step(2);
        Assert.Equal("December 1941", player.State.DateText);

        player.Click("End turn", "Confirm");
        player.Window.Step();
        Assert.Equal("February 1942", player.State.DateText);
    }

    [AvaloniaTheory]
    [InlineData(PhysicalKey.Space)]
    [InlineData(PhysicalKey.Enter)]
    public void No_key_presses_the_end_turn_button_once_it_is_hidden(PhysicalKey key)
    {
        using var player = new Player();
        player.EndTurn();

        player.Window.Press(key);
        player.Window.Step(2);

        // A key that reached the hidden button would move the date on, and one that pressed Next
        // would change the page.
        Assert.Equal(("February 1942", "Reinforcements"), (player.State.DateText, player.State.SelectedText));
    }

    [AvaloniaFact]
    public void Each_control_has_a_sound_that_outlasts_the_screen_as_the_music_does_not()
    {
        using var player = new Player();
        Division division = player.Theatre.AddDivision(player.Theatre.Moresby, Nations.US);

        Assert.Contains(Clip.Click, HeardAfter(() => player.ClickBase("Moresby")));
        Assert.Contains(Clip.Button, HeardAfter(() => player.Click("Ground")));
        Assert.Contains(Clip.Select, HeardAfter(() => player.Tick(division)));
        Assert.Equal([Clip.End, Clip.TaskForce], HeardAfter(() => player.Click("End turn")));
        // TaskForce stops with the screen, being its music, while the End clip plays on.
        Assert.Equal([Clip.End], HeardAfter(() => player.Window.Window.CurrentScreen = null));

        // The action runs at the call, but the sources are read only when the assertion goes
        // through the result.
        IEnumerable<Clip?> HeardAfter(Action act)
        {
            act();
            return player.Window.Host.Sound.Sources.Select(source => source.Current?.Clip).Where(clip => clip is not null);
        }
    }

    [AvaloniaFact]
    public void The_review_can_be_switched_off()
    {
        using var player = new Player("CoralSea", new StartOptions { SkipReview = true });

        player.EndTurn();

        Assert.Equal(("May 1942", "Overview", "Game saved."), (player.State.DateText, player.State.SelectedText, player.Alert));
    }

    [AvaloniaFact]
    public void A_campaign_is_played_to_its_victory_panel()
    {
        using var player = new Player("CoralSea", new StartOptions { FriendlyAI = true });
        List<string> pages = [];
        // Stops when the End turn button no longer appears, or after 30 turns. Pages then holds
        // the review of the last turn played.
        for (int turn = 0; turn < 30 && player.Sees("End turn"); turn++)
        {
            player.EndTurn();
            player.Window.Wait(3);
            pages = player.FinishReview();
        }

        Assert.Contains($"{Teams.GetDescriptor(player.Game.victor)} Victory", player.Texts);
        // The last review ends here, without the Intelligence page that closes the others.
        Assert.Equal("Reinforcements", pages[^1]);
        Assert.Null(player.Alert);
        player.Click("Return to menu");
        Assert.Equal(1, player.MenuRequests);
    }
}
