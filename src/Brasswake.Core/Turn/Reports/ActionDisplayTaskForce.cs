using Brasswake.Core.Forces;

namespace Brasswake.Core.Turn.Reports;

/// <summary>What the replay knows of one task force at one location.</summary>
public sealed class ActionDisplayTaskForce(
    IReadOnlyList<Ship> ships, bool attack, bool bombard, int team, int index, bool merchantAttack)
{
    /// <summary>The task force's own list, not a copy: a ship that sinks leaves it.</summary>
    public IReadOnlyList<Ship> Ships { get; } = ships;

    /// <summary>Its ships sunk here. One may be listed twice.</summary>
    public List<Ship> ShipLosses { get; } = [];

    public int Team { get; } = team;

    /// <summary>It fought a surface action.</summary>
    public bool Attack { get; internal set; } = attack;

    public bool Bombard { get; internal set; } = bombard;

    public bool MerchantAttack { get; } = merchantAttack;

    /// <summary>The task force's slot.</summary>
    public int Index { get; } = index;
}
