namespace Brasswake.Art.Aircraft.Design;

/// <summary>What drives an aircraft, as far as it shows.</summary>
internal enum EngineKind
{
    Radial,
    Inline,
    Jet,
}
