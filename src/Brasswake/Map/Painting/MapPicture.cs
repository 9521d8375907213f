using System.Numerics;
using Brasswake.Art;
using Brasswake.Core.Map;
using Brasswake.Map.Layout;
using SkiaSharp;

namespace Brasswake.Map.Painting;

/// <summary>The map at one moment, copied so that the render thread can paint it while the game goes on.</summary>
internal sealed class MapPicture(MapManager map, MarkerLayout layout, TilePainter tiles)
{
    private const float RoadEdgeWidth = 1.6f;
    private const float RangeLineWidth = 1.8f;
    private const float RangeHaloWidth = 4.5f;

    private readonly MapViewport viewport = map.Camera.Viewport;
    private readonly MapStyle style = map.Style;
    private readonly (Vector2 Centre, float Radius)? range = map.RangeCircle.Circle;

    // Units that share an order share an arrow, and painting it again would only coarsen its edge.
    private readonly PlacedArrow[] arrows =
        [.. map.Arrows.Where(arrow => arrow.IsVisible).Select(arrow => PlacedArrow.Of(arrow, layout)).Distinct()];

    public void Paint(SKCanvas canvas)
    {
        canvas.Translate(viewport.Origin);
        tiles.Paint(canvas, viewport);
        PaintRoads(canvas, style.RoadEdge, layout.Metrics.RoadWidth + RoadEdgeWidth);
        PaintRoads(canvas, style.Road, layout.Metrics.RoadWidth);
        PaintRange(canvas);
        foreach (PlacedArrow arrow in arrows)
        {
            arrow.Paint(canvas);
        }

        new MarkerPainter(layout, style).Paint(canvas);
    }

    /// <summary>A route that both ends list is painted from the earlier of them only.</summary>
    private static bool StartsRoad(Location from, Location to) =>
        from.LocationManagerIndex < to.LocationManagerIndex || !to.LandRoute.Contains(from);

    private void PaintRoads(SKCanvas canvas, SKColor colour, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, StrokeWidth = width };
        foreach (PlacedMarker place in layout.Places)
        {
            Location from = place.Marker.Location;
            foreach (Location to in from.LandRoute.Where(to => StartsRoad(from, to)))
            {
                canvas.DrawLine(place.Centre, layout[to].Centre, paint);
            }
        }
    }

    private void PaintRange(SKCanvas canvas)
    {
        if (range is not { } circle)
        {
            return;
        }

        SKPoint centre = viewport.ToSheet(circle.Centre);
        using var ring = new SKPath();
        ring.AddCircle(centre.X, centre.Y, circle.Radius * viewport.PixelsPerUnit);
        canvas.Fill(ring, style.Accent.Faded(0.07f));
        canvas.Stroke(ring, style.Halo.Faded(0.4f), RangeHaloWidth);
        canvas.Stroke(ring, style.Accent, RangeLineWidth);
    }
}
