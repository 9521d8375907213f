/*
 * Turns the ships in the task force records into sprites, heaviest first, until a side's slots run
 * out. The public Place orders the ships and checks for room, the private one builds each sprite,
 * and TakeSlot moves that side's counter on. Sprites are made only as the caller enumerates, and
 * the counters last as long as the instance, so a second enumeration carries on from the slots
 * already used.
 */
using System.Numerics;
using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Replay.Directing;

/// <summary>Fills each side's slots with its biggest ships, surviving and lost alike.</summary>
/// <param name="needsAnchorage">Whether a side's landing craft or shipping are on stage.</param>
internal sealed class ShipPlacement(Func<int, bool> needsAnchorage, GameRandom random, GameLog log)
{
    private readonly int[] nextSlot = new int[Teams.Count];

    public IEnumerable<ActionDisplayShip> Place(IEnumerable<ActionDisplayTaskForce> taskForces)
    {
        // A ship listed more than once is placed once, with the team and modes of the first record
        // that holds it.
        IEnumerable<(Ship Ship, ActionDisplayTaskForce Record)> biggestFirst = taskForces
            .SelectMany(record => record.Ships.Concat(record.ShipLosses).Select(ship => (Ship: ship, Record: record)))
            .DistinctBy(entry => entry.Ship)
            .OrderByDescending(entry => entry.Ship.Type.Tonnage);
        foreach ((Ship ship, ActionDisplayTaskForce record) in biggestFirst)
        {
            log.Info($"Biggest remaining ship is in TF {ship.TaskForce?.Name} ship - {ship.FullName()}");
            if (nextSlot[record.Team] < StageLayout.ShipSlots(record.Team).Count)
            {
                yield return Place(ship, record);
            }
            else
            {
                log.Info("No room to add more ships to action display");
            }
        }
    }

    private ActionDisplayShip Place(Ship ship, ActionDisplayTaskForce record)
    {
        log.Info($"Instantiating ship of type {ship.Type.Name} in position {nextSlot[record.Team]}");
        var sprite = new ActionDisplayShip(ship.Type, record.Team, TakeSlot(record.Team))
        {
            AttackMode = record.Attack,
            BombardMode = record.Bombard,
            Fate = record.ShipLosses.Contains(ship) ? ActionDisplayShip.FATE_SUNK : ActionDisplayShip.FATE_OK,
        };
        sprite.InitialiseShip(random);
        return sprite;
    }

    private Vector2 TakeSlot(int team)
    {
        Vector2 position = StageLayout.ShipSlots(team)[nextSlot[team]++];
        // After Axis slot 4 the counter reaches 5, an anchorage slot, and moves on to 6. One skip
        // is enough, as no two anchorage numbers are adjacent.
        if (needsAnchorage(team) && StageLayout.Anchorage(team).Contains(nextSlot[team]))
        {
            nextSlot[team]++;
        }

        return position;
    }
}
