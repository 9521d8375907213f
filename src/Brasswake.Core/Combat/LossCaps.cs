using Brasswake.Core.Forces;

namespace Brasswake.Core.Combat;

/// <summary>Keeps a series of attacks, all together, from taking more than half of what a division had before them.</summary>
internal sealed class LossCaps
{
    private readonly TroopLosses[] remaining;

    public LossCaps(UnitTable<Division> divisions)
    {
        remaining = new TroopLosses[divisions.HighestSlot + 1];
        foreach (Division division in divisions)
        {
            remaining[division.Index] = new TroopLosses(division.Strength / 2, division.Armour / 2, division.Guns / 2);
        }
    }

    /// <summary>As much of the losses as the division can still suffer, which then counts against later attacks.</summary>
    public TroopLosses Allow(Division division, TroopLosses losses)
    {
        TroopLosses allowed = losses.AtMost(division).AtMost(remaining[division.Index]);
        remaining[division.Index] -= allowed;
        return allowed;
    }
}
