/*
 * Takes a squadron through each enemy task force at its target in turn, using FleetSearch to find
 * it and AttackRun to settle each pass. The sortie carries its losses from one force to the next,
 * so flak from the first thins the attack on the second. If none is caught, Fly reports failure.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air.Strikes;

/// <summary>A squadron attacking every enemy task force that it can find at its target, through the flak of each.</summary>
internal sealed class NavalStrike(GameLogic game, Sortie sortie)
{
    private const int ShotsPerFlakHit = 250;
    private const int SecondLooks = 6;

    private readonly FleetSearch search = new(game, sortie);

    public void Fly()
    {
        bool attackedAny = false;
        foreach (TaskForce fleet in search.Quarry)
        {
            // Added before the search, so the report also shows forces that were not caught.
            sortie.Report.AddInvolvedTaskForce(fleet, fleet.Index, attack: false, bombard: false, merchantAttack: false);
            if (search.Catches(fleet, watchConvoyLanes: true))
            {
                Strike(fleet);
                attackedAny = true;
            }
        }

        if (!attackedAny)
        {
            search.ReportFailure();
        }
    }

    private void Strike(TaskForce fleet)
    {
        int flakLosses = sortie.TakeFlak((int)fleet.TotalAAPower() * game.TimeIncrement, ShotsPerFlakHit);
        // With strength 36 and 10 lost, this gives 27 to 36 passes. The losses include those from
        // before this fleet.
        int passes = DrawPasses();
        if (fleet.HasShips)
        {
            sortie.AnnounceAttack($"{sortie.Name} attacks {fleet.Name}", flakLosses);
        }

        var run = new AttackRun(game, sortie, fleet);
        for (int pass = 0; pass < passes && fleet.HasShips; pass++)
        {
            run.Attack(search.PickShip(fleet, SecondLooks));
        }

        sortie.Record(ActionDisplaySquadron.ROLE_NAVALSTRIKE);
        sortie.Narrate($"{sortie.Side} aircraft strike {sortie.EnemySide} fleet");
    }

    // Some of the aircraft that were shot down had made their attack first.
    private int DrawPasses() =>
        sortie.Squadron.Strength - (sortie.turnAircraftLosses > 0 ? game.Random.Next(0, sortie.turnAircraftLosses) : 0);
}
