/*
 * Paints a solid in layers: an inked silhouette, the walls that face the camera, then the roof
 * with its markings, shadows and edge. Corner i of the roof stands over corner i of the floor, so
 * both arrays need the same length. Both must run anticlockwise seen from above, because each wall
 * takes its outward normal from that order.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Design;
using SkiaSharp;

namespace Brasswake.Art.Ships.Pieces;

/// <summary>A solid with flat walls between a convex floor and a roof: a deckhouse, a turret, a funnel or a platform.</summary>
internal sealed class Block(Vector3[] floor, Vector3[] roof, SKColor walls, SKColor top) : Piece([.. floor, .. roof])
{
    /// <summary>
    /// Square metres of the bounding rectangle, which must be exceeded: 7 by 4 gets neither
    /// markings nor shadows.
    /// </summary>
    private const float SmallestShadowedRoof = 28;

    private static readonly SKColor Glass = new(0xFF142433);

    public Openings Openings { get; init; }

    /// <summary>A stripe round the top of the walls, such as a funnel's cap.</summary>
    public SKColor? Cap { get; init; }

    public Action<Easel>? RoofMarkings { get; init; }

    /// <summary>The corners of a footprint laid level about a point.</summary>
    public static Vector3[] Laid(Vector2[] footprint, Vector3 centre, float scale = 1) =>
        [.. footprint.Select(point => centre + new Vector3(scale * point, 0))];

    public override void Paint(Easel easel, Shadows shadows)
    {
        using SKPath outline = Outlines.Polygon(Outlines.Hull(Corners.Select(easel.Camera.Project)));
        // The fill that follows covers the inner half of this stroke, which leaves a rim 0.7 nibs
        // wide.
        easel.Pen.Stroke(outline, Easel.OutlineInk, 1.4f * easel.Nib);
        easel.Pen.Fill(outline, walls.Shaded(0.25f));
        for (int corner = 0; corner < floor.Length; corner++)
        {
            int next = (corner + 1) % floor.Length;
            var wall = new Wall(floor[corner], floor[next], roof[next], roof[corner]);
            // Facing walls of a convex solid can't hide one another, so they need no sorting.
            if (wall.Faces(easel.Camera))
            {
                PaintWall(easel, wall);
            }
        }

        PaintRoof(easel, shadows);
    }

    private void PaintWall(Easel easel, Wall wall)
    {
        SKColor wash = easel.Camera.Wash(wall.Normal, gloss: 0.2f);
        SKColor lit = walls.Mix(wash, 0.85f * wash.Alpha / byte.MaxValue);
        easel.Fill(wall.Patch(0, 1, 0, 1), lit);
        if (wall.Height > 4 * easel.Nib)
        {
            // A dark band 0.8 m high along the foot, but at most 0.3 of the wall: a 2 m wall gets
            // 0.6 m.
            easel.Fill(wall.Patch(0, 1, 0, Math.Min(0.3f, 0.8f / wall.Height)), Colours.Ink.Faded(0.16f));
        }

        if (Cap is SKColor cap)
        {
            easel.Fill(wall.Patch(0, 1, 0.5f, 0.52f), lit.Shaded(0.3f));
            easel.Fill(wall.Patch(0, 1, 0.82f, 1), cap.Mix(lit, 0.15f));
        }

        foreach (Vector3[] opening in wall.Cut(Openings))
        {
            easel.Fill(opening, Glass);
        }
    }

    private void PaintRoof(Easel easel, Shadows shadows)
    {
        easel.Fill(roof, top);
        if ((Max.X - Min.X) * (Max.Y - Min.Y) > SmallestShadowedRoof)
        {
            using SKPath area = Outlines.Polygon(roof.Select(easel.Camera.Project));
            // Cast relies on this clip to keep its shadows on the roof. Markings go first so that
            // shadows fall over them.
            easel.Within(area, () =>
            {
                RoofMarkings?.Invoke(easel);
                shadows.Cast(Max.Z, Min.X, Max.X);
            });
        }

        easel.Line([.. roof, roof[0]], (Cap ?? walls).Lit(0.35f), 0.7f);
    }
}
