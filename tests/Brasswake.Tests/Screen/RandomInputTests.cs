/*
 * Drives the whole screen with random input and checks after each one that it still works. Both
 * tests hand a player to PlayAtRandom, which loops over Act, a frame and a set of assertions, and
 * returns the modes it saw. Act rolls for a kind of input and asks TowardsAnOrder, Bases or
 * Anywhere where to aim it. The choices all draw on one seeded generator, so adding or removing a
 * draw anywhere changes each input after it.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.VisualTree;
using Brasswake.Core;
using Brasswake.Map;
using Brasswake.Platform;
using Brasswake.Screen;
using Brasswake.Screen.Planning;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Screen;

public sealed class RandomInputTests
{
    private static readonly PhysicalKey[] Keys =
        [PhysicalKey.Escape, PhysicalKey.Enter, PhysicalKey.Space, PhysicalKey.Tab, PhysicalKey.ArrowDown, PhysicalKey.End];

    private static readonly (int Width, int Height)[] Sizes = [(640, 600), (860, 600), (640, 700)];

    /// <summary>
    /// Captions of the buttons that count as a way forward, held as objects because a button's
    /// Content is one. A screen whose only way on has another caption would be reported as stuck.
    /// </summary>
    private static readonly object?[] WaysOn = ["End turn", "Confirm", "Skip", "Next", "Close", "Return to menu"];

    /// <summary>
    /// The fixed seed makes a failure repeatable. xUnit builds a new instance for each test, so
    /// both start from the same point in the sequence.
    /// </summary>
    private readonly GameRandom random = new(7);

    [AvaloniaFact]
    public void Thousands_of_random_inputs_neither_crash_the_screen_nor_leave_it_stuck()
    {
        using var player = new Player("CoralSea");
        bool gaveAnOrder = false;
        // Orders added outside the order mode don't count, so this proves that the clicks
        // themselves completed one.
        player.Game.order.Added += _ => gaveAnOrder |= player.State.mode == UIManager.MODE_ORDER;

        HashSet<int> modes = PlayAtRandom(player, inputs: 2000);

        Assert.Equal([UIManager.MODE_DEFAULT, UIManager.MODE_SELECT, UIManager.MODE_ORDER, UIManager.MODE_REVIEW], modes.Order());
        Assert.True(gaveAnOrder);
    }

    [AvaloniaFact]
    public void No_input_ends_another_turn_once_the_war_is_over()
    {
        using var player = new Player("CoralSea", new StartOptions { SkipReview = true });
        // The limit of 30 turns keeps a war that doesn't finish from looping for ever; the last
        // assertion then fails on GameOver.
        for (int turn = 0; turn < 30 && !player.State.GameOver; turn++)
        {
            player.EndTurn();
        }

        // Read only after the war has ended, so that any later change of date comes from the
        // random input.
        int lastMonth = player.Game.GetDateInt();
        PlayAtRandom(player, inputs: 300);

        Assert.Equal((true, lastMonth), (player.State.GameOver, player.Game.GetDateInt()));
    }

    /// <summary>Checks the screen after every input, and gives the modes that it went through.</summary>
    private HashSet<int> PlayAtRandom(Player player, int inputs)
    {
        player.Window.Resize(640, 600);
        HashSet<int> modes = [];
        for (int input = 0; input < inputs; input++)
        {
            Act(player);
            player.Window.Step();
            modes.Add(player.State.mode);

            Assert.DoesNotContain(player.Texts, text => text.Contains('\t') || text.Contains("indent", StringComparison.Ordinal));
            // The planning test sits inside the predicate, so outside planning no order matches
            // and the check passes.
            Assert.DoesNotContain(player.Game.order, order => player.State.IsPlanning && !player.Game.uman.Contains(order.Unit));
            Assert.True(HasWayOn(player), $"Stuck on \"{player.State.SelectedText}\" after input {input}.");
        }

        return modes;
    }

    private static bool HasWayOn(Player player)
    {
        // No way on is expected while combat is being resolved, so the screen first gets two more
        // steps to reach its next page.
        if (player.State.SelectedText == "Resolving combat...")
        {
            player.Window.Step(2);
        }

        return player.Usable.Any(button => WaysOn.Contains(button.Content));
    }

    private void Act(Player player)
    {
        TestWindow window = player.Window;
        // Cases are tried from the top, and a guarded one with an empty list falls through. A roll
        // of 20 clicks towards an order if there are spots, and otherwise any usable button; a
        // roll of 62 with no base in view clicks anywhere.
        switch (random.Next(0, 100))
        {
            case < 35 when TowardsAnOrder(player) is [_, ..] spots:
                window.Click(random.Pick(spots));
                break;
            case < 60:
                // There is a button to pick from once HasWayOn has passed for the input before.
                window.Click(random.Pick(player.Usable), random.OneIn(8) ? MouseButton.Right : MouseButton.Left);
                break;
            case < 68 when Bases(player) is [_, ..] bases:
                window.Click(random.Pick(bases));
                break;
            case < 74:
                window.Click(Anywhere(window));
                break;
            case < 90:
                window.Press(random.Pick(Keys));
                break;
            case < 93:
                window.Wheel(Anywhere(window), random.Next(-6, 4));
                break;
            case < 95:
                window.Drag(Anywhere(window), Anywhere(window), steps: 2);
                break;
            case < 97:
                Hold(window, Anywhere(window));
                break;
            case < 99:
                (int width, int height) = random.Pick(Sizes);
                window.Resize(width, height);
                break;
            default:
                // Changing the options in mid-game brings the confirmation and the replay in and
                // out of the run.
                window.Host.Options.END_TURN_CONFIRMATION = random.OneIn(2);
                window.Host.Options.SHOW_ACTION_DISPLAY = random.OneIn(2);
                break;
        }
    }

    /// <summary>Chance alone would end turn after turn, and hardly ever string together the five clicks of an order.</summary>
    private static Point[] TowardsAnOrder(Player player) => player.State switch
    {
        { IsPlanning: false } or { ShowsDialog: true } => [],
        { mode: UIManager.MODE_SELECT } => Buttons(player, button => button.FindAncestorOfType<OrdersView>() is not null),
        { mode: UIManager.MODE_DEFAULT } when player.UI.Units.Items.Any(item => !item.IsHostile) =>
            Buttons(player, button => button is CheckBox || button.Classes.Contains("tab")),
        { ShowsInfo: true } => Buttons(player, button => button.Classes.Contains("tab")),
        _ => Bases(player),
    };

    private static Point[] Buttons(Player player, Func<Button, bool> wanted) =>
        [.. player.Usable.Where(wanted).Select(player.Window.CentreOf)];

    /// <summary>
    /// Finds the bases whose points fall inside a visible map, then turns those points from the
    /// map's coordinates into the window's. The array is empty when no map is visible.
    /// </summary>
    private static Point[] Bases(Player player) =>
    [
        .. from map in player.Window.Visible<MapView>()
           from place in player.Game.lman.location
           where new Rect(map.Bounds.Size).Contains(map.PointOf(place))
           select player.Window.PointOf(map, map.PointOf(place)),
    ];

    /// <summary>
    /// Keeps the button down for 0.4 seconds without moving, which tells it from a click or a drag.
    /// </summary>
    private static void Hold(TestWindow window, Point point)
    {
        window.Window.MouseDown(point, MouseButton.Left);
        window.Wait(0.4f);
        window.Window.MouseUp(point, MouseButton.Left);
    }

    private Point Anywhere(TestWindow window) =>
        new(random.Next(0, (int)window.Window.Width), random.Next(0, (int)window.Window.Height));
}
