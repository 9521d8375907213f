/*
 * Draws each plant in layers, dark ones first and sunlit ones over them, with y down so that
 * heights are negative. Draw picks the method for the kind; the broadleaf, acacia and bush differ
 * mainly in the shape they give to Crown, which heaps up Clumps of small leaves. Palms are built
 * from Fronds and conifers from short strokes. Sunned turns a light level into a colour for them
 * all, with the light coming from the upper left. Shapes vary through the random source, so the
 * order of the draws affects the result.
 */
using Brasswake.Core;
using SkiaSharp;

namespace Brasswake.Art.Terrain.Props;

/// <summary>Draws plants, no two alike. Each is rooted at the origin, and a tree stands about 100 high.</summary>
internal sealed class Botanist(Pen pen, GameRandom random)
{
    private static readonly SKColor Bark = new(0xFF5B4630);
    /// <summary>
    /// Sunned mixes the leaf's colour towards this as the light passes a half.
    /// </summary>
    private static readonly SKColor YoungLeaf = new(0xFFD4DE6A);

    public void Draw(Plant plant, SKColor leaf)
    {
        switch (plant)
        {
            case Plant.Palm:
                Palm(leaf);
                break;
            case Plant.Broadleaf:
                Broadleaf(leaf);
                break;
            case Plant.Conifer:
                Conifer(leaf);
                break;
            case Plant.Acacia:
                Acacia(leaf);
                break;
            case Plant.Bush:
                Bush(leaf);
                break;
        }
    }

    private void Palm(SKColor leaf)
    {
        var crown = new SKPoint(random.NextFloat(-20, 20), random.NextFloat(-84, -68));
        using var trunk = new SKPath();
        trunk.MoveTo(0, 0);
        // The control point is almost below the crown and just 30 up, so the trunk leans near the
        // ground and then straightens.
        trunk.QuadTo(new SKPoint(crown.X * 0.9f, -30), crown);
        pen.Stroke(trunk, Bark.Shaded(0.2f), 4);
        // Shifts the path itself, so the thinner, lighter stroke leaves a dark edge on the right.
        trunk.Offset(-0.7f, 0);
        pen.Stroke(trunk, Bark.Lit(0.4f), 1.8f);
        for (int frond = 0; frond < 15; frond++)
        {
            // A step of 2.4 radians, about 137.5 degrees, spreads the fronds around the crown
            // without lining them up.
            float bearing = (frond * 2.4f) + random.NextFloat(-0.2f, 0.2f);
            var reach = new SKPoint(MathF.Cos(bearing) * 36, MathF.Sin(bearing) * 19);
            // Later fronds lie on top and are lighter: the first starts from 0 and the last from
            // 0.78, less up to 0.18 on the right and more on the left.
            Frond(crown, reach, Sunned(leaf, (frond / 18f) - (reach.X / 200)));
        }
    }

    private void Frond(SKPoint root, SKPoint reach, SKColor colour)
    {
        const int Leaflets = 13;
        SKPoint last = root;
        for (int leaflet = 1; leaflet <= Leaflets; leaflet++)
        {
            float along = (float)leaflet / Leaflets;
            // The rib rises and then falls: for a level reach it peaks about 5 above the root,
            // some 0.43 of the way along, and ends 4 below it.
            SKPoint rib = root + new SKPoint(reach.X * along, ((reach.Y - 24) * along) + (28 * along * along));
            // Leaflets hang furthest, 7.5, in the middle of the frond and 1.5 at its tip.
            float droop = 1.5f + (6 * MathF.Sin(along * MathF.PI));
            pen.Line(rib, rib + new SKPoint((reach.X * 0.06f) - (reach.Y * 0.16f), droop), colour.Shaded(0.22f), 1.5f);
            pen.Line(rib, rib + new SKPoint((reach.X * 0.11f) + (reach.Y * 0.16f), droop * 0.45f), colour, 1.5f);
            pen.Line(last, rib, colour.Lit(0.12f), 1.2f);
            last = rib;
        }
    }

    private void Broadleaf(SKColor leaf)
    {
        pen.Solid("M-4 0Q-2 -16 -3 -28L-15 -46L-12 -47L0 -34L11 -50L14 -48L3 -27Q2 -12 5 0Z", Bark, 1.5f);
        // With clumps of radius 17 around this centre, the leaves reach up to about 98 and hide
        // the fork of the trunk.
        Crown(new SKPoint(0, -58), new SKSize(31, 25), 17, leaf);
    }

