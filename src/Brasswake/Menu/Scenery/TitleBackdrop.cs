using Avalonia;
using Avalonia.Media;
using Avalonia.Skia;
using Brasswake.Art;
using Brasswake.Platform;
using SkiaSharp;
using Pen = Brasswake.Art.Pen;

namespace Brasswake.Menu.Scenery;

/// <summary>Fills the screen with the title picture. On an upright screen it lies at the top and sinks into the dark.</summary>
internal sealed class TitleBackdrop : SkiaControl
{
    /// <summary>The picture is never shown taller than this many widths of the screen.</summary>
    private const float Tallest = 1.2f;
    private const float FadeShare = 0.12f;

    private SKImage? fitted;

    /// <summary>What the picture sinks into.</summary>
    public ISolidColorBrush Dark { get; set; } = Brushes.Black;

    // Scaling the picture takes far longer than copying it, and it lies behind everything that is ever redrawn.
    protected override Action<SKCanvas> Snapshot(SKSize size)
    {
        var pixels = PixelSize.FromSize(Bounds.Size, PixelsPerUnit);
        if (fitted is null || fitted.Width != pixels.Width || fitted.Height != pixels.Height)
        {
            DisposeWithSnapshot(fitted);
            fitted = Fit(pixels.Width, pixels.Height, Dark.Color.ToSKColor());
        }

        SKImage picture = fitted;
        return canvas => canvas.DrawImage(picture, SKRect.Create(size));
    }

    private static SKImage Fit(int width, int height, SKColor dark)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        using var pen = new Pen(surface.Canvas);
        SKRect frame = FrameIn(width, height);
        surface.Canvas.Clear(dark);
        surface.Canvas.DrawImage(Sunrise.Picture, frame, Images.Reducing);
        pen.Wash(new SKRect(0, frame.Bottom * (1 - FadeShare), width, frame.Bottom + 1), dark.Faded(0), dark);
        return surface.Snapshot();
    }

    // A wide screen keeps its left for the menu, and an upright one centres on the sun.
    private static SKRect FrameIn(float screenWidth, float screenHeight)
    {
        float aspect = (float)Sunrise.Picture.Width / Sunrise.Picture.Height;
        float height = Math.Max(screenWidth / aspect, Math.Min(screenHeight, screenWidth * Tallest));
        float width = height * aspect;
        float sun = screenWidth * (screenWidth >= screenHeight ? Sunrise.SunShare : 0.5f);
        return SKRect.Create(sun - (width * Sunrise.SunShare), 0, width, height);
    }
}
