using Brasswake.Art;
using SkiaSharp;

namespace Brasswake.Tests.Art;

public sealed class BandsTests
{
    /// <summary>
    /// Heights that the bands don't divide evenly, one of more bands than there are processors, and a display scaled by half
    /// again, whose window draws a frame of its pixels at two thirds of the size.
    /// </summary>
    [Theory]
    [InlineData(160, 101, 1f)]
    [InlineData(64, 4001, 1f)]
    [InlineData(300, 97, 1.5f)]
    public void A_picture_filled_in_bands_is_the_picture_played_back_directly(int width, int height, float scaling)
    {
        using var bands = new Bands(failure => throw failure);
        using Bands.Frame frame = bands.Hold(Stripes(width, height));
        using Picture picture = Stripes(width, height);

        using SKBitmap direct = Shown(canvas => picture.Draw(canvas, SKPoint.Empty, 1 / scaling), width, height, scaling);
        using SKBitmap banded = Shown(canvas => frame.Draw(canvas, 1 / scaling), width, height, scaling);

        Assert.Equal(direct.Pixels, banded.Pixels);
    }

    /// <summary>
    /// The pixels are kept from frame to frame, but what one frame left uncovered must not show in the next, nor may a frame
    /// of another size find them too small.
    /// </summary>
    [Theory]
    [InlineData(120, 90)]
    [InlineData(160, 101)]
    public void Nothing_of_the_last_frame_shows_where_the_next_leaves_a_hole(int width, int height)
    {
        using var bands = new Bands(failure => throw failure);
        using Bands.Frame full = bands.Hold(Stripes(120, 90));
        using Bands.Frame holed = bands.Hold(Picture.Record(SKRect.Create(width, height), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Navy };
            canvas.DrawRect(0, 0, width, 30, paint);
        }));

        Shown(canvas => full.Draw(canvas, 1), 120, 90).Dispose();
        using SKBitmap next = Shown(canvas => holed.Draw(canvas, 1), width, height);

        Assert.Equal(SKColors.Navy, next.GetPixel(60, 10));
        Assert.Equal(SKColors.Magenta, next.GetPixel(60, height - 10));
    }

    /// <summary>
    /// A frame begins to fill as soon as it is recorded, while the window may still draw the one before, and again after the
    /// next has filled: each keeps pixels of its own, whichever is drawn first.
    /// </summary>
    [Fact]
    public void A_frame_recorded_while_another_shows_leaves_that_one_as_it_was()
    {
        using var bands = new Bands(failure => throw failure);
        using Bands.Frame shown = bands.Hold(Stripes(120, 90));
        using SKBitmap first = Shown(canvas => shown.Draw(canvas, 1), 120, 90);
        using Bands.Frame next = bands.Hold(Picture.Record(SKRect.Create(120, 90), canvas => canvas.Clear(SKColors.Navy)));
        using Bands.Frame after = bands.Hold(Picture.Record(SKRect.Create(120, 90), canvas => canvas.Clear(SKColors.Teal)));

        using SKBitmap later = Shown(canvas => after.Draw(canvas, 1), 120, 90);
        using SKBitmap again = Shown(canvas => shown.Draw(canvas, 1), 120, 90);

        Assert.Equal(first.Pixels, again.Pixels);
        Assert.Equal(SKColors.Teal, later.GetPixel(60, 45));
    }

    /// <summary>
    /// The window draws a frame after the one being recorded, so the last frame of a replay is often drawn only after it has
    /// closed. It still takes the bands, and the pixels go once the window is done with every frame, in whichever order, and
    /// only then, however often it lets one go.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_drawn_after_its_painter_is_done_with_keeps_the_bands_until_the_window_lets_it_go(bool lastFirst)
    {
        var bands = new Bands(failure => throw failure);
        Bands.Frame earlier = bands.Hold(Stripes(80, 100));
        Bands.Frame last = bands.Hold(Stripes(80, 100));
        using Picture picture = Stripes(80, 100);

        bands.Dispose();
        using SKBitmap late = Shown(canvas => last.Draw(canvas, 1), 80, 100);
        (lastFirst ? last : earlier).Dispose();
        (lastFirst ? last : earlier).Dispose();
        bool heldByOne = bands.HoldsPixels;
        (lastFirst ? earlier : last).Dispose();

        using SKBitmap direct = Shown(canvas => picture.Draw(canvas, SKPoint.Empty, 1), 80, 100);
        Assert.Equal(direct.Pixels, late.Pixels);
        Assert.True(heldByOne);
        Assert.False(bands.HoldsPixels);
    }

    /// <summary>
    /// Bars down the whole height, each a different colour, so that a band out of place shows, and a veil across several.
    /// Edges only on whole pixels: a band's origin is shifted, and with it the rounding of what falls between pixels, so that
    /// the edge of a curve or of a scaled or turned image may come out a few shades apart here and there.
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
