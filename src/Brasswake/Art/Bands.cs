using SkiaSharp;

namespace Brasswake.Art;

/// <summary>
/// Plays a picture back on the processor in horizontal bands, side by side, and then copies the result to the canvas. A
/// battle's smoke at high resolution fills several screens' worth of pixels a frame, which one processor alone takes three
/// frames to do. With a graphics card, or once disposed of, the picture is played back directly.
/// </summary>
internal sealed class Bands : IDisposable
{
    private readonly Lock gate = new();

    /// <summary>Kept from one frame to the next for as long as their size holds.</summary>
    private SKBitmap? pixels;
    private bool disposed;

    /// <summary>Draws a picture of whole pixels from its origin, at a scale.</summary>
    public void Draw(SKCanvas canvas, Picture picture, float scale)
    {
        SKSizeI size = SKRectI.Ceiling(picture.Bounds).Size;
        int count = Math.Min(Environment.ProcessorCount, size.Height);
        lock (gate)
        {
            if (disposed || canvas.Context is not null || count <= 1 || size.Width <= 0)
            {
                picture.Draw(canvas, SKPoint.Empty, scale);
                return;
            }

            SKBitmap filled = Fill(picture, size, count);
            using SKImage image = SKImage.FromPixels(filled.PeekPixels());
            canvas.DrawImage(image, SKRect.Create(size.Width * scale, size.Height * scale));
        }
    }

    /// <summary>A frame may still be drawn after its painter is done with: it is then drawn directly.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            pixels?.Dispose();
            pixels = null;
        }
    }

    private SKBitmap Fill(Picture picture, SKSizeI size, int count)
    {
        if (pixels?.Info.Size != size)
        {
            pixels?.Dispose();
            pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        }

        SKBitmap target = pixels;
        nint start = target.GetPixels();
        int rowBytes = target.RowBytes;
        Parallel.For(0, count, band =>
        {
            int top = size.Height * band / count;
            int bottom = size.Height * (band + 1) / count;
            using var surface = SKSurface.Create(target.Info.WithSize(size.Width, bottom - top), start + (top * rowBytes), rowBytes);
            SKCanvas canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, -top);
            picture.Draw(canvas, SKPoint.Empty, 1);
        });
        return target;
    }
}
