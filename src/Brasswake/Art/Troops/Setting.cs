/*
 * Paints a landscape in a 480 by 320 frame from a handful of colours, a plant and a tree count.
 * DrawDistance runs from the sky forward to the grass, and its helpers rely on that order because
 * each covers part of what is already there. They share one GameRandom and take numbers from it in
 * turn, so adding, dropping or reordering a draw changes the scenery that comes after it. The
 * static settings hold data only.
 */
using Brasswake.Art.Terrain.Props;
using Brasswake.Core;
using SkiaSharp;

namespace Brasswake.Art.Troops;

/// <summary>The country behind a picture of troops: sky, hills, trees and the ground underfoot.</summary>
internal sealed record Setting(SKColor Sky, SKColor Horizon, SKColor Ground, SKColor Leaf, Plant Tree, int Trees)
{
    /// <summary>
    /// The y at which ground meets sky. Sizes of grass and patches grow with the distance below it,
    /// which gives the picture its depth.
    /// </summary>
    private const float Skyline = 196;

    public static SKRect Frame { get; } = SKRect.Create(480, 320);

    public static Setting Jungle { get; } =
        new(new(0xFF4E7F92), new(0xFFEFE2AE), new(0xFF6B6A34), new(0xFF3F7434), Plant.Palm, 16);

    public static Setting Beach { get; } = new(new(0xFF3C79AC), new(0xFFF3E6C4), new(0xFFCDB583), new(0xFF4B7F38), Plant.Palm, 7);

    public static Setting Hills { get; } =
        new(new(0xFF587FA6), new(0xFFF4DDB0), new(0xFF8A8248), new(0xFF56793A), Plant.Broadleaf, 9);

    public static Setting Scrub { get; } =
        new(new(0xFF4C84B4), new(0xFFF8DDA8), new(0xFFB08A50), new(0xFF6B7E3A), Plant.Acacia, 6);

    public static Setting Steppe { get; } =
        new(new(0xFF3F72B0), new(0xFFF5E3C0), new(0xFFA69A58), new(0xFF77803E), Plant.Bush, 6);

    public static Setting North { get; } =
        new(new(0xFF566C88), new(0xFFEBDDCB), new(0xFFC9CFD0), new(0xFF3B6048), Plant.Conifer, 18);

    public void DrawDistance(Pen pen, GameRandom random)
    {
        pen.Wash(SKRect.Create(Frame.Width, Skyline), Sky, Sky.Mix(Horizon, 0.45f), Horizon);
        pen.Haze(new(60, 130), 230, 130, Colours.Sunlight.Faded(0.5f));
        DrawClouds(pen, random);
        DrawRidge(pen, random, 62, Sky.Mix(Horizon, 0.5f));
        // The nearer ridge is lower and takes more of the leaf colour, and it is drawn second so
        // that it overlaps the paler one.
        DrawRidge(pen, random, 30, Sky.Mix(Leaf, 0.5f).Mix(Horizon, 0.3f));
        DrawSmoke(pen, random);
        pen.Wash(new SKRect(0, Skyline, Frame.Right, Frame.Bottom), Ground.Mix(Horizon, 0.45f), Ground, Ground.Shaded(0.42f));
        DrawTrees(pen, random);
        // This veil of horizon colour runs from y = 60 to 250 and is clear at both ends, so it
        // shows no edge. It comes after the trees to push them back, and before the patches and
        // grass, which stay unveiled.
        pen.Wash(
            new SKRect(0, 60, Frame.Right, 250), Horizon.Faded(0), Horizon.Faded(0.24f), Horizon.Faded(0.36f), Horizon.Faded(0));
        DrawPatches(pen, random);
        DrawGrass(pen, random, Skyline + 20, 90);
    }

    /// <summary>Scatters tufts from a line down to the foot of the picture.</summary>
    public void DrawGrass(Pen pen, GameRandom random, float top, int tufts)
    {
        for (int tuft = 0; tuft < tufts; tuft++)
        {
            // The root may fall up to 6 below the frame, so that blades also rise from beyond the
            // bottom edge. Scale is the depth below the skyline over 80 to 190: a root at y = 216
            // gives 0.11 to 0.25, one at 326 gives 0.68 to 1.63. The top passed in must therefore
            // lie below the skyline, or the scale reaches zero or turns negative.
            var root = new SKPoint(random.NextFloat(0, Frame.Right), random.NextFloat(top, Frame.Bottom + 6));
            using SKAutoCanvasRestore frame = pen.At(
                root, (root.Y - Skyline) / random.NextFloat(80, 190), random.NextFloat(-10, 14));
            SKColor blade = Leaf.Mix(Ground, random.NextFloat(0, 0.6f));
            pen.Fill("M-3 0Q-5 -6 -10 -9Q-3 -7 -1 0Q-1 -9 -3 -15Q2 -8 1 0Q4 -8 10 -11Q5 -6 4 0Z", blade.Shaded(0.3f));
            pen.Fill("M-2 0Q-3 -7 -6 -12Q-1 -7 0 0Q1 -8 5 -14Q3 -6 2 0Z", blade.Lit(0.14f));
        }
    }

