using System.Numerics;
using Avalonia;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Brasswake.Map;

namespace Brasswake.Tests.Map;

public sealed class MapInputTests
{
    [AvaloniaTheory]
    [InlineData(1024, 640)]
    [InlineData(2560, 1440)]
    [InlineData(720, 1280)]
    public void A_drag_keeps_the_map_under_the_pointer_and_is_no_click(int width, int height)
    {
        using var table = new MapTable(width, height);
        table.LookAt("Truk", 3);
        Point target = table.PointOf("Truk") + new Point(130, -90);

        table.Window.Drag(table.PointOf("Truk"), target);

        Assert.Equal(0, Point.Distance(target, table.PointOf("Truk")), 0.5);
        Assert.Empty(table.Clicked);
    }

    [AvaloniaFact]
    public void A_click_that_slips_a_little_is_still_one_click()
    {
        using var table = new MapTable();
        table.LookAt("Truk", 3);

        table.Window.Drag(table.Middle, table.Middle + new Point(3, 2));

        Assert.Equal(["Truk"], table.Clicked);
        Assert.Equal(table.Place("Truk").Position, table.Map.Camera.Position);
    }

    [AvaloniaTheory]
    [InlineData(1024, 640)]
    [InlineData(720, 1280)]
    public void Every_place_can_be_clicked_with_the_whole_theatre_in_view(int width, int height)
    {
        using var table = new MapTable(width, height);
        table.ShowWholeTheatre();
        List<string> names = [.. table.Game.lman.location.Select(location => location.Name)];

        names.ForEach(name => table.Window.Click(table.PointOf(name)));

        Assert.Equal(names, table.Clicked);
    }

    [AvaloniaFact]
    public void Drags_and_the_wheel_act_only_on_what_they_began_over()
    {
        using var table = new MapTable();
        Point onList = table.Window.CentreOf(table.List);
        MapViewport before = table.Map.Camera.Viewport;

        table.Window.Drag(onList, table.Middle, steps: 20);
        table.Window.Wheel(onList, -1);
        Assert.Equal(before, table.Map.Camera.Viewport);
        Assert.True(table.List.Offset.Y > 0);

        table.Window.Wheel(table.Middle, 1);
        Assert.Equal(before.ZoomLevel - 0.5f, table.Map.Camera.ZoomLevel);
    }

    [AvaloniaFact]
    public void A_finger_taps_and_pans_and_the_mouse_still_works()
    {
        using var table = new MapTable();
        table.LookAt("Truk", 3);
        Point target = table.Middle + new Point(40, 150);

        table.Window.Window.TouchEnd(table.Window.Window.TouchBegin(table.Middle), table.Middle);
        IHeadlessTouchPointer finger = table.Window.Window.TouchBegin(table.Middle);
        table.Window.Window.TouchMove(finger, target);
        table.Window.Window.TouchEnd(finger, target);
        table.Window.Click(target);

        Assert.Equal(["Truk", "Truk"], table.Clicked);
    }

    [AvaloniaFact]
    public void A_pinch_zooms_with_the_fingers_and_neither_pans_nor_clicks()
    {
        using var table = new MapTable();
        table.LookAt("Truk", 4);
        MainWindow window = table.Window.Window;

        IHeadlessTouchPointer first = window.TouchBegin(table.Middle - new Point(100, 0));
        IHeadlessTouchPointer second = window.TouchBegin(table.Middle);
        window.TouchMove(first, table.Middle - new Point(200, 0));
        window.TouchEnd(second, table.Middle);
        window.TouchMove(first, table.Middle - new Point(201, 0));
        window.TouchEnd(first, table.Middle - new Point(201, 0));

        Assert.Equal(2, table.Map.Camera.ZoomLevel, 0.001);
        Assert.Equal(0, Vector2.Distance(table.Place("Truk").Position, table.Map.Camera.Position), 0.01);
        Assert.Empty(table.Clicked);
    }
}
