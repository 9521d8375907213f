/*
 * Reads the source files once and holds them in sheet form for Terrain and Waterside to reuse at
 * each level. Heights and depths are resampled to grids by projecting each pixel back to the
 * globe, whereas shores and rivers are projected forwards as lines. Land colour stays on its world
 * grid and is looked up on demand. In the constructor, Depth must be ready before regionalDepth is
 * derived from it.
 */
using System.Numerics;
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Sources;
using SkiaSharp;

namespace Brasswake.BakeMap.Layers;

/// <summary>All the source layers, projected onto the sheet once for every level and style.</summary>
internal sealed class Survey
{
    /// <summary>
    /// Compared in metres with the blurred regional depth, not with the depth at the exact spot.
    /// </summary>
    private const float OpenOceanDepth = 1700;
    private static readonly Sheet Fine = new(Sheet.FinestLevel);
    private static readonly Sheet Medium = new(Sheet.FinestLevel - 1);
    private static readonly Sheet Coarse = new(0);

    private readonly WorldGrid[] landColour;
    private readonly Field regionalDepth;

    public Survey(string folder)
    {
        WorldGrid relief = HeightFiles.ReadRelief(Path.Combine(folder, "relief"));
        WorldGrid seaFloor = HeightFiles.ReadSeaFloor(Path.Combine(folder, "sea-floor.nc"));
        Height = Project(Fine, point => Math.Max(0, relief[point]));

        // Each model hides the other's flaws: ETOPO5's terraces and the relief tiles' compression blocks.
        Depth = Project(Medium, point => Math.Max(0, -float.Lerp(seaFloor[point], relief[point], 0.55f))).Blurred(1);
        // Shrinking to 1024 pixels across and blurring spreads each depth over a wide area, so an
        // islet's own shallows hardly count against the deep sea around it.
        regionalDepth = Depth.Resized(Coarse.PixelWidth).Blurred(4);
        landColour = LandColourFile.Read(Path.Combine(folder, "land-colour.jpg"));
        // Shores wholly off the sheet are dropped here. A lookup gives an empty sequence for a
        // kind that has no shores.
        Shores = ShorelineFile.Read(Path.Combine(folder, "shorelines.nc"))
            .Select(shore => (shore.Kind, Outline: new Outline(shore.Points)))
            .Where(shore => shore.Outline.TouchesSheet)
            .ToLookup(shore => shore.Kind, shore => shore.Outline);
        Rivers =
        [
            .. ShapeFile.ReadLines(Path.Combine(folder, "rivers.shp"))
                .Select(river => new Outline(river))
                .Where(river => river.TouchesSheet),
        ];
    }

    /// <summary>Metres above the sea; 0 at sea.</summary>
    public Field Height { get; }

    /// <summary>Metres below the sea; 0 on land.</summary>
    public Field Depth { get; }

    public ILookup<ShoreKind, Outline> Shores { get; }

    public IReadOnlyList<Outline> Rivers { get; }

    /// <summary>
    /// Dots are divided by 8, the coarse level's dots per pixel, to match the grid.
    /// </summary>
    public bool IsInOpenOcean(SKPoint dot) =>
        regionalDepth.Sample(dot.X / Coarse.DotsPerPixel, dot.Y / Coarse.DotsPerPixel) > OpenOceanDepth;

    public Colour LandColourAt(SKPoint dot)
    {
        GeoPoint point = Projection.ToGlobe(dot);
        return new Colour(new Vector3(landColour[0][point], landColour[1][point], landColour[2][point]));
    }

    /// <summary>
    /// Generate fills rows in parallel, so valueAt runs on several threads at once and must not
    /// change shared state.
    /// </summary>
    private static Field Project(Sheet sheet, Func<GeoPoint, float> valueAt) =>
        Field.Generate(sheet.PixelWidth, sheet.PixelHeight, (x, y) => valueAt(Projection.ToGlobe(sheet.CentreOf(x, y))));
}
