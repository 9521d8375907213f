namespace Brasswake.Replay.Effects;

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
