/*
 * Selects how an effect is shown: AircraftEffects switches on these values.
 */
namespace Brasswake.Replay;

internal enum EffectKind
{
    Bombs,
    Fire,
    ZoomFire,
    Strafe,
    ZoomStrafe,
    KamikazeHit,
    NuclearBomb,
    Attack,
    Bombard,
    Explosion,
    Sink,
}
