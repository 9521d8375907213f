/*
 * Goes through the task forces on home ground and, for each ship still afloat, first repairs
 * damage and then tries to fill its free squadron berths. Repair depends on port size and turn
 * length alone, while new air groups also depend on the side's industry through Production. Both
 * report to the port.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Turn.Reinforcements;

/// <summary>Repairs the ships in friendly ports, and fills their carriers' empty decks.</summary>
internal sealed class Dockyards(GameLogic game, Production production)
{
    private const int MonthlyRepairPerSize = 25;
    private const int SmallestNavalAirBase = 40;
    private const int AirGroupCost = 120_000;

    public void Run()
    {
        // Counted once, before any group embarks. The berth loop below starts from this figure and
        // counts on by itself, so new groups needn't be added to it.
        int[] airGroups = CountAirGroupsAboard();
        foreach (TaskForce taskForce in game.uman.tf.Where(taskForce => taskForce.OnHomeGround))
        {
            foreach (Ship ship in taskForce.Ships.Where(ship => !ship.IsSunk()))
            {
                Repair(ship, taskForce.Location);
                // One try for each free berth: a capacity of 3 with 1 group aboard gives two
                // tries. A failed try leaves its berth empty until a later run.
                for (int berth = airGroups[ship.Index]; berth < ship.Type.SquadronCapacity; berth++)
                {
                    TryEmbarkAirGroup(ship, taskForce);
                }
            }
        }
    }

    /// <summary>By registry index.</summary>
    private int[] CountAirGroupsAboard()
    {
        int[] airGroups = new int[game.uman.Ships.Count];
        foreach (Squadron squadron in game.uman.sqn)
        {
            if (squadron.Carrier is { } carrier)
            {
                airGroups[carrier.Index]++;
            }
        }

        return airGroups;
    }

    private void Repair(Ship ship, Location port)
    {
        int monthlyRepair = port.Size * MonthlyRepairPerSize;
        // Capped at the damage left, so Damage can't fall below zero. A port of size 40 repairs
        // 1000 a month.
        float repaired = Math.Min(ship.Damage, game.TimeIncrement * monthlyRepair);
        if (repaired <= 0)
        {
            return;
        }

        ship.Damage -= repaired;
        game.Log.Info($"{ship.FullName()} repairs {repaired}");
        // Damage of 2600 left at that port gives 2600 / 1001, about 2.6, reported as 3 months.
        int monthsLeft = (int)MathF.Round(ship.Damage / (monthlyRepair + 1), MidpointRounding.AwayFromZero);
        string progress = ship.Damage > 0
            ? $"{ship.FullName()} undergoing repairs (estimated time remaining: {monthsLeft} months)"
            : $"Repairs on {ship.FullName()} complete.";
        game.ReportAt(port).AddLogLine(progress, AAR.CATEGORY_ENDTURN);
    }

    private void TryEmbarkAirGroup(Ship carrier, TaskForce taskForce)
    {
        Location port = taskForce.Location;
        // Tested first, so a small port uses up no random draw.
        if (port.Size >= SmallestNavalAirBase
            && production.Delivers(production.OutputOf(port), AirGroupCost)
            && game.uman.AddCarrierSquadron(carrier) is { } squadron)
        {
            game.ReportAt(port)
                .AddLogLine($"Reinforcements: {squadron.Name} aboard {carrier.Name}({taskForce.Name})", AAR.CATEGORY_ENDTURN);
            game.ArrivalsAt(port).AddLoss(taskForce.Team, squadron.Type, squadron.Strength, uninteresting: false);
        }
    }
}
