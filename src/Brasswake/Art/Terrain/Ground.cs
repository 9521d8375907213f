/*
 * Works out a ground colour from a point alone, and keeps no changing state, so rows can be
 * painted in any order. ColourAt asks the shoreline how far offshore the point is and takes the
 * colour from the waters or from Shore. Shore blends sand into Land, which lays down the land use,
 * then the worn battlefield, then the road and the shading, each over the last.
 */
using System.Numerics;
using static Brasswake.Art.Terrain.Noise;

namespace Brasswake.Art.Terrain;

/// <summary>The colour of the sea, the beach and the bare land at any point of a backdrop.</summary>
internal sealed class Ground(Biome biome, Shoreline shoreline)
{
    public const float BeachWidth = 0.2f;
    public const float BlockSize = 0.56f;

    private static readonly Vector3 Dirt = Rgb.Of(0xA88E62);
    private static readonly Vector3 Snow = Rgb.Of(0xE4EAEE);
    private static readonly Vector3 Pavement = Rgb.Of(0xA8A294);
    private static readonly Vector3 Asphalt = Rgb.Of(0x74716C);
    private static readonly Vector3[] Crops =
        [Rgb.Of(0x7BA043), Rgb.Of(0xC2B05A), Rgb.Of(0x5C8A3E), Rgb.Of(0x8F744C), Rgb.Of(0x9DB254), Rgb.Of(0x6F9A7C)];

    public Vector3 ColourAt(float x, float y)
    {
        const float Waterline = 0.004f;
        // Positive over water and negative over land, hence the change of sign for Shore.
        float offshore = shoreline.Offshore(x, y);
        if (offshore >= Waterline)
        {
            return biome.Waters.ColourAt(x, y, offshore, biome.Sand);
        }

        Vector3 land = Shore(x, y, -offshore);
        // Within 0.004 of the waterline on either side, land and water are mixed so that they meet
        // softly.
        return offshore <= -Waterline
            ? land
            : Vector3.Lerp(land, biome.Waters.ColourAt(x, y, offshore, biome.Sand), Ramp(-Waterline, Waterline, offshore));
    }

    /// <summary>How far a point is from the road that runs behind the shore.</summary>
    public static float FromRoad(float x, float y) => Math.Abs(y + 2.3f + (0.035f * x * x) - (0.16f * MathF.Sin((x * 1.3f) + 1)));

    private Vector3 Shore(float x, float y, float inland)
    {
        float grain = At((x * 47) + (y * 9), y * 59) + (Slope(x * 11, y * 17, 0.1f) * 0.16f);
        float tufts = At(x * 4.7f, y * 8.3f);
        // Plants take over between 0.12 and 0.22 inland, and the noise makes that border ragged.
        float growth = Ramp(BeachWidth * 0.6f, BeachWidth * 1.1f, inland + (tufts * 0.08f) + (grain * 0.05f));
        // Sand is darkest at the water's edge, at about 0.8 of its brightness, and dries to full
        // by 0.06 inland.
        Vector3 sand = biome.Sand * (0.8f + (0.2f * Ramp(0.015f, 0.06f, inland)) + (grain * 0.04f) + (tufts * 0.04f));
        // Bare sand skips Land, whose colour would have no weight there.
        return growth == 0 ? sand : Vector3.Lerp(sand, Land(x, y, inland, tufts) * (1 + (grain * 0.11f)), growth);
    }

