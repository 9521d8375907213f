/*
 * Takes divisions worn down to a remnant, squadrons without strength and task forces without ships
 * out of their tables, and rehouses squadrons whose carrier was sunk. Free decks are counted once,
 * before the squadrons are gone through, and the count is then kept up as each one moves. A unit
 * is logged and reported at its location before it leaves its table.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Turn;

/// <summary>Clears destroyed units from the tables, and finds another deck for the squadrons of sunk carriers.</summary>
internal sealed class UnitRemoval(GameLogic game)
{
    /// <summary>A division of this many men or fewer has ceased to exist.</summary>
    private const int Remnant = 20;

    private readonly UnitManager units = game.uman;

    public void Run()
    {
        // The loops remove units from the very table that they walk, so its enumeration must bear
        // a removal on the way.
        foreach (Division division in units.dvn.Where(division => division.Strength <= Remnant))
        {
            Destroy(units.dvn, division);
        }

        int[] freePlaces = CountFreeCarrierPlaces();
        foreach (Squadron squadron in units.sqn)
        {
            if (squadron.Strength <= 0)
            {
                Destroy(units.sqn, squadron);
            }
            else if (squadron.Carrier is { } carrier && carrier.IsSunk())
            {
                AbandonCarrier(squadron, carrier, freePlaces);
            }
        }

        foreach (TaskForce taskForce in units.tf.Where(taskForce => !taskForce.HasShips))
        {
            Destroy(units.tf, taskForce);
        }
    }

    /// <summary>By registry index.</summary>
    private int[] CountFreeCarrierPlaces()
    {
        // Filled in the order of units.Ships but read by Index, so a ship's Index must be its
        // position there. A sunk ship starts at 0, and three living squadrons aboard bring it to
        // -3, so the test for more than 0 never picks it.
        int[] places = [.. units.Ships.Select(ship => ship.IsSunk() ? 0 : ship.Type.SquadronCapacity)];
        foreach (Squadron squadron in units.sqn)
        {
            // Squadrons without strength take no place, so their decks are free to others even
            // before Run removes them.
            if (squadron is { Carrier: { } carrier, Strength: > 0 })
            {
                places[carrier.Index]--;
            }
        }

        return places;
    }

    private void AbandonCarrier(Squadron squadron, Ship sunk, int[] freePlaces)
    {
        game.Log.Info($"{squadron.Name} searching for new carrier - previous carrier ({sunk.Name}) was sunk");
        // The first ship that fits is taken, not the emptiest; it must belong to a task force of
        // the squadron's team at the squadron's location.
        Ship? refuge = units.Ships.FirstOrDefault(ship => freePlaces[ship.Index] > 0 && SailsWith(ship, squadron));
        if (refuge is null)
        {
            GoDownWith(squadron, sunk);
            return;
        }

        game.ReportAt(squadron.Location)
            .AddLogLine($"{squadron.Name} rebases to {refuge.Name} after sinking of {sunk.Name}", AAR.CATEGORY_ENDTURN);
        squadron.Carrier = refuge;
        // Without this, the next homeless squadron could be given the same place.
        freePlaces[refuge.Index]--;
    }

    private static bool SailsWith(Ship ship, Squadron squadron) =>
        ship.TaskForce is { } taskForce && taskForce.Location == squadron.Location && taskForce.Team == squadron.Team;

    private void GoDownWith(Squadron squadron, Ship sunk)
    {
        game.Log.Info($"{squadron.Name} destroyed aboard {sunk.Name}");
        AAR report = game.ReportAt(squadron.Location);
        report.AddLoss(squadron.Team, squadron.Type, squadron.Strength, uninteresting: true);
        report.AddDestroyedUnit(squadron.Name, squadron.Team);
        game.AddAirLosses(squadron, squadron.Strength);
        units.sqn.Remove(squadron);
    }

    /// <summary>
    /// Books no losses, only the unit's end. A squadron that still had strength goes through
    /// GoDownWith instead, which counts that strength as lost.
    /// </summary>
    private void Destroy<T>(UnitTable<T> table, T unit)
        where T : Unit
    {
        game.Log.Info($"{unit.Name} destroyed");
        game.ReportAt(unit.Location).AddDestroyedUnit(unit.Name, unit.Team);
        table.Remove(unit);
    }
}
