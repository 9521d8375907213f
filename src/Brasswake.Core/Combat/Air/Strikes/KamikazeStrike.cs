/*
 * Picks one enemy task force, flies the squadron into it and then writes the whole squadron off.
 * FindHeaviestFleet uses FleetSearch to choose the target; Strike takes the flak and makes the
 * passes, and Dive settles one aircraft's hit. Without a target, Fly reports failure and leaves
 * the squadron's losses as they were.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air.Strikes;

/// <summary>A squadron spending itself on the heaviest task force that it can find. If it finds none, it comes home.</summary>
internal sealed class KamikazeStrike(GameLogic game, Sortie sortie)
{
    private const int ShotsPerFlakHit = 180;
    private const int SecondLooks = 4;
    private const int HitPercent = 25;
    private const int LeastDamage = 5000;
    private const int GreatestDamage = 10_000;

    private readonly FleetSearch search = new(game, sortie);

    public void Fly()
    {
        if (FindHeaviestFleet() is not { } fleet)
        {
            search.ReportFailure();
            return;
        }

        sortie.Report.AddInvolvedTaskForce(fleet, fleet.Index, attack: false, bombard: false, merchantAttack: false);
        Strike(fleet);

        // Recorded before the squadron is spent, or the replay would show every kamikaze attack as shot down.
        sortie.Record(ActionDisplaySquadron.ROLE_KAMIKAZE);
        sortie.Narrate($"{sortie.Side} kamikazes attack {sortie.EnemySide} fleet");
        // Set, not added, so that aircraft already lost are not counted twice. Flying is then 0,
        // and CanFight false.
        sortie.turnAircraftLosses = sortie.Squadron.Strength;
    }

    private TaskForce? FindHeaviestFleet()
    {
        TaskForce? heaviest = null;
        float best = 0;
        foreach (TaskForce fleet in search.Quarry)
        {
            float tonnage = fleet.TotalTonnage();
            // Only a fleet heavier than the best so far is searched for, and one that is missed
            // does not raise the mark. If 50,000 tons has been caught, a later 30,000 is passed
            // over without a draw or an escape message.
            if (tonnage > best && search.Catches(fleet, watchConvoyLanes: false))
            {
                (heaviest, best) = (fleet, tonnage);
            }
        }

        return heaviest;
    }

    private void Strike(TaskForce fleet)
    {
        int flakLosses = sortie.TakeFlak((int)fleet.TotalAAPower(), ShotsPerFlakHit);

        // An aircraft set on fire may still reach a ship.
        int passes = sortie.Flying + game.Random.Next(0, flakLosses);
        sortie.AnnounceAttack($"{sortie.Name} launches kamikaze attacks on {fleet.Name}", flakLosses);
        int shipsBefore = fleet.TotalShipCount();
        // HasShips is checked before each pass because PickShip needs a ship to choose from, and
        // an earlier dive may have sunk the last.
        for (int pass = 0; pass < passes && fleet.HasShips; pass++)
        {
            Dive(fleet, search.PickShip(fleet, SecondLooks));
        }

        if (fleet.TotalShipCount() == shipsBefore)
        {
            sortie.Write("No ships sunk");
        }
    }

    private void Dive(TaskForce fleet, Ship ship)
    {
        if (!game.Random.Chance(HitPercent))
        {
            return;
        }

        sortie.Write($"{ship.FullName()} hit by {sortie.Type.Name} kamikaze ");
        // A hit draws its damage from a fixed range, whatever the aircraft type or TimeIncrement.
        if (ship.ApplyDamage(game.Random.Next(LeastDamage, GreatestDamage)))
        {
            game.BookSinking(fleet, ship, SinkingPhrases.GunsAndBombs, AAR.CATEGORY_STRIKE);
        }
    }
}
