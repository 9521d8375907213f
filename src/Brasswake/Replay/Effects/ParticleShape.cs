namespace Brasswake.Replay.Effects;

/// <summary>The grey pictures that particles are tinted from.</summary>
internal enum ParticleShape
{
    Puff,
    Cloud,
    Glow,
    Stain,
    Ring,
    Ripple,
    Plume,
    Flame,
    Streak,
    Bomb,
}
