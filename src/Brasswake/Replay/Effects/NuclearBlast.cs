using System.Numerics;
using static Brasswake.Replay.Effects.ParticleStyles;

namespace Brasswake.Replay.Effects;

/// <summary>The flash, the shock wave and the mushroom cloud.</summary>
internal static class NuclearBlast
{
    private const float Height = 1.6f;

    private static readonly ParticleStyle Surge = Dust with { Life = 3.2f, Drag = 1.6f, Gravity = 0 };
    private static readonly ParticleStyle Furnace = Flash with { Life = 2.2f, Drag = Mushroom.Drag };

    public static void Detonate(this Particles particles, Spot zero)
    {
        particles.Add(Glare, zero);
        particles.Add(Crater, zero.Scaled(10));
        particles.Add(ShockWave, zero);
        RollOutDust(particles, zero, far: true);
        for (float rise = 0; rise < 0.85f; rise += 0.03f)
        {
            float girth = 0.55f + (2 * (rise - 0.55f) * (rise - 0.55f));
            Vector2 stem = new Vector2(0, rise * Height) + particles.Within(new(0.1f, 0));
            Billow(particles, zero.Scaled(girth).After((0.85f - rise) * 0.2f), stem);
        }

        IEnumerable<Vector2> cap = Enumerable.Range(0, 60).Select(_ => particles.Within(new(0.85f, 0.34f)));
        foreach (Vector2 puff in cap.OrderBy(puff => puff.Y))
        {
            Billow(particles, zero, new Vector2(puff.X, Height + puff.Y - (puff.X * puff.X * 0.25f)));
        }

        particles.Add(Furnace, zero.Scaled(2.4f), new Vector2(0, Height * 0.85f) * Mushroom.Drag);
        RollOutDust(particles, zero, far: false);
    }

    /// <summary>The half of the ring of dust that is behind the stem, or the half in front of it.</summary>
    private static void RollOutDust(Particles particles, Spot zero, bool far)
    {
        for (float bearing = 0; bearing < MathF.PI; bearing += 0.17f)
        {
            var outwards = new Vector2(MathF.Cos(bearing), MathF.Sin(bearing) * (far ? 0.4f : -0.4f));
            particles.Scatter(Surge, zero.Scaled(1.5f).After(0.1f), 1, new(0.2f, 0.08f), outwards * 1.5f);
        }
    }

    /// <summary>Sends a puff to where it comes to rest, each cooling at its own pace.</summary>
    private static void Billow(Particles particles, Spot zero, Vector2 rest) =>
        particles.Scatter(Mushroom, zero, 1, Vector2.Zero, rest * Mushroom.Drag / zero.Scale);
}
