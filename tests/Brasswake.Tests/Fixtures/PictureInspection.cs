using Brasswake.Art;
using SkiaSharp;

namespace Brasswake.Tests.Fixtures;

internal static class PictureInspection
{
    /// <summary>The share of a picture's bounds that is solidly painted.</summary>
    public static float Coverage(this Picture picture)
    {
        using SKImage image = picture.ToImage(96 / picture.Bounds.Width);
        using var bitmap = SKBitmap.FromImage(image);
        return (float)bitmap.Pixels.Count(pixel => pixel.Alpha > 200) / (bitmap.Width * bitmap.Height);
    }
}
