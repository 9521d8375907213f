using Brasswake.Core.Forces;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Combat.Air.Strikes;

/// <summary>A squadron looking for ships to attack around its target.</summary>
internal sealed class FleetSearch(GameLogic game, Sortie sortie)
{
    // The chances in a hundred of a sighting, before intelligence is added.
    private const int SurfaceGroupPercent = 60;
    private const int SubmarinePercent = 15;
    private const int ConvoyRaiderPercent = 30;

    private const int PreferHeavierPercent = 50;

    private readonly GameRandom random = game.Random;

    /// <summary>The enemy task forces that are there to be found.</summary>
    public IEnumerable<TaskForce> Quarry => game.uman.tf.Facing(sortie.Squadron);

    /// <summary>Whether the task force is sighted, and still there when the squadron arrives.</summary>
    /// <param name="watchConvoyLanes">Gives a second look for submarines that are attacking convoys.</param>
    public bool Catches(TaskForce fleet, bool watchConvoyLanes)
    {
        bool submerged = fleet.SubmarineGroup();
        bool sighted = Sights(submerged ? SubmarinePercent : SurfaceGroupPercent);
        if (watchConvoyLanes && submerged && fleet.Order?.Type == Order.ORDER_CONVOYATTACK)
        {
            sighted |= Sights(ConvoyRaiderPercent);
        }

        bool escaped = IsUnderWay(fleet) && random.Chance(fleet.MaxSpeed());
        if (sighted && escaped)
        {
            sortie.Write($"{fleet.Name} escapes before {sortie.Name} arrives");
        }

        return sighted && !escaped;
    }

    /// <summary>The ship that one pilot goes for. The more he looks around, the likelier it is a big one.</summary>
    public Ship PickShip(TaskForce fleet, int secondLooks)
    {
        Ship chosen = random.Pick(fleet.Ships);
        for (int look = 0; look < secondLooks; look++)
        {
            Ship other = random.Pick(fleet.Ships);
            if (other.Type.Tonnage > chosen.Type.Tonnage && random.Chance(PreferHeavierPercent))
            {
                chosen = other;
            }
        }

        return chosen;
    }

    public void ReportFailure() =>
        sortie.Write($"{sortie.Name} fails to locate {sortie.EnemySide} ships near {sortie.Location.Name}");

    private static bool IsUnderWay(TaskForce fleet) =>
        fleet.Order is { } order && fleet.HasShips && order.Location != fleet.Location;

    private bool Sights(int percent) => random.Chance((sortie.Location.IntelLevel[sortie.Team] + percent) * game.TimeIncrement);
}
