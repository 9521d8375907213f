using Avalonia;
using Avalonia.Controls;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn;
using Brasswake.Map;
using Brasswake.Screen.Views;
using Location = Brasswake.Core.Map.Location;

namespace Brasswake.Tests.Fixtures;

/// <summary>The whole-Pacific map in a window, beside a panel that holds a long list.</summary>
internal sealed class MapDriver : IDisposable
{
    public MapDriver(int width = 1600, int height = 900, bool labels = true, bool sharp = false)
    {
        Window = new TestWindow(width, height, sharp: sharp);
        Window.Host.Options.SHOW_LABELS = labels;
        Map = new MapManager(Game.uman, Window.Host.Options, Window.Host.Log);
        Map.LocationClicked += location => Clicked.Add(location.Name);
        View = new MapView(Map, Window.Host.Clock) { [ScreenRotationManager.RegionProperty] = ScreenRegion.Map };
        ScreenRotationManager.SetRegion(List, ScreenRegion.Panel);
        Window.Show(new ScreenRotationManager { Children = { View, List } });
        Window.Step();
    }

    public TestWindow Window { get; }

    public GameLogic Game { get; } = GameStarter.NewGame("Brasswake", new GameSetup { Seed = 1 });

    public MapManager Map { get; }

    public MapView View { get; }

    public ScrollViewer List { get; } = new() { Content = new Border { Classes = { "panel" }, Height = 5000 } };

    public List<string> Clicked { get; } = [];

    public Point Middle => Window.CentreOf(View);

    public Location Place(string name) => Game.lman.location.Single(location => location.Name == name);

    public Point PointOf(string name) => Window.PointOf(View, View.PointOf(Place(name)));

    public void LookAt(string name, float zoomLevel)
    {
        Map.Camera.MoveCameraSmooth(Place(name).Position, zoomLevel);
        Window.Wait(0.6f);
    }

    public void ShowWholeTheatre()
    {
        Window.Wheel(Middle, -100);
        Window.Step();
    }

    public void Dispose() => Window.Dispose();
}
