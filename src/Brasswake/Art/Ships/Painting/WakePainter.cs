/*
 * Paints the disturbed water around a ship in layers: shadow, trail, a bow wave on each side, and
 * last the bright waterline. Astern and Abeam turn shares into points on the sea, at height 0, and
 * OnWater projects outlines of such points. The trail and the bow waves both scatter foam through
 * PaintStreak. They share one random sequence, so changing the number of streaks in the trail also
 * changes the bow waves.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Building;
using Brasswake.Art.Ships.Design;
using Brasswake.Art.Ships.Pieces;
using SkiaSharp;

namespace Brasswake.Art.Ships.Painting;

/// <summary>Paints what a ship under way does to the sea: its shadow, its bow wave and the trail astern.</summary>
internal sealed class WakePainter(Easel easel, ShipModel ship)
{
    /// <summary>The length of the trail, in lengths of the ship.</summary>
    private const float Trail = 0.55f;

    private static readonly SKColor Foam = new(0xFFF2FAFC);
    private static readonly SKColor Churned = new(0xFF86CCD8);

    private readonly ShipPlan plan = ship.Plan;
    /// <summary>
    /// Seeded from the length, so a new painter for the same ship scatters its foam alike.
    /// </summary>
    private readonly Random chance = new((int)ship.Plan.Length);

    public void Paint()
    {
        PaintShadow();
        PaintTrail();
        foreach (int side in Sides.Both)
        {
            PaintBowWave(side);
        }

        using SKPath waterline = OnWater(ship.Hull.Outline(0, 1, up: 0));
        // A wide faint stroke under a narrow strong one gives the foam a soft edge.
        easel.Pen.Stroke(waterline, Foam.Faded(0.3f), 7 * easel.Nib);
        easel.Pen.Stroke(waterline, Foam.Faded(0.75f), 3.2f * easel.Nib);
    }

    private SKPath OnWater(IEnumerable<Vector3> corners) => Outlines.Polygon(corners.Select(easel.Camera.Project));

    private void PaintShadow()
    {
        using SKPath reflection =
            ship.Hull.Whole.Silhouette(point => easel.Camera.Project(point with { Z = -0.6f * point.Z }));
        using SKPath shadow = Outlines.Polygons(ship.Pieces.OfType<Block>()
            .Select(block => Outlines.Hull(block.Corners.Select(corner => easel.Camera.ProjectShadow(corner, 0)))));
        // The reflection is the hull mirrored below the water and flattened to 0.6 of its height.
        // The shadow comes from blocks only, joined in one path so that overlapping blocks do not
        // darken the sea twice.
        easel.Pen.Haze(reflection, Colours.Ink.Faded(0.34f), 6 * easel.Nib);
        easel.Pen.Haze(shadow, Colours.Ink.Faded(0.22f), 3 * easel.Nib);
    }

    private void PaintTrail()
    {
        foreach (float reach in Steps.Between(0.25f, 1, 3))
        {
            using SKPath band = OnWater([Astern(-0.2f, 1), Astern(reach, 0.6f), Astern(reach, -0.6f), Astern(-0.2f, -1)]);
            easel.Pen.Haze(band, Churned.Faded(0.15f), 0.08f * plan.Beam);
        }

        for (int streak = 0; streak < 150; streak++)
        {
            // The power crowds streaks towards the stern: a draw of 0.5 gives about 0.29. Those
            // farther off are also fainter.
            float along = MathF.Pow(chance.NextSingle(), 1.8f);
            PaintStreak(Astern(along - 0.04f, (2 * chance.NextSingle()) - 1), Vector3.UnitX, 1 - along);
        }
    }

    /// <summary>A point of the trail, at shares of its length and of its half-width.</summary>
    private Vector3 Astern(float along, float across) =>
        new(plan.X(1 + (Trail * along)), across * plan.Beam * (0.34f + (0.3f * Math.Max(0, along))), 0);

    private void PaintBowWave(int side)
    {
        float[] places = [.. Steps.Between(0, 0.45f, 14)];
        using SKPath wave = OnWater(
            places.Select(place => Abeam(place, side, 0))
                .Concat(places.Reverse().Select(place => Abeam(place, side, 0.7f * MathF.Sqrt(1 - (place / 0.46f)))))
                .Append(Abeam(0, side, 0) + (0.008f * plan.Length * Vector3.UnitX)));
        easel.Pen.Haze(wave, Foam.Faded(0.6f), 2.5f * easel.Nib);
        for (int streak = 0; streak < 130; streak++)
        {
            float place = MathF.Pow(chance.NextSingle(), 1.3f);
            float outward = MathF.Pow(chance.NextSingle(), 1.6f);
            // PaintStreak runs against the direction given, so this one trails aft and outward,
            // more so far from the hull.
            PaintStreak(Abeam(place, side, outward), new Vector3(1, -0.25f * side * outward, 0), 1 - (0.8f * place * outward));
        }
    }

    /// <summary>A point of the water between the hull, at 0, and the edge of the spreading bow wave, at 1.</summary>
    private Vector3 Abeam(float place, int side, float outward) =>
        ship.Hull.Side(place, 0, side) + (side * outward * plan.Beam * (0.1f + (0.75f * MathF.Sqrt(place))) * Vector3.UnitY);

    private void PaintStreak(Vector3 head, Vector3 direction, float strength)
    {
        // Between 0.01 and 0.045 of the ship's length, so 2 to 9 metres for a ship of 200.
        Vector3 run = -direction * plan.Length * (0.01f + (0.035f * chance.NextSingle()));
        Vector3 swell = plan.Length * (0.0008f + (0.002f * chance.NextSingle())) * Vector3.UnitY;
        Vector3 middle = head + (0.3f * run);
        float opacity = strength * (0.2f + (0.5f * chance.NextSingle()));
        // A thin diamond, widest 30% of the way along, which leaves a blunt head and a long tail.
        easel.Fill([head, middle + swell, head + run, middle - swell], Foam.Faded(opacity));
    }
}
