namespace Brasswake.Art.Terrain;

/// <summary>Where land meets water, in stage units with y down. A headland juts into the sea between the two fleets.</summary>
internal sealed class Shoreline(Coast coast, int seed)
{
    private const float Bays = -1.6f;
    private const float HeadlandLength = 1.6f;
    private const float HeadlandWidth = 1.55f;
    private const float FarInland = -9;

    /// <summary>How far out to sea a point is; negative on land.</summary>
    public float Offshore(float x, float y)
    {
        if (coast == Coast.Inland)
        {
            return FarInland;
        }

        float aside = Square(x / HeadlandWidth);
        float headland = HeadlandLength / Square(1 + (0.6f * Square(aside)) + (0.3f * aside));
        float distance = (y - Bays - headland) / (1 + (headland * (HeadlandLength - headland) * 0.6f));
        if (coast == Coast.Island)
        {
            float fromRim = (MathF.Sqrt(Square(x / 4.7f) + Square((y + 2.2f) / 2.5f)) - 1) * 2.8f;
            distance = (distance + fromRim + MathF.Sqrt(Square(distance - fromRim) + 0.1f)) / 2;
        }

        return distance + (0.26f * Noise.At((x * 0.62f) + (seed * 0.83f), y * 0.95f));
    }

    private static float Square(float value) => value * value;
}
