using SkiaSharp;

namespace Brasswake.Art;

/// <summary>A vector drawing, in units of its own, that stays sharp at any size.</summary>
internal sealed class Picture : IDisposable
{
    private static readonly SKRect Sheet = new(-4096, -4096, 4096, 4096);

    private readonly SKPicture drawing;

    private Picture(SKPicture drawing, SKRect bounds)
    {
        this.drawing = drawing;
        Bounds = bounds;
    }

    public SKRect Bounds { get; }

    /// <summary>Records a drawing whose bounds are those of what it draws.</summary>
    public static Picture Record(Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(Sheet, useRTree: true));
        SKPicture drawing = recorder.EndRecording();
        return new Picture(drawing, drawing.CullRect);
    }

    public static Picture Record(SKRect bounds, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(bounds));
        return new Picture(recorder.EndRecording(), bounds);
    }

    /// <summary>Draws the picture with its origin at a point.</summary>
    public void Draw(SKCanvas canvas, SKPoint at, float scale) =>
        canvas.DrawPicture(drawing, SKMatrix.CreateScaleTranslation(scale, scale, at.X, at.Y));

    /// <summary>The picture's shape in one colour, for a shadow.</summary>
    public Picture Silhouette(SKColor colour) => Record(Bounds, canvas =>
    {
        using var tint = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = tint };
        canvas.DrawPicture(drawing, paint);
    });

    /// <summary>Bakes what lies within the bounds, at so many pixels to the unit, for drawing on every frame.</summary>
    public SKImage ToImage(float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Pixels(Bounds.Width), Pixels(Bounds.Height)));
        Draw(surface.Canvas, new SKPoint(-Bounds.Left * scale, -Bounds.Top * scale), scale);
        return surface.Snapshot();

        int Pixels(float length) => Math.Max(1, (int)MathF.Ceiling(length * scale));
    }

    public void Dispose() => drawing.Dispose();
}
