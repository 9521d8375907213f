namespace Brasswake.Art.Aircraft;

/// <summary>What sets an airframe apart, beyond its proportions.</summary>
internal enum Fitting
{
    Spats,
    Floats,
    Booms,
    GlassNose,
    TailGun,
    Blisters,
    Torpedo,
    Bomb,
    TipTanks,
    ChinScoop,
    BellyScoop,
    FinFillet,
    WingGuns,
    NoseGuns,
}
