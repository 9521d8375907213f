using SkiaSharp;

namespace Brasswake.BakeMap.Imaging;

/// <summary>Anti-aliased pens and brushes.</summary>
internal static class Paints
{
    public static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true };

    public static SKPaint Pen(SKColor colour, float width) => new()
    {
        Color = colour,
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Outlines each path on its own, which Skia does far faster than one path of them all.</summary>
    public static void Stroke(this SKCanvas canvas, IEnumerable<SKPath> paths, SKColor colour, float width)
    {
        using SKPaint pen = Pen(colour, width);
        foreach (SKPath path in paths)
        {
            canvas.DrawPath(path, pen);
        }
    }
}
