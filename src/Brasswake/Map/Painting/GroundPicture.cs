using System.Numerics;
using Brasswake.Art;
using Brasswake.Map.Layout;
using SkiaSharp;

namespace Brasswake.Map.Painting;

/// <summary>All that lies under the markers, copied so that the render thread can paint it while the game goes on.</summary>
internal sealed class GroundPicture(MapManager map, TilePainter tiles)
{
    private const float RangeLineWidth = 1.8f;
    private const float RangeHaloWidth = 4.5f;
    private const float RangeTint = 0.07f;
    private const float RangeHaloOpacity = 0.4f;

    private readonly MapViewport viewport = map.Camera.Viewport;
    private readonly MarkerLayout layout = map.Layout;
    private readonly MapStyle style = map.Style;
    private readonly (Vector2 Centre, float Radius)? range = map.RangeCircle.Circle;

    // Units that share an order share an arrow, and painting it again would only coarsen its edge.
    private readonly PlacedArrow[] arrows =
        [.. map.Arrows.Where(arrow => arrow.IsVisible).Select(arrow => PlacedArrow.Of(arrow, map.Layout)).Distinct()];

    public void Paint(SKCanvas canvas)
    {
        canvas.Translate(viewport.Origin);
        tiles.Paint(canvas, viewport);
        new RoadPainter(layout, viewport, style).Paint(canvas);
        using var pen = new Pen(canvas);
        PaintRange(pen);
        foreach (PlacedArrow arrow in arrows)
        {
            arrow.Paint(pen);
        }
    }

    private void PaintRange(Pen pen)
    {
        if (range is not { } circle)
        {
            return;
        }

        SKPoint centre = viewport.ToSheet(circle.Centre);
        using var ring = new SKPath();
        ring.AddCircle(centre.X, centre.Y, circle.Radius * viewport.PixelsPerUnit);
        pen.Fill(ring, style.Accent.Faded(RangeTint));
        pen.Stroke(ring, style.Halo.Faded(RangeHaloOpacity), RangeHaloWidth);
        pen.Stroke(ring, style.Accent, RangeLineWidth);
    }
}
