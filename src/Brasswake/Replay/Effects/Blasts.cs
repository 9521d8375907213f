/*
 * Builds bursts out of several particle styles, as extensions that the other effects call on
 * Particles. Each takes a Spot, whose place, scale and delay carry over to its pieces, so that one
 * recipe serves small and large bursts alike. Burn differs from the rest: it lays down a single
 * moment of fire, and callers repeat it to keep a fire alive.
 */
using System.Numerics;
using static Brasswake.Replay.Effects.ParticleStyles;

namespace Brasswake.Replay.Effects;

/// <summary>The bursts that every weapon makes. One of scale 1 is an aircraft's bomb.</summary>
internal static class Blasts
{
    public static Vector2 Wind { get; } = new(0.16f, 0.1f);

    public static void Explode(this Particles particles, Spot spot)
    {
        // The smoke waits 0.15 seconds, leaving the fireball and flash clear at first.
        particles.Scatter(BlackSmoke, spot.After(0.15f), 3, new(0.25f, 0.15f), Wind);
        particles.Scatter(Fireball, spot, 7, new(0.75f, 0.6f), new(0, 0.35f));
        particles.Scatter(HotCore, spot, 4, new(0.55f, 0.45f), new(0, 0.35f));
        particles.Scatter(Spark, spot, 7, new(1.5f, 1), new(0, 1));
        particles.Add(Flash, spot);
    }

    public static void Splash(this Particles particles, Spot spot)
    {
        particles.Add(FoamRing, spot);
        // The spout's height varies by chance, so that neighbouring splashes do not look alike.
        particles.Add(WaterSpout, spot.Scaled(particles.Random.NextFloat(0.8f, 1.25f)));
        particles.Scatter(Spray, spot, 3, new(0.3f, 0.15f), new(0, 0.3f));
    }

    public static void BurstOnLand(this Particles particles, Spot spot)
    {
        particles.Add(Crater, spot);
        particles.Scatter(Dust, spot.After(0.08f), 4, new(0.6f, 0.25f), new(0.1f, 0.3f));
        particles.Add(EarthSpout, spot);
        particles.Scatter(Fireball, spot.Scaled(0.7f), 3, new(0.45f, 0.4f), new(0, 0.5f));
        particles.Scatter(HotCore, spot.Scaled(0.7f), 2, new(0.3f, 0.3f), new(0, 0.4f));
        particles.Scatter(Debris, spot, 6, new(0.6f, 0.4f), new(0, 1.15f));
        particles.Add(Flash, spot.Scaled(0.8f));
    }

    /// <summary>
    /// The aim's length sets the speed of smoke and flame as well as their direction, so pass a
    /// unit vector for the usual strength.
    /// </summary>
    public static void FireGun(this Particles particles, Spot muzzle, Vector2 aim)
    {
        particles.Scatter(GunSmoke, muzzle, 2, new(0.35f, 0.2f), aim * 1.1f);
        particles.Add(MuzzleFlame, muzzle, aim * 0.1f);
        particles.Add(Flash, muzzle.Scaled(0.5f));
    }

    /// <summary>One moment of a fire that goes on burning.</summary>
    public static void Burn(this Particles particles, Spot spot)
    {
        // Smoke drifts with the wind and climbs besides, at (0.16, 0.32) in all.
        particles.Scatter(BlackSmoke, spot, 1, new(0.08f, 0.05f), Wind + new Vector2(0, 0.22f));
        particles.Scatter(Blaze, spot, 2, new(0.25f, 0.12f), new(0, 0.15f));
        particles.Scatter(HotCore, spot.Scaled(0.45f), 1, new(0.4f, 0.1f));
    }
}
