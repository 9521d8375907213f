using Avalonia;
using Avalonia.Controls;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Map;
using Brasswake.Platform;
using Brasswake.Screen;
using Brasswake.Screen.Planning;
using Brasswake.Screen.Views;
using Location = Brasswake.Core.Map.Location;

namespace Brasswake.Tests.Fixtures;

/// <summary>Someone at the game screen, who works it by clicks alone.</summary>
internal sealed class Player : IDisposable
{
    private const int MostPages = 200;

    public Player(Func<GameSetup, GameLogic> createGame, StartOptions? start = null, bool sharp = false)
    {
        Window = new TestWindow(start: (start ?? new StartOptions()) with { Seed = 1 }, sharp: sharp);
        Window.Host.Options.SHOW_ACTION_DISPLAY = false;
        Game = createGame(Window.Host.CreateSetup(slot: 0, AI.MEDIUM));
        Window.Show(new GameScreen(Game, Window.Host, () => MenuRequests++));
        Window.Step();
    }

    public Player(string campaign, StartOptions? start = null)
        : this(setup => GameStarter.NewGame(campaign, setup), start)
    {
    }

    /// <summary>Sits down at the small test theatre, which is empty and has no opponent.</summary>
    public Player(VictoryCondition? scenario = null, SandboxManager? sandbox = null)
        : this(
            setup => new Theatre(scenario: scenario, setup: setup with { Sandbox = sandbox ?? setup.Sandbox }).Game,
            new StartOptions { NoAI = true })
    {
    }

    public TestWindow Window { get; }

    public GameLogic Game { get; }

    public Theatre Theatre => new(Game);

    public UIManager UI => Assert.IsType<GameScreen>(Window.Window.CurrentScreen).UI;

    public ScreenState State => UI.State;

    public int MenuRequests { get; private set; }

    public string? Alert => UI.Alert.IsShown ? UI.Alert.AlertText : null;

    /// <summary>Why the last save failed, while the screen shows it.</summary>
    public string? SaveFailure => Sees("Dismiss") && Texts.Contains(State.SaveFailure) ? State.SaveFailure : null;

    public IEnumerable<ArrowAnimator> VisibleArrows => UI.Map.Arrows.Where(arrow => arrow.IsVisible);

    public IEnumerable<string> Texts => Window.Texts;

    /// <summary>The buttons that a click or a key can reach.</summary>
    public Button[] Usable => [.. Window.Visible<Button>().Where(button => button.IsEffectivelyEnabled)];

    public Location Place(string name) => Game.lman.location.Single(location => location.Name == name);

    public bool Sees(string caption) => Window.Visible<Button>().Any(button => Equals(button.Content, caption));

    /// <summary>Clicks buttons in turn. A tab answers to its name whether or not it is starred.</summary>
    public void Click(params string[] captions)
    {
        foreach (string caption in captions)
        {
            Window.Click(Sees($"{caption} *") ? $"{caption} *" : caption);
            Window.Step();
        }
    }

    public void ClickBase(string name)
    {
        MapView map = Window.Visible<MapView>().Single();
        if (!new Rect(map.Bounds.Size).Contains(map.PointOf(Place(name))))
        {
            Window.Wheel(Window.CentreOf(map), -100);
            Window.Step();
        }

        Window.Click(Window.PointOf(map, map.PointOf(Place(name))));
        Window.Step();
    }

    public void Open(string place, string tab)
    {
        ClickBase(place);
        Click(tab);
    }

    /// <summary>Scrolls to the unit's row.</summary>
    public CheckBox RowOf(Unit unit)
    {
        UnitMenuItem item = UI.Units.Items.Single(item => item.Unit == unit);
        Window.Visible<ItemsControl>().Single(list => list.ItemsSource == UI.Units.Items).ScrollIntoView(item);
        Window.Step();
        return Window.Visible<CheckBox>().Single(row => row.DataContext == item);
    }

    public void Tick(params IEnumerable<Unit> units)
    {
        foreach (Unit unit in units)
        {
            Window.Click(RowOf(unit));
            Window.Step();
        }
    }

    /// <summary>Ticks the unit in the open list, and gives it an order.</summary>
    public void Order(Unit unit, string order, string target)
    {
        Tick(unit);
        Click(order);
        ClickBase(target);
    }

    /// <summary>Has an American division at Moresby attack a Japanese one at Lae this turn, with its replay to be shown.</summary>
    public void OrderAttackOnLae()
    {
        Window.Host.Options.SHOW_ACTION_DISPLAY = true;
        Theatre.AddDivision(Theatre.Lae, Nations.JAPAN);
        Division attacker = Theatre.AddDivision(Theatre.Moresby, Nations.US);
        Theatre.Order(attacker, Core.Forces.Order.ORDER_MOVE_GROUND, Theatre.Lae);
    }

    public void EndTurn()
    {
        Click("End turn");
        Window.Step();
    }

    /// <summary>Steps the frame clock until something has happened, for some seconds at most; says whether it happened.</summary>
    public bool StepUntil(Func<bool> happened, float seconds)
    {
        for (int frame = 0; frame < seconds * FrameClock.FramesPerSecond && !happened(); frame++)
        {
            Window.Step();
        }

        return happened();
    }

    /// <summary>Pages on to the next turn, and gives the titles of the pages.</summary>
    public List<string> FinishReview()
    {
        List<string> titles = [];
        while (State.mode == UIManager.MODE_REVIEW && titles.Count < MostPages)
        {
            titles.Add(State.SelectedText);
            Click("Next");
        }

        return titles;
    }

    public void Dispose() => Window.Dispose();
}