    private static void DrawClouds(Pen pen, GameRandom random)
    {
        for (int cloud = 0; cloud < 5; cloud++)
        {
            var middle = new SKPoint(random.NextFloat(0, Frame.Right), random.NextFloat(24, 120));
            // Twelve faint, wide puffs overlap around one middle, and their opacity builds up
            // where they crowd together.
            for (int puff = 0; puff < 12; puff++)
            {
                var offset = new SKPoint(random.NextFloat(-55, 55), random.NextFloat(-7, 7));
                pen.Haze(middle + offset, random.NextFloat(18, 44), random.NextFloat(5, 12), Colours.Sunlight.Faded(0.26f));
            }
        }
    }

    private static void DrawRidge(Pen pen, GameRandom random, float height, SKColor colour)
    {
        float phase = random.NextFloat(0, 100);
        // The 81 points at 6 apart span x = 0 to 480, the full frame width. The sequence is lazy
        // and Rise draws random numbers, so it must be enumerated just once, as the fill below
        // does; a second pass would give another crest.
        IEnumerable<SKPoint> crest = Enumerable.Range(0, 81).Select(
            step => new SKPoint(step * 6, Skyline - (height * Rise(step))));
        // The foot of the ridge reaches one unit below the skyline, so no gap opens before the
        // ground is painted over it.
        pen.Fill([new(0, Skyline + 1), .. crest, new(Frame.Right, Skyline + 1)], colour);

        // The two waves and the jitter keep the factor between 0.12 and 1.12, so a ridge of height
        // 62 stands about 7 to 69 above the skyline and does not dip under it.
        float Rise(int step) =>
            0.6f + (0.34f * MathF.Sin(phase + (step * 0.09f))) + (0.14f * MathF.Sin(phase + (step * 0.31f)))
            + random.NextFloat(0, 0.04f);
    }

    private static void DrawSmoke(Pen pen, GameRandom random)
    {
        float source = random.NextFloat(330, 440);
        // The drift to the left grows with the square of the height: the last puff, at 168, is
        // shifted by about 85. Opacity falls there from 0.3 to 0.02, and the limit of 170 keeps it
        // above zero.
        for (float rise = 0; rise < 170; rise += 4)
        {
            var puff = new SKPoint(source - (rise * rise * 0.003f) + random.NextFloat(-5, 5), Skyline - rise);
            pen.Haze(puff, 8 + (rise * 0.2f), 8 + (rise * 0.15f), new SKColor(0xFF3A3634).Faded(0.3f - (rise / 600)));
        }
    }

    private void DrawPatches(Pen pen, GameRandom random)
    {
        for (int patch = 0; patch < 70; patch++)
        {
            var spot = new SKPoint(random.NextFloat(0, Frame.Right), random.NextFloat(Skyline + 14, Frame.Bottom));
            // Patches near the viewer are larger: at y = 320 the size is 12.4 to 62, at y = 210 it
            // is 1.4 to 7. The height is 12 percent of that, as for marks seen lying flat.
            float size = (spot.Y - Skyline) * random.NextFloat(0.1f, 0.5f);
            pen.Haze(spot, size, size * 0.12f, (patch % 2 == 0 ? Ground.Lit(0.3f) : Leaf.Shaded(0.3f)).Faded(0.4f));
        }
    }

    private void DrawTrees(Pen pen, GameRandom random)
    {
        var botanist = new Botanist(pen, random);
        for (int tree = 0; tree < Trees; tree++)
        {
            // The loop runs from the farthest tree to the nearest, so nearer ones overlap. With 16
            // trees nearness goes from 0 to 0.94, the root from y = 198 to 213 and the scale from
            // 0.4 to 1.28. The cast prevents integer division, which would leave it at 0.
            float nearness = (float)tree / Trees;
            var root = new SKPoint(random.NextFloat(0, Frame.Right), Skyline + 2 + (nearness * 16));
            using SKAutoCanvasRestore frame = pen.At(root, 0.4f + (nearness * nearness));
            // Distant trees take up to 0.4 of the sky colour, fading towards none for the nearest.
            // The bush then covers the foot of the trunk.
            botanist.Draw(Tree, Leaf.Mix(Sky, 0.4f * (1 - nearness)));
            botanist.Draw(Plant.Bush, Leaf);
        }
    }
}
