using Brasswake.Art;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Menu.Scenery;

/// <summary>Fills the screen with the title picture. On an upright screen it lies at the top and sinks into the dark.</summary>
internal sealed class Backdrop : SkiaControl
{
    /// <summary>The picture is never shown taller than this many widths of the screen.</summary>
    private const float Tallest = 1.2f;
    private const float FadeShare = 0.2f;

    private static readonly SKColor Night = 0xFF09111A;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    protected override Action<SKCanvas> Snapshot(SKSize size)
    {
        SKImage picture = Sunrise.Picture;
        float aspect = (float)picture.Width / picture.Height;
        float height = Math.Max(size.Width / aspect, Math.Min(size.Height, size.Width * Tallest));
        float width = height * aspect;
        float left = Math.Clamp((size.Width / 2) - (width * Sunrise.SunShare), Math.Min(0, size.Width - width), 0);

        // A wide screen keeps its left for the menu, and a narrow one centres on the sun.
        var frame = SKRect.Create(size.Width > size.Height ? (size.Width - width) * Sunrise.SunShare : left, 0, width, height);
        return canvas =>
        {
            using var pen = new Pen(canvas);
            canvas.DrawColor(Night);
            canvas.DrawImage(picture, frame, Smooth);
            pen.Wash(new SKRect(0, height * (1 - FadeShare), size.Width, height + 1), Night.Faded(0), Night);
        };
    }
}
