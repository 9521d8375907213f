/*
 * Works out each road once as a line of sheet points, then paints them all in two coats, a wide
 * edge and a narrower surface. The canvas must already be shifted to the middle of the map.
 */
using Brasswake.Art;
using Brasswake.Core.Map;
using Brasswake.Map.Layout;
using SkiaSharp;

namespace Brasswake.Map.Painting;

/// <summary>Paints a road along every land route.</summary>
internal sealed class RoadPainter(MarkerLayout layout, MapViewport viewport, MapStyle style)
{
    /// <summary>
    /// Added to the whole width, so 0.75 shows on either side of the road.
    /// </summary>
    private const float EdgeWidth = 1.5f;

    /// <summary>In map units.</summary>
    private const float BendRadius = 0.12f;

    public void Paint(SKCanvas canvas)
    {
        // Kept as an array because both coats go through it.
        SKPoint[][] roads = [.. layout.Markers.SelectMany(marker => RoadsFrom(marker.Location))];
        using var bends = SKPathEffect.CreateCorner(BendRadius * viewport.PixelsPerUnit);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, PathEffect = bends };
        // All edges go down before any surface, so that no edge cuts across another road where
        // they meet.
        PaintCoat(style.RoadEdge, layout.Metrics.RoadWidth + EdgeWidth);
        PaintCoat(style.Road, layout.Metrics.RoadWidth);

        void PaintCoat(SKColor colour, float width)
        {
            (paint.Color, paint.StrokeWidth) = (colour, width);
            foreach (SKPoint[] road in roads)
            {
                using SKPath course = Outlines.Polyline(road);
                canvas.DrawPath(course, paint);
            }
        }
    }

    /// <summary>A route that both ends list is painted from the earlier of them only.</summary>
    private IEnumerable<SKPoint[]> RoadsFrom(Location from) => from.LandRoute
        .Where(to => from.LocationManagerIndex < to.LocationManagerIndex || !to.LandRoute.Contains(from))
        .Select(to => Course(from, to));

    /// <summary>
    /// The ends come from the layout and the bends from map units, so ToSheet brings the bends to
    /// the same scale.
    /// </summary>
    private SKPoint[] Course(Location from, Location to) =>
        [layout[from].Centre, .. Roads.Bends(from, to).Select(viewport.ToSheet), layout[to].Centre];
}
