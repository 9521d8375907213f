namespace Brasswake.Core.Forces;

/// <summary>What a scenario says about the units that are raised during it.</summary>
/// <param name="Campaign">The campaign's identifier.</param>
/// <param name="Naval">Land-based squadrons may fly naval types.</param>
/// <param name="AltHistory">Land-based squadrons may fly prototypes.</param>
public sealed record ForceRules(string Campaign, bool Naval = true, bool AltHistory = false);
