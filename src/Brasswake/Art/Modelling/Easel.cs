using System.Numerics;
using SkiaSharp;

namespace Brasswake.Art.Modelling;

/// <summary>Paints the parts of a model, as a camera sees them, with a pen whose width suits the model's size.</summary>
internal sealed class Easel(SKCanvas canvas, Camera camera, float pen)
{
    public static SKColor OutlineInk { get; } = Colours.Ink.Faded(0.8f);

    public SKCanvas Canvas => canvas;

    public Camera Camera => camera;

    public float Pen => pen;

    /// <summary>Outlines a solid, paints it, decorates it within its outline, and shades the whole.</summary>
    public void Paint(Loft solid, SKColor colour, float gloss, Action? decorate = null, float outline = 1)
    {
        using SKPath silhouette = solid.Silhouette(camera.Project);
        using SKVertices shading = solid.Shading(camera, gloss);
        using var white = new SKPaint { Color = SKColors.White };

        // The paint covers the inner half of the stroke, and with it the joints between the silhouette's pieces.
        canvas.Stroke(silhouette, OutlineInk, 2 * pen * outline);
        canvas.Fill(silhouette, colour);
        Within(silhouette, () =>
        {
            decorate?.Invoke();
            canvas.DrawVertices(shading, SKBlendMode.Modulate, white);
        });
    }

    public void Within(SKPath area, Action draw) => Clipped(area, SKClipOperation.Intersect, draw);

    public void Outside(SKPath area, Action draw) => Clipped(area, SKClipOperation.Difference, draw);

    public void Fill(IEnumerable<Vector3> corners, SKColor colour) => canvas.Fill(corners.Select(camera.Project), colour);

    /// <summary>Draws a line whose weight is given in widths of the pen.</summary>
    public void Line(IEnumerable<Vector3> points, SKColor colour, float weight = 1) =>
        canvas.Line(points.Select(camera.Project), colour, pen * weight);

    /// <summary>Paints a strut, a mast or a gun barrel.</summary>
    public void Rod(Vector3 from, Vector3 to, float thickness, SKColor colour)
    {
        SKPoint[] ends = [camera.Project(from), camera.Project(to)];
        var sunward = new SKPoint(-0.15f * thickness, -0.15f * thickness);
        canvas.Line(ends, OutlineInk, thickness + pen);
        canvas.Line(ends, colour.Shaded(0.3f), thickness);
        canvas.Line(ends.Select(end => end + sunward), colour.Lit(0.15f), thickness / 2);
    }

    private void Clipped(SKPath area, SKClipOperation operation, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(area, operation, antialias: true);
        draw();
        canvas.Restore();
    }
}
