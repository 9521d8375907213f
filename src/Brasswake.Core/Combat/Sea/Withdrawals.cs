using Brasswake.Core.Forces;

namespace Brasswake.Core.Combat.Sea;

/// <summary>The task forces that have broken off a battle this turn. They attack no more, but can still be attacked.</summary>
internal sealed class Withdrawals
{
    private readonly bool[] bySlot = new bool[UnitManager.MAX_TFS];

    public bool Contains(TaskForce fleet) => bySlot[fleet.Index];

    /// <summary>The task force gives up its mission. The order stays in the table, for the review to show.</summary>
    public void Add(TaskForce fleet)
    {
        fleet.Order = null;
        bySlot[fleet.Index] = true;
    }
}
