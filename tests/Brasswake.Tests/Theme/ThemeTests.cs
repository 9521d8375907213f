/*
 * Checks the interface scale as plain arithmetic, and button styling by drawing a real button in a
 * headless window. The styling test reads the colour under one point before and after each
 * simulated input, so a lost hover or pressed style shows up as a repeated colour.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Layout;
using Brasswake.Tests.Fixtures;
using Brasswake.Theme;
using SkiaSharp;

namespace Brasswake.Tests.Theme;

public sealed class ThemeTests
{
    /// <summary>
    /// Two rows fit height / 900 (2160 / 900 = 2.4), but 640 / 900 would give 0.71 where 0.8 is
    /// expected. Results are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(1024, 640, 0.8)]
    [InlineData(1600, 900, 1)]
    [InlineData(3840, 2160, 2.4)]
    [InlineData(1080, 1920, 1.5)]
    [InlineData(1200, 1920, 1.6)]
    public void The_interface_scales_with_the_height_unless_the_window_is_narrow(int width, int height, double scale) =>
        Assert.Equal(scale, AspectRatioFixer.ScaleFor(new Size(width, height)), 3);

    [AvaloniaTheory]
    [InlineData("plain")]
    [InlineData("primary")]
    [InlineData("quiet")]
    [InlineData("tab")]
    [InlineData("item")]
    public void Buttons_look_different_at_rest_pointed_at_and_pressed(string kind)
    {
        using var window = new TestWindow(1024, 640, sharp: true);
        var button = new Button { Classes = { kind }, Width = 200, VerticalAlignment = VerticalAlignment.Center };
        window.Show(new Border { Classes = { "panel" }, Child = button });
        Point centre = window.CentreOf(button);

        // The set drops repeats, so three entries mean three different colours. The first sample
        // must come before the pointer moves onto the button.
        HashSet<SKColor> looks = [window.ColourAt(centre)];
        window.Window.MouseMove(centre);
        looks.Add(window.ColourAt(centre));
        window.Window.MouseDown(centre, MouseButton.Left);
        looks.Add(window.ColourAt(centre));

        Assert.Equal(3, looks.Count);
    }
}
