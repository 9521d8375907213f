using System.Numerics;

namespace Brasswake.BakeTitle;

/// <summary>The ocean from a low-flying aircraft: a sum of waves that mirrors the sky. Lengths are in metres.</summary>
internal sealed class Sea
{
    private const int WaveCount = 110;
    private const float Altitude = 170;
    private const float LongestWave = 110;
    private const float ShortestWave = 1.2f;
    private const float Steepness = 0.021f;
    private const float HazeDistance = 26000;

    private static readonly Vector3 Depths = new(0.002f, 0.011f, 0.024f);

    private readonly Wave[] waves;

    public Sea()
    {
        var random = new Random(1942);
        waves = [.. Enumerable.Range(0, WaveCount).Select(index => Wave.Draw((float)index / WaveCount, random))];
    }

    /// <param name="pixelAngle">How much of the view one pixel takes in, in radians.</param>
    public Vector3 Seen(Vector3 ray, float pixelAngle)
    {
        float distance = Altitude / -ray.Y;
        (Vector2 slope, float roughness) = SurfaceAt(new Vector2(ray.X, ray.Z) * distance, distance * pixelAngle, -ray.Y);

        // Far off, only the faces of the waves that lean towards the eye are seen.
        var normal = Vector3.Normalize(new Vector3(-slope.X, 1, -slope.Y - (roughness * 0.8f)));
        float mirrored = 0.02f + (0.98f * MathF.Pow(1 - Math.Max(0, -Vector3.Dot(ray, normal)), 5));
        Vector3 water = Vector3.Lerp(Depths, Sky.Clear(Vector3.Reflect(ray, normal)), mirrored);
        water += Sky.Gold * Glitter(ray, slope, roughness) * mirrored;
        return Vector3.Lerp(Sky.Clear(ray) * 0.6f, water, MathF.Exp(-distance / HazeDistance));
    }

    private static float Glitter(Vector3 ray, Vector2 slope, float roughness)
    {
        Vector3 halfway = Sky.Sun - ray;
        Vector2 miss = slope + (new Vector2(halfway.X * 0.6f, halfway.Z) / halfway.Y);
        float spread = 2 * ((roughness * roughness) + 0.0006f);
        return 0.11f * MathF.Exp(-miss.LengthSquared() / spread) / spread;
    }

    /// <summary>The slope of the waves that a pixel can make out, and the roughness of those too small for it.</summary>
    private (Vector2 Slope, float Roughness) SurfaceAt(Vector2 point, float pixelWidth, float grazing)
    {
        float gust = 0.7f + (0.6f * Noise.Smooth(point / new Vector2(520, 260)));
        point += 14 * new Vector2(Noise.Smooth(point / 70), Noise.Smooth(point / -55));
        Vector2 slope = Vector2.Zero;
        float variance = 0;
        foreach (Wave wave in waves)
        {
            float blur = pixelWidth * new Vector2(wave.Heading.X, wave.Heading.Y / grazing).Length() / wave.Length;
            float seen = Math.Clamp(1.5f - (1.6f * blur), 0, 1);
            slope += wave.Heading * seen * MathF.Cos((MathF.Tau * Vector2.Dot(point, wave.Heading) / wave.Length) + wave.Phase);
            variance += (1 - (seen * seen)) / 4;
        }

        return (slope * Steepness * gust, MathF.Sqrt(variance) * Steepness * gust);
    }

    private readonly record struct Wave(Vector2 Heading, float Length, float Phase)
    {
        // The long swell runs with the wind, and the ripples every way.
        public static Wave Draw(float smallness, Random random)
        {
            (float x, float y) = MathF.SinCos(0.25f + ((random.NextSingle() - 0.5f) * (1.3f + (1.8f * smallness))));
            float length = LongestWave * MathF.Pow(ShortestWave / LongestWave, smallness);
            return new Wave(new Vector2(x, y), length, random.NextSingle() * MathF.Tau);
        }
    }
}
