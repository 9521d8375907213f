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
        retreatThreshold = Fleets.Aggregate(0f, (tonnage, fleet) => tonnage + fleet.TotalTonnage()) / BearableLossDivisor;
        TakeStock();
    }

    /// <summary>"Japanese" or "Allied".</summary>
    public string Name { get; }

    public ImmutableArray<TaskForce> Fleets { get; }

    /// <summary>The damage of the blows that sank its ships, added up.</summary>
    public float SunkDamage { get; set; }

    public bool IsBeaten => SunkDamage > retreatThreshold;

    public bool IsAfloat => Fleets.Any(static fleet => fleet.TotalShipCount() > 0);

    /// <summary>As the round began.</summary>
    public bool SubmarinesOnly { get; private set; }

    /// <summary>As the round began.</summary>
    public bool CanHuntSubmarines { get; private set; }

    public void TakeStock()
    {
        SubmarinesOnly = Fleets.All(static fleet => fleet.SubmarineGroup());
        CanHuntSubmarines = Fleets.Any(static fleet => fleet.TotalASWPower() > 0);
    }
}
