using System.Numerics;

namespace Brasswake.Replay.Effects;

/// <summary>Where something is to happen, how large it is, and in how many seconds.</summary>
internal readonly record struct Spot(Vector2 Position, float Scale = 1, float Delay = 0)
{
    public Spot Scaled(float factor) => this with { Scale = Scale * factor };

    public Spot After(float seconds) => this with { Delay = Delay + seconds };

    public Spot At(Vector2 position) => this with { Position = position };
}
