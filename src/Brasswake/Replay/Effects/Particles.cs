using System.Numerics;
using System.Runtime.InteropServices;
using Brasswake.Core;

namespace Brasswake.Replay.Effects;

/// <summary>All the particles on the stage, oldest first.</summary>
internal sealed class Particles(GameRandom random)
{
    public const int Variants = 4;

    /// <summary>A battle of hundreds of squadrons loses some of its smoke rather than its frame rate.</summary>
    private const int Most = 5000;

    private readonly List<Particle> all = [];

    public GameRandom Random => random;

    public IEnumerable<Particle> Visible(Layer layer) =>
        all.Where(particle => particle.Age >= 0 && particle.Style.Layer == layer);

    public void Add(ParticleStyle style, Spot spot, Vector2 velocity = default) => Add(style, spot, velocity, style.Life);

    /// <summary>Flings out several, unequal in size and life, at speeds within an oval about a common drift.</summary>
    public void Scatter(ParticleStyle style, Spot spot, int count, Vector2 spread, Vector2 drift = default)
    {
        for (int particle = 0; particle < count; particle++)
        {
            Vector2 velocity = (drift + Within(spread)) * spot.Scale;
            Add(style, spot.Scaled(random.NextFloat(0.7f, 1.15f)), velocity, style.Life * random.NextFloat(0.7f, 1.15f));
        }
    }

    /// <summary>Sends one along an arc to a target, and tells where and when it arrives.</summary>
    public Spot Throw(ParticleStyle style, Spot from, Vector2 target, float flightTime)
    {
        var lift = new Vector2(0, style.Gravity * from.Scale * flightTime / 2);
        Add(style, from, ((target - from.Position) / flightTime) + lift, flightTime);
        return from.At(target).After(flightTime);
    }

    /// <summary>A random offset within an oval of these radii.</summary>
    public Vector2 Within(Vector2 radii)
    {
        (float sin, float cos) = MathF.SinCos(random.NextFloat(0, MathF.Tau));
        return new Vector2(cos, sin) * radii * MathF.Sqrt(random.NextFloat(0, 1));
    }

    /// <summary>How often something that happens so many times a second, on average, happens in this frame.</summary>
    public int Occurrences(float perSecond, float frameTime) => (int)((perSecond * frameTime) + random.NextFloat(0, 0.999f));

    public void Step(float frameTime)
    {
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(all))
        {
            particle.Step(frameTime);
        }

        all.RemoveAll(particle => particle.Age >= particle.Life);
    }

    private void Add(ParticleStyle style, Spot spot, Vector2 velocity, float life)
    {
        if (all.Count < Most)
        {
            all.Add(new Particle(style, spot.Position, velocity, spot.Scale, life, -spot.Delay, random.Next(0, Variants)));
        }
    }
}
