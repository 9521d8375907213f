using System.Collections.Immutable;
using Brasswake.Core.Forces;

namespace Brasswake.Core.Combat.Sea;

/// <summary>One side's fortunes in one naval engagement.</summary>
internal sealed class BattleSide
{
    /// <summary>A side has had enough when its losses pass one part in so many of its tonnage.</summary>
    private const float BearableLossDivisor = 3;

    private readonly float retreatThreshold;

    public BattleSide(int team, ImmutableArray<TaskForce> present)
    {
        Name = Teams.GetDescriptor(team);
        Fleets = [.. present.Where(fleet => fleet.Team == team)];
        retreatThreshold = Fleets.Total(fleet => fleet.TotalTonnage()) / BearableLossDivisor;
        TakeStock();
    }

    /// <summary>"Japanese" or "Allied".</summary>
    public string Name { get; }

    public ImmutableArray<TaskForce> Fleets { get; }

    /// <summary>The damage of the blows that sank its ships, added up.</summary>
    public float sunkDamage { get; set; }

    public bool IsBeaten => sunkDamage > retreatThreshold;

    public bool IsAfloat => Fleets.Any(fleet => fleet.HasShips);

    /// <summary>As the round began; true also of a side with no ship left.</summary>
    public bool submarinesOnly { get; private set; }

    /// <summary>As the round began.</summary>
    public float aswPower { get; private set; }

    public void TakeStock()
    {
        submarinesOnly = Fleets.All(fleet => fleet.SubmarineGroup());
        aswPower = Fleets.Total(fleet => fleet.TotalASWPower());
    }

    public override string ToString() => $"{Name}: {sunkDamage:0} sunk, threshold {retreatThreshold:0}";
}
