/*
 * Turns a terrain into the colours, plants and settings that its backdrop is made from. Of fills
 * in the positional values for each terrain and overrides the defaults of Coast, LandUse and
 * Dwelling only where they differ. Backdrop hands the one record to both Ground and Landscaper,
 * and WoodsAt depends only on the point and Cover, so the same point gives both the same woods.
 */
using System.Numerics;
using Brasswake.Art.Terrain.Props;
using SkiaSharp;
using static Brasswake.Core.Map.TerrainDictionary;

namespace Brasswake.Art.Terrain;

/// <summary>What a terrain looks like.</summary>
/// <param name="Cover">The share of the land that is wooded.</param>
/// <param name="Plants">What grows there; a plant that is listed twice is twice as common.</param>
internal sealed record Biome(Waters Waters, Vector3 Sand, Vector3 Lush, Vector3 Dry, SKColor Leaf, float Cover, Plant[] Plants)
{
    /// <summary>
    /// Sands for the beach, held as vectors so that Ground can scale and blend them.
    /// </summary>
    private static readonly Vector3 Coral = Rgb.Of(0xEFE0B4);
    private static readonly Vector3 Ochre = Rgb.Of(0xD5BF8C);
    private static readonly Vector3 Shingle = Rgb.Of(0x8E8B82);

    /// <summary>
    /// Counts only for a coastal place; Backdrop uses Inland for the others.
    /// </summary>
    public Coast Coast { get; private init; } = Coast.Mainland;

    public LandUse LandUse { get; private init; }

    public Building Dwelling { get; private init; } = Building.House;

    /// <summary>How thick the woods are at a point, from 0 to 1. The battlefield and the village lie in clearings.</summary>
    public float WoodsAt(float x, float y)
    {
        // More cover lowers the noise needed for woods: 0.85 gives an edge of -0.35, and a ramp
        // from -0.47 to -0.1, while 0.05 gives 0.45, so that only the peaks of the noise are
        // wooded.
        float edge = 0.5f - Cover;
        // Cover also shifts the place where the noise is sampled, so that terrains with different
        // cover don't share a pattern. The smaller factor on x makes the woods wider than they are
        // deep.
        float woods = Noise.Ramp(edge - 0.12f, edge + 0.25f, Noise.At((x * 0.62f) + (Cover * 40), y * 1.05f));
        var point = new SKPoint(x, y);
        // The smaller reach belongs to the clearing that matters more at this point. Woods are
        // absent up to 0.75 of its radius and reach full strength at 1.15, so they thin out across
        // its rim.
        return woods * Noise.Ramp(0.75f, 1.15f, Math.Min(Clearing.Battlefield.Reach(point), Clearing.Village.Reach(point)));
    }

    /// <summary>
    /// A terrain without its own arm falls to the last one: dry, nearly bare country with yurts.
    /// </summary>
    public static Biome Of(TerrainID terrain) => terrain switch
    {
        TerrainID.Jungle => new(Waters.Tropical, Ochre, Rgb.Of(0x587A38), Rgb.Of(0x8F9650), new(0xFF36742F), 0.85f,
            [Plant.Broadleaf, Plant.Broadleaf, Plant.Broadleaf, Plant.Palm, Plant.Bush])
        { Dwelling = Building.Hut },
        TerrainID.Forest => new(Waters.Temperate, Ochre, Rgb.Of(0x5A7842), Rgb.Of(0x90965A), new(0xFF3A6A3C), 0.75f,
            [Plant.Conifer, Plant.Conifer, Plant.Broadleaf]),
        TerrainID.Savanna => new(Waters.Tropical, Ochre, Rgb.Of(0x989452), Rgb.Of(0xBC9860), new(0xFF687F36), 0.14f,
            [Plant.Acacia, Plant.Acacia, Plant.Bush])
        { Dwelling = Building.Hut },
        TerrainID.Tundra => new(Waters.Cold, Shingle, Rgb.Of(0x66704C), Rgb.Of(0x8C8062), new(0xFF3F5C48), 0.16f,
            [Plant.Conifer, Plant.Bush])
        { LandUse = LandUse.Snowbound },
        TerrainID.TemperateIsland => new(Waters.Temperate, Ochre, Rgb.Of(0x628248), Rgb.Of(0x93A058), new(0xFF457838), 0.42f,
            [Plant.Conifer, Plant.Broadleaf, Plant.Bush])
        { Coast = Coast.Island },
        TerrainID.TropicalIsland => new(Waters.Tropical, Coral, Rgb.Of(0x6B8C48), Rgb.Of(0xB0AE70), new(0xFF41852F), 0.56f,
            [Plant.Palm, Plant.Palm, Plant.Palm, Plant.Bush])
        { Coast = Coast.Island, Dwelling = Building.Hut },
        TerrainID.Farmland => new(Waters.Temperate, Ochre, Rgb.Of(0x60883C), Rgb.Of(0x98A050), new(0xFF487A36), 0.13f,
            [Plant.Broadleaf, Plant.Bush])
        { LandUse = LandUse.Fields },
        TerrainID.Urban => new(Waters.Temperate, Ochre, Rgb.Of(0x66804A), Rgb.Of(0x928E6C), new(0xFF4A7A3C), 0.08f,
            [Plant.Broadleaf])
        { LandUse = LandUse.Streets },
        _ => new(Waters.Temperate, Ochre, Rgb.Of(0x8C9A52), Rgb.Of(0xBFB070), new(0xFF75843E), 0.05f, [Plant.Bush])
        { Dwelling = Building.Yurt },
    };
}
