namespace Brasswake.Replay.Directing;

/// <summary>What a sprite can be seen doing. The zoomed kinds are for the close viewpoints, where aircraft are small.</summary>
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
