/*
 * Moves divisions in two passes, all departures before any arrival, and then rebases squadrons. A
 * division's location decides which enemy fleets can reach it: it is still the old place during
 * Depart and becomes the destination early in Arrive. Fleets that withdrew from battle are left
 * out at both ends.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Sea;

/// <summary>Carries out the ground moves and rebases. Troops at sea can be caught by enemy fleets at both ends.</summary>
internal sealed class TroopMovements(GameLogic game, Withdrawals withdrawn)
{
    private const int CaughtLeavingPercent = 50;

    public void Resolve()
    {
        List<GroundMove> moves = [.. GroundMove.AllOf(game)];
        moves.Each(Depart);
        moves.Each(Arrive);
        RebaseSquadrons();
    }

    /// <summary>
    /// The arms are tried in order, so the one for both conditions must stand before those that
    /// test only one.
    /// </summary>
    private static string DescribeArrival(GroundMove move) => move switch
    {
        { BySea: true, Reinforces: true } => "reinforcements land in",
        { BySea: true } => "troops land in",
        { Reinforces: true } => "reinforcements move to",
        _ => "ground forces attack",
    };

    private void Depart(GroundMove move)
    {
        // Any move costs a division its entrenchment, overland as well as by sea.
        move.Division.Entrenchment = 0;
        if (!move.BySea)
        {
            return;
        }

        foreach (TaskForce fleet in EnemyFleetsOff(move.Division))
        {
            // Each fleet draws for itself, so with two fleets off the coast a division escapes
            // both one time in four. A landing has no such draw.
            if (game.Random.Chance(CaughtLeavingPercent))
            {
                new TransportAttack(game, fleet, move.Division).HarryDeparture();
            }
        }
    }

    private void Arrive(GroundMove move)
    {
        Division division = move.Division;
        AAR report = game.ReportAt(move.Destination);
        // Must come before the search for enemy fleets below, which would otherwise find those at
        // the place just left.
        division.Location = move.Destination;
        report.HistoryString.Add($"{division.Side} {DescribeArrival(move)} {move.Destination.Name}");
        if (!move.BySea)
        {
            return;
        }

        report.AddInvolvedDivision(division, ActionDisplayDivision.ROLE_LANDING);
        foreach (TaskForce fleet in EnemyFleetsOff(division))
        {
            new TransportAttack(game, fleet, division).InterceptLanding();
        }
    }

    private IEnumerable<TaskForce> EnemyFleetsOff(Division division) =>
        game.uman.tf.Facing(division).Where(fleet => fleet.HasShips && !withdrawn.Contains(fleet));

    private void RebaseSquadrons()
    {
        // Skips an order whose unit the unit manager does not hold.
        foreach (Order order in game.order.Where(order => order.Type == Order.ORDER_REBASE && game.uman.Contains(order.Unit)))
        {
            order.Unit.Location = order.Location;
        }
    }
}
