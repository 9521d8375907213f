/*
 * Works out the colour of the sea at one point, as a vector on a scale of 0 to 255. ColourAt
 * starts from the depth, lets the seabed show through near the shore, adds waves and lays surf on
 * top. Each stage blends over the one before, so their order matters. The patterns come from Noise
 * alone, so the same point and arguments give the same colour. Results are not clamped here.
 */
using System.Numerics;
using static Brasswake.Art.Terrain.Noise;

namespace Brasswake.Art.Terrain;

/// <summary>The colours of a sea, and the waves, reefs and surf that are made of them.</summary>
internal sealed record Waters(Vector3 Shallows, Vector3 Shelf, Vector3 Deep, float Whitecaps)
{
    private static readonly Vector3 Foam = Rgb.Of(0xF6FBF8);
    private static readonly Vector3 Sky = Rgb.Of(0x9CCBE4);

    public static Waters Tropical { get; } = new(Rgb.Of(0x62C6B8), Rgb.Of(0x1F86A4), Rgb.Of(0x154A74), 0);

    public static Waters Temperate { get; } = new(Rgb.Of(0x63B0A4), Rgb.Of(0x28748C), Rgb.Of(0x17456A), 0.05f);

    /// <summary>
    /// Whitecaps lowers the wave height at which foam begins: 0.46 in tropical water, 0.32 here.
    /// </summary>
    public static Waters Cold { get; } = new(Rgb.Of(0x6D9C9E), Rgb.Of(0x38657A), Rgb.Of(0x233F56), 0.14f);

    public Vector3 ColourAt(float x, float y, float offshore, Vector3 sand)
    {
        float patches = At((x * 0.33f) + 3, y * 0.7f);
        Vector3 water = Vector3.Lerp(Shelf, Deep, Ramp(0.3f, 1.7f, offshore + (patches * 0.25f)));
        // The seabed blends have all faded to nothing by 1, so skipping them further out saves
        // work and leaves no seam.
        if (offshore < 1)
        {
            water = OverSeabed(water, x, y, offshore, sand);
        }

        // Waves are absent at -0.25 and reach full strength at 0.9.
        water = WithWaves(water, x, y, patches, Ramp(-0.25f, 0.9f, offshore));
        return offshore < 0.4f ? Vector3.Lerp(water, Foam, Surf(x, y, offshore)) : water;
    }

    private Vector3 OverSeabed(Vector3 water, float x, float y, float offshore, Vector3 sand)
    {
        // Multiplying the three ramps confines reefs to noisy patches between 0.14 and 1 offshore.
        // A ramp whose first bound is the larger falls as the value grows.
        float reef = Ramp(0.05f, 0.4f, At(x * 2.3f, y * 4.4f)) * Ramp(0.14f, 0.34f, offshore) * Ramp(1, 0.5f, offshore);
        water = Vector3.Lerp(water, Shallows, Ramp(0.75f, 0.06f, offshore));
        water = Vector3.Lerp(water, Shelf * 0.72f, reef * 0.5f);
        return Vector3.Lerp(water, sand, Ramp(0.16f, -0.06f, offshore) * 0.8f);
    }

    private Vector3 WithWaves(Vector3 water, float x, float y, float patches, float openness)
    {
        float swell = MathF.Sin((y * 21) + (x * 4.5f) + (7 * At(x * 0.7f, y * 1.3f)));
        float u = (x * 3.1f) - (y * 1.3f);
        // v changes much faster with y than u does with x, which draws the waves out into long,
        // slanting crests.
        float v = (y * 10.5f) + (x * 1.7f) + (swell * 0.16f);
        float waves = At(u, v);
        float chop = At((x * 7.3f) + (y * 2), (y * 23) - (x * 2.1f));
        // The difference in height over a small step approximates the slope; the slopes it makes
        // positive are lit and reflect more sky.
        float facing = ((At(u, v + 0.13f) - waves) * 1.7f) + (chop * 0.42f) + (swell * 0.17f);
        water *= 1 + (facing * 0.17f * openness) + (patches * 0.11f);
        water = Vector3.Lerp(water, Sky, Ramp(0.3f, 1.5f, facing + (patches * 0.3f)) * 0.36f * openness);
        float crest = Ramp(0.46f, 1, waves + (swell * 0.1f) + Whitecaps);
        // Ramp returns exactly 0 below its lower bound, so most calm water can skip this noise
        // lookup.
        float whitecap = crest == 0 ? 0 : crest * Ramp(0, 0.7f, At(x * 21, y * 52) + (chop * 0.4f));
        return Vector3.Lerp(water, Foam, whitecap * 0.7f * openness);
    }

    /// <summary>The lip of foam on the sand and two lines of breakers, sharp in front and lacy behind.</summary>
    private static float Surf(float x, float y, float offshore)
    {
        float lace = At(x * 15, y * 26);
        // Bends the breakers so that they don't run exactly parallel to the shore.
        float wander = offshore + (0.05f * At(x * 1.9f, y * 2.6f)) + (0.012f * lace);
        float lip = Ramp(0.04f, 0.006f, offshore + (lace * 0.02f));
        float inner = Breaker(wander - 0.085f) * Ramp(-0.45f, 0.1f, At((x * 1.3f) + 5, y * 2));
        float outer = Breaker(wander - 0.22f) * Ramp(-0.1f, 0.35f, At((x * 1.1f) + 2, y * 2));
        return Math.Min(0.95f, (lip * 0.85f) + inner + outer);

        // Foam rises within 0.01 at the shoreward front and trails off to seaward by 0.07. Lace of
        // 0.5 shortens the trail to about 0.039, and strongly negative lace stretches it to 0.14.
        float Breaker(float behind) =>
            Ramp(-0.006f, 0.004f, behind) * Ramp(0.07f, -0.005f, behind * (1 + Math.Max(-0.5f, lace * 1.6f)));
    }
}
