namespace Brasswake.Art.Aircraft.Design;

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
