/*
 * Puts the map view and the date on the screen, and on each click highlights the location and
 * shows its name.
 */
using Avalonia.Controls;
using Brasswake.Core.Forces;
using Brasswake.Map;
using Brasswake.Platform;

namespace Brasswake.Screen;

/// <summary>The map, beside a panel that names the selected base.</summary>
internal sealed partial class GameScreen : UserControl
{
    public GameScreen(MapManager map, FrameClock clock, int date)
    {
        // This has to come first, as it creates the named controls used below.
        InitializeComponent();
        MapArea.Child = new MapView(map, clock);
        DateText.Text = Utilities.DateIntToText(date);
        map.LocationClicked += location =>
        {
            map.Highlight.SetLocation(location);
            SelectedText.Text = location.Name;
        };
    }
}
