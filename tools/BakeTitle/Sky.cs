/*
 * Works out the light that arrives along a ray. Clear gives the smooth gradient and the glow
 * towards the sun; Seen adds the sun's disc to that and lays clouds shaped by Noise over both. Sea
 * calls Clear for reflections and haze, and draws the sun's glitter itself from Sun and Gold.
 */
using System.Numerics;

namespace Brasswake.BakeTitle;

/// <summary>The light of a dawn sky in any direction. Directions are unit vectors: y is up and the sun lies along z.</summary>
internal static class Sky
{
    private const float SunRadius = 0.024f;

    private static readonly Vector3 Zenith = new(0.004f, 0.014f, 0.04f);
    private static readonly Vector3 LowBlue = new(0.03f, 0.075f, 0.125f);
    private static readonly Vector3 Ember = new(1f, 0.3f, 0.05f);
    private static readonly Vector3 CloudShade = new(0.012f, 0.018f, 0.036f);

    public static Vector3 Sun { get; } = Vector3.Normalize(new Vector3(0, 0.036f, 1));

    public static Vector3 Gold { get; } = new(1f, 0.52f, 0.14f);

    /// <summary>The sky with its sun and clouds.</summary>
    public static Vector3 Seen(Vector3 ray)
    {
        float fromSun = Vector3.Distance(ray, Sun);
        // Ramp runs backwards here: 1 within 0.023 of the sun, 0 beyond 0.026, with a soft rim
        // between.
        Vector3 sky = Clear(ray) + (Gold * 22 * Ramp(SunRadius + 0.002f, SunRadius - 0.001f, fromSun));

        // Projects the ray onto a flat layer overhead; the 0.07 keeps the divisor above zero at
        // the horizon.
        Vector2 deck = new Vector2(ray.X, ray.Z * 1.3f) / (ray.Y + 0.07f) * 1.25f;
        float thickness = Noise.Billows(deck);
        float cover = Ramp(0.48f, 0.62f, thickness) * Ramp(0.005f, 0.075f, ray.Y);
        // Compares the cloud with a spot nearer the sun: where it thins out that way, its edge is
        // lit.
        float facingSun = Ramp(-0.03f, 0.13f, thickness - Noise.Billows(deck + new Vector2(-ray.X * 0.3f, 0.22f)));
        float lining = (0.12f + facingSun) * (1.1f - Ramp(0.5f, 0.75f, thickness));
        Vector3 glow = Vector3.Lerp(Gold, Ember, Ramp(0.05f, 0.4f, fromSun));
        Vector3 cloud = CloudShade + (glow * lining * 2.4f * Fade(fromSun, 0.2f));
        return Vector3.Lerp(sky, cloud, cover * 0.93f);
    }

    /// <summary>The sky without sun or clouds, as rough water mirrors it.</summary>
    public static Vector3 Clear(Vector3 ray)
    {
        // Sea passes rays that point down, so height counts the same below the horizon as above.
        float height = Math.Abs(ray.Y);
        float fromSun = Vector3.Distance(ray, Sun);
        return Vector3.Lerp(Zenith, LowBlue, Fade(height, 0.2f))
            + (Ember * 1.25f * Fade(height, 0.055f) * Fade(Math.Abs(ray.X), 0.27f))
            + (Gold * ((3.2f * Fade(fromSun, 0.05f)) + (0.42f * Fade(fromSun, 0.15f))));
    }

    private static float Fade(float distance, float reach) => MathF.Exp(-distance / reach);

    private static float Ramp(float from, float to, float value) => Noise.Ease(Math.Clamp((value - from) / (to - from), 0, 1));
}
