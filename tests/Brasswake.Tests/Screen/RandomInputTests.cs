using Avalonia;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Brasswake.Core;
using Brasswake.Map;
using Brasswake.Screen;

namespace Brasswake.Tests.Screen;

public sealed class RandomInputTests
{
    private const int Inputs = 2000;

    private static readonly PhysicalKey[] Keys =
        [PhysicalKey.Escape, PhysicalKey.Enter, PhysicalKey.Space, PhysicalKey.Tab, PhysicalKey.ArrowDown, PhysicalKey.End];

    private static readonly (int Width, int Height)[] Sizes = [(640, 600), (860, 600), (640, 700)];

    private static readonly object?[] WaysOn = ["End turn", "Confirm", "Skip", "Next", "Close", "Return to menu"];

    private readonly GameRandom random = new(7);

    [AvaloniaFact]
    public void Thousands_of_random_inputs_neither_crash_the_screen_nor_leave_it_stuck()
    {
        using var player = new Player("CoralSea");
        player.Window.Resize(640, 600);
        HashSet<int> modes = [];
        for (int input = 0; input < Inputs; input++)
        {
            Act(player);
            player.Window.Step();
            modes.Add(player.State.mode);

            Assert.DoesNotContain(player.Texts, text => text.Contains('\t') || text.Contains("indent", StringComparison.Ordinal));
            Assert.DoesNotContain(player.Game.order, order => player.State.IsPlanning && !player.Game.uman.Contains(order.Unit));
            Assert.True(HasWayOn(player), $"Stuck on \"{player.State.SelectedText}\" after input {input}.");
        }

        Assert.Equal([UIManager.MODE_DEFAULT, UIManager.MODE_SELECT, UIManager.MODE_ORDER, UIManager.MODE_REVIEW], modes.Order());
    }

    private static bool HasWayOn(Player player)
    {
        if (player.State.SelectedText == "Resolving combat...")
        {
            player.Window.Step(2);
        }

        return player.Usable.Any(button => WaysOn.Contains(button.Content));
    }

    private void Act(Player player)
    {
        TestWindow window = player.Window;
        switch (random.Next(0, 100))
        {
            case < 52:
                window.Click(random.Pick(player.Usable), random.OneIn(8) ? MouseButton.Right : MouseButton.Left);
                break;
            case < 68 when window.Visible<MapView>().SingleOrDefault() is { } map:
                window.Click(window.PointOf(map, map.PointOf(random.Pick(player.Game.lman.location))));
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
                window.Host.Options.END_TURN_CONFIRMATION = random.OneIn(2);
                window.Host.Options.SHOW_ACTION_DISPLAY = random.OneIn(2);
                break;
        }
    }

    private static void Hold(TestWindow window, Point point)
    {
        window.Window.MouseDown(point, MouseButton.Left);
        window.Wait(0.4f);
        window.Window.MouseUp(point, MouseButton.Left);
    }

    private Point Anywhere(TestWindow window) =>
        new(random.Next(0, (int)window.Window.Width), random.Next(0, (int)window.Window.Height));
}