    private Vector3 Land(float x, float y, float inland, float tufts)
    {
        float grit = At(x * 17, y * 31) * 0.3f;
        float dryness = At((x * 0.8f) + 4, y * 1.4f) + (tufts * 0.35f);
        Vector3 land = Vector3.Lerp(biome.Lush, biome.Dry, Ramp(-0.7f, 0.8f, dryness + grit));
        land = biome.LandUse switch
        {
            LandUse.Fields => Vector3.Lerp(land, Field(x, y, land), Ramp(0.3f, 0.4f, inland) * 0.85f),
            LandUse.Streets => Vector3.Lerp(land, Street(x, y, land), Ramp(0.28f, 0.32f, inland) * OutsidePark(x, y)),
            LandUse.Snowbound => Vector3.Lerp(land, Snow, SnowCover(dryness + grit, inland)),
            _ => Vector3.Lerp(land, Dirt, Ramp(0.45f, 0.65f, dryness + grit) * 0.55f),
        };
        // Comes after the land use, so that the battlefield shows through crops and snow as well.
        land = Vector3.Lerp(land, Vector3.Lerp(biome.Dry, biome.Sand, 0.55f), Trampled(x, y, tufts + grit));
        // Streets get no country road, relief or woodland shade.
        if (biome.LandUse == LandUse.Streets)
        {
            return land;
        }

        float relief = Slope(x * 0.42f, y * 0.72f, 0.09f) * 0.04f;
        float road = FromRoad(x, y) + (tufts * 0.014f);
        // Peaks 0.014 from the middle of the road. The distance has no sign, so this draws a rut
        // on each side.
        float rut = Ramp(0.007f, 0, Math.Abs(road - 0.014f));
        land = Vector3.Lerp(land, Dirt * (1.05f - (0.16f * rut)), Ramp(0.045f, 0.028f, road));
        // Woods darken the ground under them: full jungle takes off 0.85 × 0.4 = 0.34.
        return land * (1 + relief - (biome.WoodsAt(x, y) * biome.Cover * 0.4f * Ramp(0.2f, 0.45f, inland)));
    }

    private static Vector3 Field(float x, float y, Vector3 verge)
    {
        (float u, float v) = Grid.At(x, y);
        v /= 0.42f;
        // Moves each strip of fields along by its own amount, so that the cross hedges don't line
        // up. From here on a field is one unit each way.
        u = (u / 0.66f) + OfCell(v, 7);
        float choice = OfCell(u, v);
        // The later digits of the choice set the furrows' direction apart from the crop: 0.237
        // picks crop 1, and its 23.7 leaves 0.7, so the furrows follow v.
        float furrows = MathF.Sin(choice * 100 % 1 < 0.5f ? u * 100 : v * 66);
        // The choice must stay below 1, or the index runs past the last crop.
        Vector3 crop = Crops[(int)(choice * Crops.Length)] * (1 + (furrows * 0.07f));
        // Fields are about one and a half times as long in u as in v, so the factor of 1.5 keeps
        // the dark verge equally wide on all sides.
        return Vector3.Lerp(verge * 0.68f, crop, Ramp(0.02f, 0.05f, Math.Min(FromEdge(u) * 1.5f, FromEdge(v))));
    }

    private static Vector3 Street(float x, float y, Vector3 yard)
    {
        (float u, float v) = Grid.At(x, y);
        // Streets run along the whole numbers: asphalt up to 0.07 of a block from the middle, then
        // pavement, then yard from about 0.13.
        float kerb = Math.Min(FromEdge(u / BlockSize), FromEdge(v / BlockSize));
        Vector3 block = Vector3.Lerp(Pavement, yard, Ramp(0.11f, 0.13f, kerb) * 0.7f);
        return Vector3.Lerp(Asphalt, block, Ramp(0.07f, 0.085f, kerb));
    }

    /// <summary>
    /// The ramp runs backwards, so dry ground holds less snow. Nearness to the sea counts as up to
    /// 0.5 more dryness, fading out by 0.9 inland.
    /// </summary>
    private static float SnowCover(float dryness, float inland) =>
        0.9f * Ramp(0.2f, -0.4f, dryness + (Ramp(0.9f, 0.1f, inland) * 0.5f));

    /// <summary>The battlefield is worn pale, so that those who fight on it stand out.</summary>
    private static float Trampled(float x, float y, float patchiness) =>
        0.72f * Ramp(0.85f, 0.5f, Clearing.Battlefield.Reach(new(x, y)) + (patchiness * 0.2f));

    /// <summary>A city's battlefield is its park.</summary>
    private static float OutsidePark(float x, float y) => Ramp(0.66f, 0.7f, Clearing.Battlefield.Reach(new(x, y)));

    /// <summary>
    /// The distance to the nearest whole number, from 0 to 0.5: both 2.3 and 1.7 give 0.3.
    /// </summary>
    private static float FromEdge(float cell) => Math.Abs(cell - MathF.Round(cell));
}
