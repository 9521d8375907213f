/*
 * Checks what the map shows: where labels lie, which tiles are shipped, and the colour of single
 * pixels in the rendered window. MapDriver opens the game in a headless window; a test changes the
 * camera or the map, lets the window's clock run with Step or Wait, and then reads the layout or a
 * pixel. The clock matters in itself too, since it must go idle once nothing on the map moves.
 */
using Avalonia;
using Avalonia.Headless.XUnit;
using Brasswake.Core.Forces;
using Brasswake.Map;
using Brasswake.Map.Layout;
using Brasswake.Map.Painting;
using Brasswake.Tests.Fixtures;
using SkiaSharp;

namespace Brasswake.Tests.Map;

public sealed class MapPictureTests
{
    [AvaloniaTheory]
    [InlineData(1600, 900)]
    [InlineData(1024, 640)]
    [InlineData(720, 1200)]
    public void At_every_zoom_each_place_has_a_label_that_covers_nothing_and_is_plainly_its_own(int width, int height)
    {
        using var driver = new MapDriver(width, height);
        driver.ShowWholeTheatre();
        while (driver.Map.Camera.ZoomLevel > 1)
        {
            IReadOnlyList<PlacedMarker> places = driver.Map.Layout.Places;
            // A place may lack badges or a label; OfType drops those nulls, so only rectangles
            // that exist are compared.
            SKRect[] everything =
                [.. places.SelectMany(place => new[] { place.Icon, place.Badges, place.Label }).OfType<SKRect>()];
            Assert.All(places, place =>
            {
                SKRect label = Assert.NotNull(place.Label);
                // The label meets itself in this list, so exactly one hit means that it overlaps
                // no icon, badge or other label.
                Assert.Single(everything, other => other.IntersectsWith(label));
                // A label belongs plainly to its place if it lies within two pixels of the icon or
                // has a leader.
                Assert.True(SKRect.Inflate(label, 2, 2).IntersectsWith(place.Icon) || place.Leader is not null);
            });
            // Each turn lowers the zoom level, which stops at 1 and so ends the loop.
            driver.Window.Wheel(driver.Middle, 1);
        }
    }

    [AvaloniaFact]
    public void The_home_view_cuts_no_name()
    {
        using var driver = new MapDriver();
        driver.Map.Camera.MoveCameraSmooth(driver.Game.victory.DefaultCameraPosition, driver.Game.victory.DefaultCameraZoom);
        // The glide takes half a second, so after 0.6 the camera is at rest in the home view.
        driver.Window.Wait(0.6f);

        // Origin is the shift applied to the canvas when painting, so its negative is the view's
        // top left corner in the coordinates of the labels.
        SKRect view = SKRect.Create(SKPoint.Empty - driver.Map.Camera.Viewport.Origin, driver.Map.Camera.Viewport.Size);
        Assert.All(driver.Map.Layout.Places, place => Assert.True(view.Contains(Assert.NotNull(place.Label))));
    }

    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Names_are_shown_and_take_clicks_only_while_labels_are_on(bool labels)
    {
        using var driver = new MapDriver(labels: labels);
        driver.LookAt("Pearl Harbour", 2);

        // Seventy pixels to the right lies on the name and off the icon, so the click finds the
        // place only through its label.
        driver.Window.Click(driver.Middle + new Point(70, 0));

        Assert.Equal(labels ? ["Pearl Harbour"] : [], driver.Clicked);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_tile_of_each_style_is_shipped(int style) => Assert.All(
        Enumerable.Range(0, 4).SelectMany(level => Tile.Covering(Tile.Sheet, level)),
        tile => Assert.True(File.Exists(tile.PathIn(MapStyle.Of(style)))));

    [AvaloniaFact]
    public void A_capture_shows_only_once_the_markers_are_updated()
    {
        using var driver = new MapDriver(sharp: true);
        driver.LookAt("Midway", 2);

        driver.Place("Midway").Team = Teams.AXIS;
        // Another zoom makes the map draw again, and the emblem still has its old colour because
        // UpdateUnitIcons hasn't run.
        driver.LookAt("Midway", 1.5f);
        Assert.Equal(SideColours.White, driver.Window.ColourAt(driver.Middle));

        driver.Map.UpdateUnitIcons();
        driver.Window.Step();
        Assert.Equal(SideColours.Of(Teams.AXIS).Emblem, driver.Window.ColourAt(driver.Middle));
    }

    [AvaloniaFact]
    public void Arrows_and_the_range_circle_are_drawn_where_they_belong_and_then_the_clock_rests()
    {
        using var driver = new MapDriver(sharp: true, startAt: ("Midway", 4.5f));
        Point onShaft = (driver.PointOf("Midway") + driver.PointOf("Wake Island")) / 2;
        Point onCircle = driver.Middle - new Point(0, 200);

        ArrowAnimator arrow = driver.Map.DrawArrow(driver.Place("Wake Island"), driver.Place("Midway"), Teams.AXIS);
        driver.Map.RangeCircle.SetupCircle(driver.Place("Midway").Position, 1300);
        // One second outlasts the arrow's half second of growth, after which nothing should keep
        // the clock running.
        driver.Window.Wait(1);
        Assert.True(driver.Window.Host.Clock.IsIdle);
        Assert.All([onShaft, onCircle], point => Assert.InRange(driver.Window.ColourAt(point).Red, 180, 255));

        driver.Map.RemoveArrow(arrow);
        driver.Map.RangeCircle.Hide();
        driver.Window.Step();
        // The same two points must lose their strong red, which shows that it came from the arrow
        // and the circle and not from the map beneath.
        Assert.All([onShaft, onCircle], point => Assert.InRange(driver.Window.ColourAt(point).Red, 0, 100));
    }

    [AvaloniaFact]
    public void A_map_that_has_left_the_window_stops_pulsing()
    {
        using var driver = new MapDriver();
        driver.Map.Highlight.SetLocation(driver.Place("Truk"));
        driver.Window.Wait(1);
        // The marker goes on pulsing after its fade, so the clock is still busy here; only taking
        // the screen away may stop it.
        Assert.False(driver.Window.Host.Clock.IsIdle);

        driver.Window.Window.CurrentScreen = null;

        Assert.True(driver.Window.Host.Clock.IsIdle);
    }
}
