/*
 * Sends mouse, wheel and touch input through a headless Avalonia window and checks what the map
 * makes of it. MapDriver sets up the game and window, turns place names into window points and
 * gathers the names of clicked places in Clicked. Most tests first centre the camera on Truk, so
 * that the window's middle is a place whose clicks and movements are easy to tell.
 */
using System.Numerics;
using Avalonia;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Brasswake.Map;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Map;

public sealed class MapInputTests
{
    [AvaloniaTheory]
    [InlineData(1024, 640)]
    [InlineData(2560, 1440)]
    [InlineData(720, 1280)]
    public void A_drag_keeps_the_map_under_the_pointer_and_is_no_click(int width, int height)
    {
        using var driver = new MapDriver(width, height);
        driver.LookAt("Truk", 3);
        Point target = driver.PointOf("Truk") + new Point(130, -90);

        driver.Window.Drag(driver.PointOf("Truk"), target);

        // Truk has to end within half a pixel of the point where the pointer was released, which
        // ties the pan to the zoom at each window size.
        Assert.Equal(0, Point.Distance(target, driver.PointOf("Truk")), 0.5);
        Assert.Empty(driver.Clicked);
    }

    [AvaloniaFact]
    public void A_click_that_slips_a_little_is_still_one_click()
    {
        using var driver = new MapDriver();
        driver.LookAt("Truk", 3);

        // The slip is under four pixels, so it counts as a click and must leave the camera exactly
        // where it was.
        driver.Window.Drag(driver.Middle, driver.Middle + new Point(3, 2));

        Assert.Equal(["Truk"], driver.Clicked);
        Assert.Equal(driver.Place("Truk").Position, driver.Map.Camera.Position);
    }

    [AvaloniaTheory]
    [InlineData(1024, 640)]
    [InlineData(720, 1280)]
    public void Every_place_can_be_clicked_with_the_whole_theatre_in_view(int width, int height)
    {
        using var driver = new MapDriver(width, height);
        driver.ShowWholeTheatre();
        List<string> names = [.. driver.Game.lman.location.Select(location => location.Name)];

        names.ForEach(name => driver.Window.Click(driver.PointOf(name)));

        // Comparing the lists in order also shows that no click is lost, doubled or taken by a
        // neighbouring place.
        Assert.Equal(names, driver.Clicked);
    }

    [AvaloniaFact]
    public void Drags_and_the_wheel_act_only_on_what_they_began_over()
    {
        using var driver = new MapDriver();
        Point onList = driver.Window.CentreOf(driver.List);
        MapViewport before = driver.Map.Camera.Viewport;

        // The drag starts on the list and ends over the map, yet the map's viewport must not
        // change.
        driver.Window.Drag(onList, driver.Middle, steps: 20);
        driver.Window.Wheel(onList, -1);
        Assert.Equal(before, driver.Map.Camera.Viewport);
        Assert.True(driver.List.Offset.Y > 0);

        driver.Window.Wheel(driver.Middle, 1);
        Assert.Equal(before.ZoomLevel - 0.5f, driver.Map.Camera.ZoomLevel);
    }

    [AvaloniaFact]
    public void A_finger_taps_and_pans_and_the_mouse_still_works()
    {
        using var driver = new MapDriver();
        driver.LookAt("Truk", 3);
        Point target = driver.Middle + new Point(40, 150);

        // A tap at the middle gives the first Truk. The second finger then drags the map, which
        // carries Truk to the target, so the mouse click there gives the second one only if the
        // pan worked.
        driver.Window.Window.TouchEnd(driver.Window.Window.TouchBegin(driver.Middle), driver.Middle);
        IHeadlessTouchPointer finger = driver.Window.Window.TouchBegin(driver.Middle);
        driver.Window.Window.TouchMove(finger, target);
        driver.Window.Window.TouchEnd(finger, target);
        driver.Window.Click(target);

        Assert.Equal(["Truk", "Truk"], driver.Clicked);
    }

    [AvaloniaFact]
    public void A_pinch_zooms_with_the_fingers_and_neither_pans_nor_clicks()
    {
        using var driver = new MapDriver();
        driver.LookAt("Truk", 4);
        MainWindow window = driver.Window.Window;

        IHeadlessTouchPointer first = window.TouchBegin(driver.Middle - new Point(100, 0));
        IHeadlessTouchPointer second = window.TouchBegin(driver.Middle);
        // The gap between the fingers grows from 100 to 200 pixels, which halves the zoom from 4
        // to 2. Their midpoint shifts 50 pixels left, yet Truk must stay in the centre.
        window.TouchMove(first, driver.Middle - new Point(200, 0));
        window.TouchEnd(second, driver.Middle);
        // The finger left over from the pinch moves a pixel and lifts, which must not pass for a
        // tap.
        window.TouchMove(first, driver.Middle - new Point(201, 0));
        window.TouchEnd(first, driver.Middle - new Point(201, 0));

        Assert.Equal(2, driver.Map.Camera.ZoomLevel, 0.001);
        Assert.Equal(0, Vector2.Distance(driver.Place("Truk").Position, driver.Map.Camera.Position), 0.01);
        Assert.Empty(driver.Clicked);
    }
}
