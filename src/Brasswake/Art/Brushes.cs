/*
 * Draws shapes on an SKCanvas with a paint that lives for a single call, so no colour or width
 * carries over to the next one. The overloads that take points have Outlines build a temporary
 * path, pass it to the overload for paths and dispose of it after the drawing.
 */
using SkiaSharp;

namespace Brasswake.Art;

/// <summary>Anti-aliased fills and strokes, without the ceremony of a paint for each.</summary>
internal static class Brushes
{
    public static void Fill(this SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
    }

    public static void Fill(this SKCanvas canvas, IEnumerable<SKPoint> corners, SKColor colour)
    {
        using SKPath path = Outlines.Polygon(corners);
        canvas.Fill(path, colour);
    }

    /// <summary>Fills a shape with edges that fade out over about the given distance.</summary>
    public static void Haze(this SKCanvas canvas, SKPath path, SKColor colour, float softness)
    {
        // The softness is the blur's standard deviation, and the fade spreads both inwards and
        // outwards from the edge.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        using var paint = new SKPaint { IsAntialias = true, Color = colour, MaskFilter = blur };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(this SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The path stays open: three points give two segments, with no line back to the first.
    /// </summary>
    public static void Line(this SKCanvas canvas, IEnumerable<SKPoint> points, SKColor colour, float width)
    {
        using SKPath path = Outlines.Polyline(points);
        canvas.Stroke(path, colour, width);
    }
}
