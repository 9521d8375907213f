/*
 * Plays the Philippines tutorial as different players would: one who obeys, one who is impatient,
 * one who strays and one who hurries. A Pupil attached to the window reads the boxes and does what
 * they say, and its FollowUntil runs until a given step or condition is reached. The tests leave
 * it there, act on their own through the player, and check which step the tutorial is on
 * afterwards.
 */
using Avalonia;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.VisualTree;
using Brasswake.Core.Forces;
using Brasswake.Platform;
using Brasswake.Screen.Tutorial;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Screen.Tutorial;

public sealed class TutorialTests
{
    private static readonly Point OpenSea = new(20, 20);

    [AvaloniaTheory]
    [InlineData(1600, 900, 1, true)]
    [InlineData(720, 1200, 3, true)]
    [InlineData(640, 600, 4, false)]
    [InlineData(800, 840, 5, false)]
    public void Doing_only_what_the_boxes_say_finishes_the_tutorial(int width, int height, int seed, bool confirms)
    {
        // Each case has its own seed and window size, so the instructions must hold for different
        // battles and layouts, with and without the confirmation.
        using var driver = new MenuDriver(width, height, new StartOptions { Seed = seed });
        driver.Open();
        driver.Host.Options.END_TURN_CONFIRMATION = confirms;
        StartTutorial(driver);
        var pupil = new Pupil(driver.Window);

        pupil.FollowUntil(() => pupil.Tutorial.Landmark == Landmark.EndTurn);
        // The orders are sorted by type before they are compared, so the list says which were
        // given and not when.
        Assert.Equal(
            [Order.ORDER_MOVE_GROUND, .. Enumerable.Repeat(Order.ORDER_BOMBARD, 4)],
            OrdersAgainstLeyte(driver).Order());

        pupil.FollowUntil(TutorialStep.Over);
        Assert.False(pupil.SeesBox);
        // Reading on after the end must do no harm, and the idle clock shows that nothing is left
        // running.
        pupil.Read();
        pupil.Read();
        Assert.True(driver.Host.Clock.IsIdle);
    }

    [AvaloniaFact]
    public void A_box_stays_for_a_second_and_heeds_only_the_primary_button()
    {
        using var player = new Player("Philippines");
        var pupil = new Pupil(player.Window);

        // The first click comes after 0.8 seconds, before the box has had its second, and the
        // later one is with the right button. Neither may move the tutorial on.
        player.Window.Wait(0.8f);
        player.Window.Click(OpenSea);
        player.Window.Step();
        pupil.Read();
        player.Window.Click(OpenSea, MouseButton.Right);
        pupil.Read();
        Assert.Equal(TutorialStep.Welcome, pupil.Step);

        // Does ahead of time what later boxes ask for. The steps must still pass one by one with
        // each reading, not all at once, and stop at 4, where something is left to do.
        player.Open("Mariana Islands", "Ground");
        player.Click("All", "Move");
        List<TutorialStep> steps = [pupil.Step];
        for (int second = 0; second < 4; second++)
        {
            pupil.Read();
            steps.Add(pupil.Step);
        }

        Assert.Equal([1, 2, 3, 4, 4], steps.Cast<int>());
    }

    [AvaloniaFact]
    public void A_player_who_strays_is_led_back()
    {
        using var player = new Player("Philippines");
        var pupil = new Pupil(player.Window);
        pupil.FollowUntil(TutorialStep.OpenAir);

        // Opens the right tab at the wrong base. The step doesn't change, and its prompt names the
        // place to go back to.
        player.Open("Luzon", "Air");
        pupil.Read();
        Assert.Equal((TutorialStep.OpenAir, "Click the Mariana Islands."), (pupil.Step, pupil.Tutorial.Prompt));

        pupil.FollowUntil(TutorialStep.Battles);
        // Leaving the review too early keeps the step at Battles and points to End turn, since it
        // takes another turn to bring a battle page back.
        player.FinishReview();
        Assert.Equal((TutorialStep.Battles, Landmark.EndTurn), (pupil.Step, pupil.Tutorial.Landmark));
        pupil.FollowUntil(TutorialStep.Over);
    }

    [AvaloniaFact]
    public void A_player_who_hurries_past_the_intelligence_page_need_not_play_another_turn()
    {
        using var player = new Player("Philippines");
        var pupil = new Pupil(player.Window);
        pupil.FollowUntil(TutorialStep.Reinforcements);

        // At this later step leaving the review costs nothing: two readings lead to the farewell.
        player.FinishReview();
        pupil.Read();
        pupil.Read();

        Assert.Equal(TutorialStep.Farewell, pupil.Step);
    }

    [AvaloniaFact]
    public void Neither_a_continued_game_nor_another_campaign_has_a_tutorial()
    {
        using var driver = new MenuDriver();
        driver.SaveGame("Philippines", slot: 0);
        driver.Open();
        driver.Click("Continue");
        driver.ClickSlot(0);
        using var elsewhere = new Player("CoralSea");

        // Makes sure that the continued game really is the tutorial's campaign, without which the
        // missing canvas would prove nothing.
        Assert.Equal(("Philippines", 10), (driver.Game.Campaign, driver.Game.month));
        Assert.Empty(driver.Window.Window.GetVisualDescendants().OfType<TutorialCanvas>());
        Assert.Empty(elsewhere.Window.Window.GetVisualDescendants().OfType<TutorialCanvas>());
    }

    private static void StartTutorial(MenuDriver driver)
    {
        driver.Click("New campaign", "The Allies");
        driver.Choose("Campaign", "Philippines (Tutorial)");
        driver.Click("Start campaign");
        driver.ClickSlot(0);
    }

    /// <summary>
    /// Covers the divisions and task forces. A unit without an order compares null with the name
    /// and drops out, so no type in the result is null, although its declared type allows it.
    /// </summary>
    private static IEnumerable<int?> OrdersAgainstLeyte(MenuDriver driver) =>
        from unit in driver.Game.uman.dvn.Concat<Unit>(driver.Game.uman.tf)
        where unit.Team == Teams.ALLIED && unit.Order?.Location.Name == "Leyte"
        select unit.Order?.Type;
}
