/*
 * Plans the scenery for one backdrop and returns it as props sorted for painting. Furnish gathers
 * the hangars, then a city or a hamlet as the land use demands, then plants scattered over a
 * jittered lattice. Each kind of prop is first recorded as a few variants with their shadows, and
 * many props then share those pictures, so disposing of one prop's picture takes it from the
 * others. The steps draw from one random source, so changing their order or number changes the
 * whole scene for a given seed.
 */
using Brasswake.Art.Terrain.Props;
using Brasswake.Core;
using SkiaSharp;

namespace Brasswake.Art.Terrain;

/// <summary>Decides where a backdrop's trees and buildings stand, and keeps the battlefield and the airstrip clear.</summary>
internal sealed class Landscaper(Biome biome, Shoreline shoreline, GameRandom random)
{
    /// <summary>Stage units to each of the 100 that a tree is high.</summary>
    public const float PropScale = 0.003f;

    /// <summary>
    /// Vegetation stretches this to cells 0.1105 wide and 0.06375 deep, so a smaller value means
    /// more plants.
    /// </summary>
    private const float PlantSpacing = 0.085f;
    /// <summary>
    /// Added to the chance of a tree in each cell off the road and outside the open ground, so
    /// about one cell in 55 has a tree even where there are no woods.
    /// </summary>
    private const float StrayTrees = 0.018f;

    /// <summary>The share of the battlefield, from its middle, in which nothing grows that could hide a soldier.</summary>
    private const float OpenGround = 0.7f;

    /// <summary>
    /// Used along both grid axes, which gives four plots to a block: (0.18, 0.18), (0.18, 0.38),
    /// (0.38, 0.18) and (0.38, 0.38).
    /// </summary>
    private static readonly float[] PlotOffsets = [0.18f, 0.38f];
    private static readonly SKColor Autumn = new(0xFF9AA23A);

    /// <summary>Everything that stands in an area, from the back to the front.</summary>
    public Prop[] Furnish(SKRect area)
    {
        Picture hangar = Buildings(Building.Hangar, 1)[0];
        IEnumerable<Prop> buildings = biome.LandUse == LandUse.Streets ? City(area) : Hamlet();
        // Filling an array runs the lazy queries once, which settles their random choices before
        // the sort.
        Prop[] props = [.. Airfield.Hangars.Select(foot => new Prop(hangar, foot)), .. buildings, .. Vegetation(area)];
        // With y down, a smaller y is further back, so nearer props are painted over farther ones.
        return [.. props.OrderBy(prop => prop.Foot.Y)];
    }

    private IEnumerable<Prop> Vegetation(SKRect area)
    {
        Picture[] plants = [.. biome.Plants.SelectMany(plant => Variants(4, pen => Grow(pen, plant, size: 1)))];
        // The size is drawn inside the lambda, so each of the five bushes gets its own; Grow then
        // scales it again, to between 0.195 and 0.63 in all.
        Picture[] scrub = Variants(5, pen => Grow(pen, Plant.Bush, random.NextFloat(0.3f, 0.6f)));
        for (float y = area.Top; y < area.Bottom; y += PlantSpacing * 0.75f)
        {
            for (float x = area.Left; x < area.Right; x += PlantSpacing * 1.3f)
            {
                // The shift in y can exceed the distance between rows, which lets neighbouring
                // rows mingle and hides the lattice.
                var foot = new SKPoint(x + random.NextFloat(0, PlantSpacing * 1.3f), y + random.NextFloat(0, PlantSpacing));
                if (IsBuildable(foot) && Choose(foot, plants, scrub) is Picture plant)
                {
                    yield return new Prop(plant, foot);
                }
            }
        }
    }

    /// <summary>
    /// One draw decides between tree, scrub and nothing: trees take the low end and scrub the high
    /// end, and trees win where the two overlap.
    /// </summary>
    private Picture? Choose(SKPoint foot, Picture[] plants, Picture[] scrub)
    {
        float draw = random.NextFloat(0, 1);
        if (draw < Woodedness(foot))
        {
            return random.Pick(plants);
        }

        // On fields and streets, scrub is confined to the open middle of the battlefield, where
        // Woodedness allows no trees.
        bool untended = biome.LandUse is LandUse.Wild or LandUse.Snowbound || Clearing.Battlefield.Reach(foot) < OpenGround;
        // Noise of 0.5 gives 0.22, so draws above 0.78 become scrub; noise below about -0.23 makes
        // this negative and leaves the ground bare.
        float scrubbiness = 0.07f + (0.3f * Noise.At(foot.X * 1.3f, foot.Y * 2.2f));
        return untended && !IsOnRoad(foot) && draw > 1 - scrubbiness ? random.Pick(scrub) : null;
    }

