using System.Numerics;

namespace Brasswake.Replay.Directing;

/// <summary>Something that a sprite is doing for a while, which the stage turns into particles.</summary>
internal sealed class Effect(EffectKind kind, float duration)
{
    private readonly SelfDestruct life = new(duration);
    private float lastAge;

    public EffectKind Kind => kind;

    public float Duration => duration;

    /// <summary>Where it happens, for an effect that outlives its sprite.</summary>
    public Vector2 Position { get; init; }

    public float Age { get; private set; }

    /// <summary>True during its first frame only.</summary>
    public bool IsNew => lastAge == 0 && Age > 0;

    /// <summary>Drops the effects whose time was up in the last frame, and ages the others.</summary>
    public static void StepAll(List<Effect> effects, float frameTime)
    {
        effects.RemoveAll(effect => effect.life.HasExpired);
        foreach (Effect effect in effects)
        {
            effect.lastAge = effect.Age;
            effect.Age += frameTime;
            effect.life.StepCountdown(frameTime);
        }
    }

    /// <summary>The numbers of the beats that fell in the last frame, of a steady rhythm whose beat 0 is at the offset.</summary>
    public IEnumerable<int> Beats(float interval, float offset = 0)
    {
        float end = Math.Min(Age, duration);
        for (int beat = Math.Max(0, (int)MathF.Ceiling((lastAge - offset) / interval)); beat < (end - offset) / interval; beat++)
        {
            yield return beat;
        }
    }
}
