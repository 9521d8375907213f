using System.Numerics;
using Brasswake.BakeMap.Imaging;
using SkiaSharp;

namespace Brasswake.BakeMap.Layers;

/// <summary>The survey at one level of detail, with its shading and its distances from the coast worked out.</summary>
internal sealed class Terrain : IDisposable
{
    private const float NeighbourhoodNibs = 22;
    private const float StepPerMetre = 0.028f;
    private const float HighestStep = 3000;

    // The rise in metres over a nib at which a slope is well lit or well shaded.
    private const float SteepLand = 180;
    private const float SteepFloor = 200;
    private static readonly Vector2 AwayFromLight = Vector2.Normalize(new Vector2(1, 1));

    private readonly Field land;
    private readonly Field lakes;
    private readonly Field shore;
    private readonly Field offshore;
    private readonly Field landmass;
    private readonly Field height;
    private readonly Field ranges;
    private readonly Field depth;

    public Terrain(Survey survey, Sheet sheet)
    {
        (Survey, Sheet) = (survey, sheet);
        Waterside = new Waterside(survey, sheet);
        land = Waterside.LandMask();
        lakes = Waterside.LakeMask();
        shore = DistanceTransform.Signed(land);
        offshore = shore.Blurred(1);
        landmass = land.Blurred((int)(NeighbourhoodNibs * sheet.Nib / sheet.DotsPerPixel));
        height = survey.Height.Resized(sheet.PixelWidth);
        ranges = height.Blurred(3);
        depth = survey.Depth.Resized(sheet.PixelWidth);
    }

    public Survey Survey { get; }

    public Sheet Sheet { get; }

    public Waterside Waterside { get; }

    public Spot this[int x, int y]
    {
        get
        {
            float nibs = Sheet.DotsPerPixel / Sheet.Nib;
            Vector2 floor = Gradient(depth, x, y);
            float landLight = Light(LandRise(x, y) / (SteepLand * nibs));
            return new Spot(
                Sheet.CentreOf(x, y), land[x, y], lakes[x, y], shore[x, y] * nibs, offshore[x, y] * nibs, landmass[x, y],
                height[x, y], depth[x, y], floor.Length(), landLight, Light(-floor / (SteepFloor * nibs)));
        }
    }

    /// <summary>The distance from the coast in nibs, negative inland.</summary>
    public float ShoreDistance(SKPoint dot) =>
        shore.Sample(dot.X / Sheet.DotsPerPixel, dot.Y / Sheet.DotsPerPixel) * Sheet.DotsPerPixel / Sheet.Nib;

    public void Dispose() => Waterside.Dispose();

    private static Vector2 Gradient(Field field, int x, int y) =>
        new Vector2(field[x + 1, y] - field[x - 1, y], field[x, y + 1] - field[x, y - 1]) / 2;

    private static float Light(Vector2 rise) => Vector2.Dot(rise, AwayFromLight) / (0.7f + rise.Length());

    // The relief's steps grow with height, and on a plateau they would show as scratches, so slopes of a step or two are dropped.
    private Vector2 LandRise(int x, int y)
    {
        Vector2 fine = Gradient(height, x, y);
        float step = 1 + (StepPerMetre * Math.Min(height[x, y], HighestStep));
        return (fine * Ease.Between(0, 2 * step, fine.Length())) + (0.6f * Gradient(ranges, x, y));
    }
}