    private void Acacia(SKColor leaf)
    {
        pen.Stroke("M0 0Q2 -16 -2 -26Q-10 -40 -24 -52M-1 -22Q10 -36 24 -52M-3 -30Q0 -44 2 -56", Bark.Shaded(0.2f), 3);
        Crown(new SKPoint(0, -60), new SKSize(38, 6), 9, leaf);
    }

    private void Bush(SKColor leaf) => Crown(new SKPoint(0, -11), new SKSize(15, 6), 9, leaf);

    /// <summary>Heaps up clumps of leaves, from the shaded underside to the sunlit top.</summary>
    private void Crown(SKPoint centre, SKSize size, float clumpRadius, SKColor leaf)
    {
        // A dark oval behind the clumps keeps the gaps between them from showing the background.
        pen.Oval(centre, size.Width * 0.8f, size.Height * 0.7f, leaf.Shaded(0.6f));
        // The lowest clumps come first, so higher and brighter ones overlap them.
        IEnumerable<SKPoint> clumps = Enumerable.Range(0, 22).Select(_ => InUnitDisc()).OrderByDescending(clump => clump.Y);
        foreach (SKPoint clump in clumps)
        {
            SKPoint middle = centre + new SKPoint(clump.X * size.Width, clump.Y * size.Height);
            // Brighter towards the top and the left: a clump at the very top gets 0.6, one at the
            // very bottom 0.2.
            Clump(middle, clumpRadius, leaf, 0.4f - (clump.Y * 0.2f) - (clump.X * 0.16f));
        }
    }

    private void Clump(SKPoint middle, float radius, SKColor leaf, float light)
    {
        // The clump's own underside, shifted down and 0.4 darker. The light may fall below 0 here,
        // which Sunned takes as deeper shade.
        pen.Oval(middle + new SKPoint(1, 2), radius * 0.85f, radius * 0.65f, Sunned(leaf, light - 0.4f));
        // Ordered from lower right to upper left, so the sunlit leaves end up on top.
        foreach (SKPoint spot in Enumerable.Range(0, 34).Select(_ => InUnitDisc()).OrderByDescending(spot => spot.X + spot.Y))
        {
            SKColor colour = Sunned(leaf, light - (spot.Y * 0.28f) - (spot.X * 0.14f) + random.NextFloat(-0.08f, 0.08f));
            pen.Oval(middle + new SKPoint(spot.X * radius, spot.Y * radius * 0.72f), radius * 0.2f, radius * 0.14f, colour);
        }
    }

    private void Conifer(SKColor leaf)
    {
        pen.Line(SKPoint.Empty, new SKPoint(0, -60), Bark.Shaded(0.3f), 4);
        pen.Fill("M0 -98L19 -16Q0 -8 -19 -16Z", leaf.Shaded(0.6f));
        // Works upwards so that higher needles overlap lower ones, in 223 strokes.
        for (float height = 22; height < 102; height += 0.36f)
        {
            float side = random.NextFloat(-1, 1);
            // Half the tree's width at this height: 25 at the bottom, narrowing to about 1 at the
            // top.
            float spread = 1 + ((102 - height) * 0.3f);
            // Strokes near the middle hang lower than those at the sides, by up to 5 at the
            // bottom, which makes the tree look round.
            var tip = new SKPoint(side * spread, -height + 6 + (spread * 0.2f * (1 - (side * side))));
            SKColor colour = Sunned(leaf, 0.32f - (side * 0.3f) + random.NextFloat(-0.16f, 0.16f));
            pen.Line(new SKPoint(tip.X * 0.45f, tip.Y - 7), tip, colour, 2.1f);
        }
    }

    /// <summary>A leaf's colour in deep shade (0), as it is (a half) or in full sun (1).</summary>
    private static SKColor Sunned(SKColor leaf, float light) =>
        light < 0.5f ? leaf.Shaded((0.5f - light) * 1.05f) : leaf.Mix(YoungLeaf, (light - 0.5f) * 1.05f);

    private SKPoint InUnitDisc()
    {
        (float sin, float cos) = MathF.SinCos(random.NextFloat(0, MathF.Tau));
        // The square root spreads points evenly over the area; without it, half of them would
        // crowd into the inner quarter of the disc.
        float reach = MathF.Sqrt(random.NextFloat(0, 1));
        return new SKPoint(cos * reach, sin * reach);
    }
}
