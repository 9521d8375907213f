using System.Numerics;
using static Brasswake.Replay.Effects.ParticleStyles;

namespace Brasswake.Replay.Effects;

/// <summary>The flash, the shock wave, the firestorm and the mushroom cloud.</summary>
internal static class NuclearBlast
{
    private const float Height = 1.6f;
    private const int Fires = 14;

    /// <summary>In stage units a second.</summary>
    private const float FireSpread = 3.6f;

    /// <summary>The fires reach further inland than towards the sea.</summary>
    private static readonly Vector2 BurntOffset = new(0, 0.6f);
    private static readonly Vector2 Firestorm = new(1.95f, 1.25f);

    private static readonly ParticleStyle Scorch =
        Oil with { Life = 3.5f, StartSize = 3, EndSize = 7.5f, Colours = [0xA0482814, 0xB0302018, 0xB0302018] };

    private static readonly ParticleStyle Surge = Dust with { Life = 3.2f, Drag = 1.6f, Gravity = 0 };
    private static readonly ParticleStyle Furnace = Flash with { Life = 2.2f, Drag = Mushroom.Drag };

    public static void Detonate(this Particles particles, Spot zero)
    {
        particles.Add(Glare, zero);
        particles.Add(Scorch, zero.At(zero.Position + BurntOffset));
        particles.Add(Crater, zero.Scaled(10));
        Ignite(particles, zero);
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

    /// <summary>Fires break out behind the shock wave, on both sides of the cloud, which they would shine through.</summary>
    private static void Ignite(Particles particles, Spot zero)
    {
        for (int fire = 0; fire < Fires; fire++)
        {
            Vector2 offset = (Firestorm + particles.Within(new(0.8f, 0.7f))) * new Vector2(fire % 2 == 0 ? 1 : -1, 1);
            Spot site = zero.At(zero.Position + offset).After(offset.Length() / FireSpread);
            for (float burnt = 0; burnt < 2.2f; burnt += 0.16f)
            {
                particles.Burn(site.After(burnt));
            }
        }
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