    private void Grow(Pen pen, Plant plant, float size)
    {
        // Scaling comes before drawing and works from the root at the origin, so the plant keeps
        // its footing.
        pen.Canvas.Scale(size * random.NextFloat(0.65f, 1.05f));
        SKColor leaf = biome.Leaf.Mix(Autumn, random.NextFloat(-0.1f, 0.4f)).Shaded(random.NextFloat(0, 0.16f));
        new Botanist(pen, random).Draw(plant, leaf);
    }

    /// <summary>
    /// The chance of a tree: woods of 0.5 with cover of 0.5 give 0.5 * 0.6 + 0.018 = 0.318.
    /// </summary>
    private float Woodedness(SKPoint foot) => IsOnRoad(foot) || Clearing.Battlefield.Reach(foot) < OpenGround
        ? 0
        : (biome.WoodsAt(foot.X, foot.Y) * (0.3f + (biome.Cover * 0.6f))) + StrayTrees;

    private IEnumerable<Prop> Hamlet()
    {
        Picture[] houses = Buildings(biome.Dwelling, 5);
        // Tries 49 lots around the village centre, nudges each by up to 0.03, and leaves some
        // empty at random so that the rows look less regular.
        return Lots(0.25f, 3)
            .Select(lot => Clearing.Village.Centre + lot + Grid.Point(Askew(), Askew()))
            .Where(foot => Clearing.Village.Reach(foot) < 0.9f && !IsOnRoad(foot) && random.Next(0, 4) > 0)
            .Select(foot => new Prop(random.Pick(houses), foot));

        float Askew() => random.NextFloat(-0.03f, 0.03f);
    }

    private IEnumerable<Prop> City(SKRect area)
    {
        Picture[] houses = Buildings(Building.House, 8);
        // Nine offices to one factory makes about one downtown pick in ten a factory.
        Picture[] downtown = [.. Buildings(Building.Offices, 9), .. Buildings(Building.Factory, 1)];
        // The random threshold frays the city's edge around the battlefield: nothing stands where
        // the reach is below 0.75, and about half the plots are filled at 0.9. The slowly varying
        // noise then groups offices and houses into districts.
        return Lots(Ground.BlockSize, 26)
            .SelectMany(Plots)
            .Where(foot => area.Contains(foot) && shoreline.Offshore(foot.X, foot.Y) < -0.42f && !Airfield.Covers(foot))
            .Where(foot => random.NextFloat(0.75f, 1.05f) < Clearing.Battlefield.Reach(foot))
            .Select(foot => new Prop(random.Pick(Noise.At(foot.X * 0.4f, foot.Y * 0.7f) > 0 ? downtown : houses), foot));

        static IEnumerable<SKPoint> Plots(SKPoint corner) =>
            from u in PlotOffsets
            from v in PlotOffsets
            select corner + Grid.Point(u, v);
    }

    private Picture[] Buildings(Building kind, int count) => Variants(count, pen => new Architect(pen, random).Draw(kind));

    /// <summary>
    /// Offshore is negative on land, so this asks for a point further inland than the beach is
    /// wide.
    /// </summary>
    private bool IsBuildable(SKPoint foot) => shoreline.Offshore(foot.X, foot.Y) < -Ground.BeachWidth && !Airfield.Covers(foot);

    /// <summary>
    /// Covers both sides of the origin and the origin itself: a reach of 3 gives 7 by 7 lots.
    /// </summary>
    private static IEnumerable<SKPoint> Lots(float spacing, int reach) =>
        from u in Enumerable.Range(-reach, (2 * reach) + 1)
        from v in Enumerable.Range(-reach, (2 * reach) + 1)
        select Grid.Point(u * spacing, v * spacing);

    private static bool IsOnRoad(SKPoint foot) => Ground.FromRoad(foot.X, foot.Y - 0.03f) < 0.1f;

    private static Picture[] Variants(int count, Action<Pen> draw) =>
        [.. Enumerable.Range(0, count).Select(_ => WithShadow(draw))];

    private static Picture WithShadow(Action<Pen> draw)
    {
        using Picture upright = Pen.Record(draw);
        using Picture shadow = upright.Silhouette(Colours.Ink.Faded(0.36f));
        // The callback uses both pictures, which are disposed of when this method returns, so it
        // has to run before then.
        return Picture.Record(canvas =>
        {
            // The shadow is the silhouette, laid flat and leaning away from the sun.
            using (new SKAutoCanvasRestore(canvas))
            {
                // Maps (x, y) to (x - 0.55y + 5, 3 - 0.3y): the top of a tree at (0, -100) lands
                // at (60, 33), to the right of the root and in front of it.
                canvas.Concat(new SKMatrix(1, -0.55f, 5, 0, -0.3f, 3, 0, 0, 1));
                shadow.Draw(canvas, SKPoint.Empty, 1);
            }

            upright.Draw(canvas, SKPoint.Empty, 1);
        });
    }
}
