using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Interactivity;
using Brasswake.Core.Turn;
using Brasswake.Map;
using Brasswake.Platform;
using Brasswake.Screen.Planning;
using Brasswake.Screen.Tutorial;

namespace Brasswake.Screen.Views;

/// <summary>The screen on which a game is played.</summary>
internal sealed partial class GameScreen : UserControl, IDisposable
{
    public GameScreen(GameLogic game, GameHost host, Action returnToMenu)
    {
        UI = new UIManager(game, host, returnToMenu);
        UI.InitialiseScreen();
        InitializeComponent();
        DataContext = UI;
        var map = new MapView(UI.Map, host.Clock);
        MapArea.Child = map;
        UI.Replay.Closing += map.PrepareToShow;
        if (game.HasTutorial)
        {
            Layers.Children.Add(new TutorialCanvas(this, UI, map, host.Clock));
        }

        new MouseHoldDetector(host.Clock, UI.ShowInfo).Watch(this);
        AddHandler(Button.ClickEvent, OnButtonClicked);
    }

    public UIManager UI { get; }

    public void Dispose() => UI.Dispose();

    private void OnButtonClicked(object? sender, RoutedEventArgs e)
    {
        // The rows of the unit list have a sound of their own, and scroll bars have none.
        if (e.Source is not (ToggleButton or RepeatButton))
        {
            UI.UA.PlayButtonSound();
        }
    }
}
