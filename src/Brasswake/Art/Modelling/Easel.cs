using System.Numerics;
using SkiaSharp;

namespace Brasswake.Art.Modelling;

/// <summary>Paints the parts of a model, as a camera sees them, with a pen whose nib suits the model's size.</summary>
/// <param name="nib">The width of an ordinary line, in metres.</param>
internal sealed class Easel(Pen pen, Camera camera, float nib)
{
    public static SKColor OutlineInk { get; } = Colours.Ink.Faded(0.8f);

    public Pen Pen => pen;

    public Camera Camera => camera;

    public float Nib => nib;

    /// <summary>Outlines a solid, paints it, decorates it within its outline, and shades the whole.</summary>
    public void Paint(Loft solid, SKColor colour, float gloss, Action? decorate = null, float outline = 1)
    {
        using SKPath silhouette = solid.Silhouette(camera.Project);
        using SKVertices shading = solid.Shading(camera, gloss);
        using var white = new SKPaint { Color = SKColors.White };

        // The paint covers the inner half of the stroke, and with it the joints between the silhouette's pieces.
        pen.Stroke(silhouette, OutlineInk, 2 * nib * outline);
        pen.Fill(silhouette, colour);
        Within(silhouette, () =>
        {
            decorate?.Invoke();
            pen.Canvas.DrawVertices(shading, SKBlendMode.Modulate, white);
        });
    }

    public void Within(SKPath area, Action draw) => Clipped(area, SKClipOperation.Intersect, draw);

    public void Outside(SKPath area, Action draw) => Clipped(area, SKClipOperation.Difference, draw);

    public void Fill(IEnumerable<Vector3> corners, SKColor colour) => pen.Fill(corners.Select(camera.Project), colour);

    /// <summary>Draws a line whose weight is given in widths of the nib.</summary>
    public void Line(IEnumerable<Vector3> points, SKColor colour, float weight = 1) =>
        pen.Stroke(points.Select(camera.Project), colour, nib * weight);

    /// <summary>Paints a strut, a mast or a gun barrel.</summary>
    public void Rod(Vector3 from, Vector3 to, float thickness, SKColor colour)
    {
        SKPoint[] ends = [camera.Project(from), camera.Project(to)];
        var sunward = new SKPoint(-0.15f * thickness, -0.15f * thickness);
        pen.Stroke(ends, OutlineInk, thickness + nib);
        pen.Stroke(ends, colour.Shaded(0.3f), thickness);
        pen.Stroke(ends.Select(end => end + sunward), colour.Lit(0.15f), thickness / 2);
    }

    private void Clipped(SKPath area, SKClipOperation operation, Action draw)
    {
        using SKAutoCanvasRestore clip = pen.Clip(area, operation);
        draw();
    }
}
