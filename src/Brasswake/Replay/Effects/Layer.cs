namespace Brasswake.Replay.Effects;

/// <summary>Where a particle is drawn among the sprites.</summary>
internal enum Layer
{
    /// <summary>On the ground or the water, under ships and troops.</summary>
    Surface,

    /// <summary>Over ships and troops, under aircraft.</summary>
    Air,

    /// <summary>Over everything: flashes, and the heart of a fire.</summary>
    Light,
}
