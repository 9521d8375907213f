/*
 * Shows the map of a new game in a TestWindow and lets a test look about it by place name. The
 * constructor builds the map, its view and the panel, then steps once so that the first frame is
 * laid out before a test measures or clicks. Later moves go through the camera or the wheel, and
 * step the clock themselves.
 */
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
    /// <param name="startAt">
    /// The first view. Only the first picture waits for its tiles; later ones come when they come, and wake the clock.
    /// </param>
    public MapDriver(
        int width = 1600, int height = 900, bool labels = true, bool sharp = false, (string Place, float Zoom)? startAt = null)
    {
        Window = new TestWindow(width, height, sharp: sharp);
        Window.Host.Options.SHOW_LABELS = labels;
        Map = new MapManager(Game.uman, Window.Host.Options, Window.Host.Log);
        if (startAt is (string place, float zoom))
        {
            // Set before the view is made, so that the first picture is already drawn from here.
            Map.Camera.SetDefaultView(Place(place).Position, zoom);
        }

        Map.LocationClicked += location => Clicked.Add(location.Name);
        View = new MapView(Map, Window.Host.Clock) { [ScreenRotationManager.RegionProperty] = ScreenRegion.Map };
        ScreenRotationManager.SetRegion(List, ScreenRegion.Panel);
        Window.Show(new ScreenRotationManager { Children = { View, List } });
        Window.Step();
    }

    public TestWindow Window { get; }

    /// <summary>
    /// Initialised before the constructor's body runs, which needs the game to build the map. The
    /// fixed seed makes each run start alike.
    /// </summary>
    public GameLogic Game { get; } = GameStarter.NewGame("Brasswake", new GameSetup { Seed = 1 });

    public MapManager Map { get; }

    public MapView View { get; }

    public ScrollViewer List { get; } = new() { Content = new Border { Classes = { "panel" }, Height = 5000 } };

    public List<string> Clicked { get; } = [];

    public Point Middle => Window.CentreOf(View);

    public Location Place(string name) => Game.lman.location.Single(location => location.Name == name);

    /// <summary>
    /// Goes through two spaces: the view gives the place's point within itself, and the window
    /// shifts that to its own coordinates, which clicks use.
    /// </summary>
    public Point PointOf(string name) => Window.PointOf(View, View.PointOf(Place(name)));

    public void LookAt(string name, float zoomLevel)
    {
        Map.Camera.MoveCameraSmooth(Place(name).Position, zoomLevel);
        // The camera glides, so frames must pass before points on the map are read.
        Window.Wait(0.6f);
    }

    public void ShowWholeTheatre()
    {
        Window.Wheel(Middle, -100);
        Window.Step();
    }

    public void Dispose() => Window.Dispose();
}
