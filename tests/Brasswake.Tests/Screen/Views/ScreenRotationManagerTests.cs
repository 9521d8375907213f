/*
 * Checks where ScreenRotationManager places a child for each region, first in a wide window and
 * then in a tall one. The same child stays in place through the resize, so the test also shows
 * that the layout is worked out again.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Brasswake.Screen.Views;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Screen.Views;

public sealed class ScreenRotationManagerTests
{
    /// <summary>
    /// Rectangles are given as x, y, width and height. The tall window of 1080 by 1800 is laid out
    /// as 720 by 1200 units, a scale of 1.5. The replay fills the wide window but takes only the
    /// panel's place in the tall one.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(ScreenRegion.Map, "0 0 960 900", "0 50 720 670")]
    [InlineData(ScreenRegion.Panel, "960 50 640 850", "0 720 720 480")]
    [InlineData(ScreenRegion.TopBar, "960 0 640 50", "0 0 720 50")]
    [InlineData(ScreenRegion.Replay, "0 0 1600 900", "0 720 720 480")]
    internal void Each_region_follows_the_shape_of_the_window(ScreenRegion region, string landscape, string portrait)
    {
        using var window = new TestWindow(1600, 900, sharp: true);
        var child = new Border { [ScreenRotationManager.RegionProperty] = region };
        ScreenRotationManager layout = window.Show(new ScreenRotationManager { Children = { child } });
        Assert.Equal(ScreenRotationManager.ORIENTATION_LANDSCAPE, layout.DisplayOrientation);
        Assert.Equal(Rect.Parse(landscape), child.Bounds);

        window.Resize(1080, 1800);
        Assert.Equal(ScreenRotationManager.ORIENTATION_PORTRAIT, layout.DisplayOrientation);
        Assert.Equal(Rect.Parse(portrait), child.Bounds);
    }
}
