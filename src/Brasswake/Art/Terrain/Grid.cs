using SkiaSharp;

namespace Brasswake.Art.Terrain;

/// <summary>The slanting grid that fields, streets and walls follow: u runs down to the right, v down to the left.</summary>
internal static class Grid
{
    private const float Across = 0.866f;
    private const float Down = 0.5f;

    public static SKPoint Point(float u, float v, float height = 0) => new((u - v) * Across, ((u + v) * Down) - height);

    public static (float U, float V) At(float x, float y) => (((y / Down) + (x / Across)) / 2, ((y / Down) - (x / Across)) / 2);
}
