/*
 * Paints map tiles into bitmaps of its own, without a window, to check what loading ahead does to
 * the next picture. Both tests follow the same path: paint one view, hide the painter, preload,
 * show it again and paint. One compares the pixels, the other counts the tiles that arrive.
 */
using System.Numerics;
using Brasswake.Map;
using Brasswake.Map.Painting;
using SkiaSharp;

namespace Brasswake.Tests.Map;

public sealed class TilePainterTests
{
    private static readonly SKSize View = new(480, 270);
    private static readonly MapViewport Home = new(Vector2.Zero, 6, View);
    private static readonly MapViewport PearlHarbour = new(new Vector2(7.78f, 2.33f), 1.5f, View);

    /// <summary>Tiles loaded ahead for one view must not let the first picture of another be patched with coarser ones.</summary>
    [Fact]
    public void Once_shown_again_the_map_is_never_blurred_though_it_was_preloaded_for_another_view()
    {
        var tiles = new TilePainter(MapStyle.Of(0), () => { });
        Painted(tiles, Home).Dispose();
        tiles.Hide();
        tiles.Preload(Home);
        tiles.Show();

        using SKBitmap first = Painted(tiles, PearlHarbour);

        using SKBitmap sharp = Painted(new TilePainter(MapStyle.Of(0), () => { }), PearlHarbour);
        Assert.Equal(sharp.Pixels, first.Pixels);
    }

    /// <summary>The first picture after the map is shown finds all its tiles loaded ahead, on a scaled display too.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public async Task Preloading_loads_every_tile_that_the_view_will_show(float scaling)
    {
        int arrived = 0;
        // The callback may come from loading threads, hence the interlocked count.
        var tiles = new TilePainter(MapStyle.Of(0), () => Interlocked.Increment(ref arrived));
        // Preload is given a viewport but no scaling, so this earlier picture is where the painter
        // can learn the display's scale.
        Painted(tiles, Home, scaling).Dispose();
        tiles.Hide();

        await tiles.Preload(PearlHarbour).WaitAsync(TestContext.Current.CancellationToken);
        int preloaded = arrived;
        tiles.Show();
        Painted(tiles, PearlHarbour, scaling).Dispose();

        // A tile missed by the preload would arrive during the painting and raise the count.
        Assert.Equal(preloaded, arrived);
    }

    /// <summary>
    /// The caller owns the bitmap. Scaling comes before the shift, so Origin stays in unscaled
    /// units; at 1.5 the bitmap is 720 by 405 pixels.
    /// </summary>
    private static SKBitmap Painted(TilePainter tiles, MapViewport viewport, float scaling = 1)
    {
        var bitmap = new SKBitmap((int)(View.Width * scaling), (int)(View.Height * scaling));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scaling);
        canvas.Translate(viewport.Origin);
        tiles.Paint(canvas, viewport);
        return bitmap;
    }
}
