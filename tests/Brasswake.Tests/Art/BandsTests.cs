using Brasswake.Art;
using SkiaSharp;

namespace Brasswake.Tests.Art;

public sealed class BandsTests
{
    /// <summary>
    /// Heights that the bands don't divide evenly, one too short for more than a band, and a display scaled by half again,
    /// whose window draws a frame of its pixels at two thirds of the size.
    /// </summary>
    [Theory]
    [InlineData(160, 101, 1f)]
    [InlineData(300, 97, 1.5f)]
    [InlineData(40, 1, 1f)]
    public void A_picture_filled_in_bands_is_the_picture_played_back_directly(int width, int height, float scaling)
    {
        using Picture picture = Stripes(width, height);
        using var bands = new Bands();

        using SKBitmap direct = Shown(canvas => picture.Draw(canvas, SKPoint.Empty, 1 / scaling), width, height, scaling);
        using SKBitmap banded = Shown(canvas => bands.Draw(canvas, picture, 1 / scaling), width, height, scaling);

        Assert.Equal(direct.Pixels, banded.Pixels);
    }

    /// <summary>The pixels are kept from frame to frame, but what one frame left uncovered must not show in the next.</summary>
    [Fact]
    public void Nothing_of_the_last_frame_shows_where_the_next_leaves_a_hole()
    {
        using var bands = new Bands();
        using Picture full = Stripes(120, 90);
        using var holed = Picture.Record(SKRect.Create(120, 90), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Navy };
            canvas.DrawRect(0, 0, 120, 30, paint);
        });

        using SKBitmap first = Shown(canvas => bands.Draw(canvas, full, 1), 120, 90);
        using SKBitmap second = Shown(canvas => bands.Draw(canvas, holed, 1), 120, 90);

        Assert.Equal(SKColors.Navy, second.GetPixel(60, 10));
        Assert.Equal(SKColors.Magenta, second.GetPixel(60, 60));
    }

    [Fact]
    public void A_frame_drawn_after_its_painter_is_done_with_is_still_drawn_whole()
    {
        var bands = new Bands();
        bands.Dispose();
        using Picture picture = Stripes(80, 60);

        using SKBitmap direct = Shown(canvas => picture.Draw(canvas, SKPoint.Empty, 1), 80, 60);
        using SKBitmap late = Shown(canvas => bands.Draw(canvas, picture, 1), 80, 60);

        Assert.Equal(direct.Pixels, late.Pixels);
    }

    /// <summary>
    /// Bars down the whole height, each a different colour, so that a band out of place shows, and a veil across several.
    /// Edges only on whole pixels: where a band's edge cuts a curve or a turned image, a pixel may come out a shade apart.
    /// </summary>
    private static Picture Stripes(int width, int height) => Picture.Record(SKRect.Create(width, height), canvas =>
    {
        using var paint = new SKPaint();
        for (int row = 0; row < height; row += 3)
        {
            paint.Color = new SKColor((byte)(row * 7), (byte)(255 - row), (byte)(row * 13), 255);
            canvas.DrawRect(0, row, width, 3, paint);
        }

        paint.Color = SKColors.White.WithAlpha(128);
        canvas.DrawRect(width / 4, height / 4, width / 2, height / 2, paint);
    });

    /// <summary>What a drawing leaves on a raster canvas, as the window's is without a graphics card.</summary>
    private static SKBitmap Shown(Action<SKCanvas> draw, int width, int height, float scaling = 1)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Magenta);
        canvas.Scale(scaling);
        draw(canvas);
        return bitmap;
    }
}
