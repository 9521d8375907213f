using SkiaSharp;

namespace Brasswake.Art;

/// <summary>
/// Draws anti-aliased shapes on a canvas, without the ceremony of a paint for each. Outlines in text are SVG path data,
/// and the light falls from the upper left.
/// </summary>
internal sealed class Pen(SKCanvas canvas) : IDisposable
{
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public SKCanvas Canvas => canvas;

    public static Picture Record(Action<Pen> draw) => Picture.Record(sheet => DrawOn(sheet, draw));

    public static Picture Record(SKRect bounds, Action<Pen> draw) => Picture.Record(bounds, sheet => DrawOn(sheet, draw));

    /// <summary>Moves the origin, then turns clockwise and scales, until the result is disposed.</summary>
    public SKAutoCanvasRestore At(SKPoint origin, float scale = 1, float degrees = 0)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(origin);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        return restore;
    }

    /// <summary>Keeps what is drawn inside a shape, or outside it, until the result is disposed.</summary>
    public SKAutoCanvasRestore Clip(SKPath area, SKClipOperation operation = SKClipOperation.Intersect)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(area, operation, antialias: true);
        return restore;
    }

    public void Fill(string outline, SKColor colour)
    {
        using SKPath path = Outlines.Parse(outline);
        Fill(path, colour);
    }

    public void Fill(IEnumerable<SKPoint> corners, SKColor colour)
    {
        using SKPath path = Outlines.Polygon(corners);
        Fill(path, colour);
    }

    public void Fill(SKPath path, SKColor colour) => canvas.DrawPath(path, Ink(colour));

    public void Stroke(string outline, SKColor colour, float width)
    {
        using SKPath path = Outlines.Parse(outline);
        Stroke(path, colour, width);
    }

    public void Stroke(IEnumerable<SKPoint> points, SKColor colour, float width)
    {
        using SKPath path = Outlines.Polyline(points);
        Stroke(path, colour, width);
    }

    /// <summary>A width of 0 gives a hairline.</summary>
    public void Stroke(SKPath path, SKColor colour, float width) => canvas.DrawPath(path, Ink(colour, width));

    public void Line(SKPoint from, SKPoint to, SKColor colour, float width) => canvas.DrawLine(from, to, Ink(colour, width));

    public void Box(float x, float y, float width, float height, SKColor colour) =>
        canvas.DrawRect(x, y, width, height, Ink(colour));

    public void Disc(SKPoint centre, float radius, SKColor colour) => canvas.DrawCircle(centre, radius, Ink(colour));

    public void Ring(SKPoint centre, float radius, SKColor colour, float width) =>
        canvas.DrawCircle(centre, radius, Ink(colour, width));

    public void Oval(SKPoint centre, float halfWidth, float halfHeight, SKColor colour) =>
        canvas.DrawOval(centre.X, centre.Y, halfWidth, halfHeight, Ink(colour));

    /// <summary>Fills a shape with edges that fade out over about the given distance.</summary>
    public void Haze(SKPath path, SKColor colour, float softness)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        using var soft = new SKPaint { IsAntialias = true, Color = colour, MaskFilter = blur };
        canvas.DrawPath(path, soft);
    }

    /// <summary>An oval that fades away from its middle: a shadow, a cloud or a glow.</summary>
    public void Haze(SKPoint centre, float halfWidth, float halfHeight, SKColor colour)
    {
        using SKAutoCanvasRestore frame = At(centre);
        canvas.Scale(halfWidth, halfHeight);
        SKColor[] rings = [colour, colour.WithAlpha((byte)(colour.Alpha * 0.7f)), colour.WithAlpha(0)];
        using SKShader fade = SKShader.CreateRadialGradient(SKPoint.Empty, 1, rings, SKShaderTileMode.Clamp);
        using var hazy = new SKPaint { Shader = fade };
        canvas.DrawCircle(SKPoint.Empty, 1, hazy);
    }

    /// <summary>Fills a rectangle with colours that blend from its top to its bottom.</summary>
    public void Wash(SKRect area, params SKColor[] colours)
    {
        using SKShader blend = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), colours, SKShaderTileMode.Clamp);
        using var washed = new SKPaint { Shader = blend, IsDither = true };
        canvas.DrawRect(area, washed);
    }

    public void Solid(string outline, SKColor colour, float depth)
    {
        using SKPath path = Outlines.Parse(outline);
        Solid(path, colour, depth);
    }

    /// <summary>
    /// Fills a shape and models it, lit along one edge and shaded along the other, <paramref name="depth"/> deep.
    /// </summary>
    public void Solid(SKPath path, SKColor colour, float depth)
    {
        Stroke(path, colour.Shaded(0.62f).WithAlpha(220), Math.Min(0.9f, depth * 0.55f));
        Fill(path, colour);
        using SKAutoCanvasRestore clip = Clip(path);
        Rim(path, new SKPoint(-depth * 0.8f, -depth), colour.Shaded(0.55f).WithAlpha(215), depth * 0.42f);
        Rim(path, new SKPoint(depth * 0.4f, depth * 0.45f), colour.Lit(0.38f).WithAlpha(200), depth * 0.22f);
    }

    public void Dispose() => paint.Dispose();

    private static void DrawOn(SKCanvas sheet, Action<Pen> draw)
    {
        using var pen = new Pen(sheet);
        draw(pen);
    }

    /// <summary>Tints whatever a shifted copy of the shape leaves uncovered.</summary>
    private void Rim(SKPath path, SKPoint shift, SKColor colour, float softness)
    {
        using var uncovered = new SKPath(path);
        uncovered.Offset(shift);
        uncovered.AddRect(SKRect.Inflate(path.Bounds, softness * 12, softness * 12));
        uncovered.FillType = SKPathFillType.EvenOdd;
        Haze(uncovered, colour, softness);
    }

    private SKPaint Ink(SKColor colour, float? strokeWidth = null)
    {
        paint.Color = colour;
        paint.IsStroke = strokeWidth is not null;
        paint.StrokeWidth = strokeWidth ?? 0;
        return paint;
    }
}
