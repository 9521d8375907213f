namespace Brasswake.Art.Ships;

/// <summary>The craft that each side has besides its warships.</summary>
internal enum Auxiliary
{
    LandingCraft,
    Merchant,
    Transport,
}
