using System.Numerics;

namespace Brasswake.Replay.Effects;

/// <summary>One puff, spark or splash. Its age is negative while it waits to appear.</summary>
/// <param name="Variant">Picks one of the pictures of its shape.</param>
internal record struct Particle(
    ParticleStyle Style, Vector2 Position, Vector2 Velocity, float Scale, float Life, float Age, int Variant)
{
    public readonly float Progress => Age / Life;

    public void Step(float frameTime)
    {
        Age += frameTime;
        float moving = Math.Clamp(Age, 0, frameTime);
        Vector2 next = (Velocity * MathF.Exp(-Style.Drag * moving)) - new Vector2(0, Style.Gravity * Scale * moving);
        Position += (Velocity + next) / 2 * moving;
        Velocity = next;
    }
}
