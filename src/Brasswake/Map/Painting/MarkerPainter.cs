/*
 * Paints every place in view on a canvas that it first shifts to the middle of the map, and
 * doesn't shift back. Places off the canvas are dropped, and the rest go through a fixed list of
 * layers, from halos up to icons and names. Positions come ready from the layout; only the rows of
 * badges are worked out here.
 */
using Brasswake.Art;
using Brasswake.Core.Forces;
using Brasswake.Map.Layout;
using SkiaSharp;

namespace Brasswake.Map.Painting;

/// <summary>Paints the places: their icons, the badges of the forces there, and their names.</summary>
internal sealed class MarkerPainter(MarkerLayout layout, MapViewport viewport, MapStyle style)
{
    /// <summary>
    /// Outlines and halos reach past a place's extent, so places just outside the clip are kept as
    /// well.
    /// </summary>
    private const float OutlineRoom = 3;
    private const float HaloWidth = 3;
    private const float LeaderWidth = 1.1f;
    private const float LeaderTipRadius = 1.2f;

    /// <summary>How far below the middle of a label its baseline lies, as a share of the font's size.</summary>
    private const float BaselineDrop = 0.36f;

    /// <summary>
    /// Also the order of the badges in a row, from left to right.
    /// </summary>
    private static readonly ForceIcons[] Forces = [ForceIcons.Army, ForceIcons.Air, ForceIcons.Ship];

    public void Paint(SKCanvas canvas)
    {
        canvas.Translate(viewport.Origin);
        // Read after the shift, so that the clip is in the same sheet points as the extents.
        SKRect visible = SKRect.Inflate(canvas.LocalClipBounds, OutlineRoom, OutlineRoom);
        PlacedMarker[] places = [.. layout.Places.Where(place => place.Extent.IntersectsWith(visible))];
        using var pen = new Pen(canvas);
        using SKFont font = layout.Metrics.CreateLabelFont();
        using var halo = new SKPaint { Color = style.Halo, IsAntialias = true, IsStroke = true, StrokeWidth = HaloWidth };
        // Round joins keep the halo from growing spikes at the sharp corners of letters.
        halo.StrokeJoin = SKStrokeJoin.Round;
        using var ink = new SKPaint { Color = style.Label, IsAntialias = true, StrokeWidth = LeaderWidth };


        // Each layer is painted for every place before the next, so that no halo can cover a neighbour's icon or name.
        Action<PlacedMarker>[] layers =
        [
            place => PaintLabel(canvas, place, font, halo),
            place => PaintLeader(canvas, place, halo),
            place => PaintBadges(pen, place),
            place => PaintLeader(canvas, place, ink),
            place => MapSymbols.PaintIcon(pen, place.Marker.Team, place.Centre, place.Radius),
            place => PaintLabel(canvas, place, font, ink),
        ];
        // The layers use the pen, font and paints above, so they must run before this method ends
        // and disposes of them.
        foreach (Action<PlacedMarker> layer in layers)
        {
            Array.ForEach(places, layer);
        }
    }

    private static void PaintLeader(SKCanvas canvas, PlacedMarker place, SKPaint paint)
    {
        if (place.Leader is { } leader)
        {
            canvas.DrawLine(leader.From, leader.To, paint);
            // The halo's stroke of 3 on a radius of 1.2 closes into a disc of radius 2.7; the ink
            // fills just the 1.2 within it.
            canvas.DrawCircle(leader.To, LeaderTipRadius, paint);
        }
    }

    private static void PaintLabel(SKCanvas canvas, PlacedMarker place, SKFont font, SKPaint paint)
    {
        if (place.Label is { } label)
        {
            // Text is drawn from its baseline, and y runs downwards: a label centred at 100 in a
            // font of size 10 has its baseline at 103.6.
            float baseline = label.MidY + (font.Size * BaselineDrop);
            canvas.DrawText(place.Marker.Location.Name, label.MidX, baseline, SKTextAlign.Center, font, paint);
        }
    }

    private void PaintBadges(Pen pen, PlacedMarker place)
    {
        if (place.Badges is not { } block)
        {
            return;
        }

        SKSize size = layout.Metrics.Badge;
        float top = block.Top;
        // The place's own side takes the upper row, and the other side the one below.
        foreach (int team in (int[])[place.Marker.Team, Utilities.OtherTeam(place.Marker.Team)])
        {
            ForceIcons[] present = Array.FindAll(Forces, force => place.Marker.ForcesOf(team).HasFlag(force));
            // Centres the row: three badges 20 wide around a middle of 100 start at 70, 90 and
            // 110.
            float left = block.MidX - (present.Length * size.Width / 2);
            foreach ((int column, ForceIcons force) in present.Index())
            {
                MapSymbols.PaintBadge(pen, team, force, SKRect.Create(new SKPoint(left + (column * size.Width), top), size));
            }

            // A side without forces takes no height, so the other's row moves up into its place.
            top += present.Length > 0 ? size.Height : 0;
        }
    }
}
