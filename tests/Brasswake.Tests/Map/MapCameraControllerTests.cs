/*
 * Drives the camera without a window: xUnit builds the class anew for each test, so each starts
 * from a fresh camera sized to 800 by 800. The tests then pass pixels, zoom steps and seconds
 * straight in and compare position and zoom with exact figures.
 */
using System.Numerics;
using Brasswake.Core;
using Brasswake.Map;
using SkiaSharp;

namespace Brasswake.Tests.Map;

public sealed class MapCameraControllerTests
{
    private readonly MapCameraController camera = new(GameLog.Off, () => { });

    public MapCameraControllerTests() => camera.Resize(new SKSize(800, 800));

    [Theory]
    [InlineData(0.5f, 2, 11.5f, -8.8f)]
    [InlineData(10, 8, 5.5f, -2.8f)]
    public void The_start_view_is_limited_but_the_default_view_is_not(float asked, float zoom, float x, float y)
    {
        // Position is held within 13.5 minus the zoom across and 10.8 minus it down: at zoom 2
        // that gives 11.5 and 8.8, at zoom 8 it gives 5.5 and 2.8.
        camera.SetDefaultView(new Vector2(20, -20), asked);

        Assert.Equal((zoom, asked), (camera.ZoomLevel, camera.DefaultZoomLevel));
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), camera.Position), 0.0001);
    }

    [Fact]
    public void Zooming_stops_at_1_and_at_the_whole_theatre_which_rests_in_the_middle()
    {
        camera.ZoomCamera(100, 1);
        camera.PanCamera(new SKPoint(100, 100));
        Assert.Equal(1, camera.ZoomLevel);

        camera.ZoomCamera(-100, 1);
        camera.PanCamera(new SKPoint(100, 100));
        Assert.Equal((13.5f, Vector2.Zero), (camera.ZoomLevel, camera.Position));
    }

    [Theory]
    [InlineData(199.9f, true)]
    [InlineData(200, false)]
    public void A_leap_of_the_pointer_does_not_pan(float pixels, bool moves)
    {
        camera.PanCamera(new SKPoint(pixels, 0));

        Assert.Equal(moves, camera.Position != Vector2.Zero);
    }

    [Fact]
    public void A_glide_eases_overrides_input_waits_while_switched_off_and_ends_exactly()
    {
        // Half a second of smoothstep: a quarter of the way in time gives 3/16 - 1/32 = 0.15625,
        // so X is 0.625 of 4 and the zoom has gone from 4 to 3.6875.
        camera.MoveCameraSmooth(new Vector2(4, 0), 2);
        camera.UpdateCamera(0.125f);
        Assert.Equal((0.625f, 3.6875f), (camera.Position.X, camera.ZoomLevel));

        camera.ZoomCamera(1, 1);
        camera.Enabled = false;
        // Five seconds while switched off would end the glide if they counted; the next eighth
        // brings it just to its halfway point.
        camera.UpdateCamera(5);
        camera.Enabled = true;
        camera.UpdateCamera(0.125f);
        Assert.Equal((2f, 3f), (camera.Position.X, camera.ZoomLevel));

        camera.UpdateCamera(0.25f);
        Assert.Equal((4f, 2f, false), (camera.Position.X, camera.ZoomLevel, camera.IsGliding));
    }
}
