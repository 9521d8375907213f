/*
 * Assigns task forces to the work that comes before patrolling. Plan first sends worn carrier
 * groups to port, then goes through the places from the most valued down and gives each that needs
 * ships the strongest force still idle, and last lets leftover forces join an invasion. The idle
 * forces are looked up again for each target, so one already ordered away is not picked twice.
 * Carrier groups are handed on to CarrierSortie, which may use up further idle forces.
 */
using Brasswake.Core.Forces;

namespace Brasswake.Core.Ai.Sea;

/// <summary>Sends worn carrier groups home, and the strongest task forces to the landings and the land battles.</summary>
internal sealed class FleetSupportPlanner(Planning planning)
{
    private const int SpentSquadron = 8;
    private const int SoundSquadron = 15;
    private const int ShoreRaidOdds = 35;
    private const int JoinSupportPercent = 30;

    private readonly GameRandom random = planning.Random;

    public void Plan()
    {
        // Squadrons that are not on a carrier in a task force gather under the null key. A group
        // with no squadrons gets an empty wing, not an error.
        ILookup<TaskForce?, Squadron> airWings = planning.Game.uman.sqn.ToLookup(squadron => squadron.Carrier?.TaskForce);
        planning.TaskForces.Where(fleet => fleet.HasCarriers).Each(fleet => Replenish(fleet, airWings[fleet]));
        planning.Places.All.Where(NeedsShips).Each(Support);
        planning.IdleTaskForces.Each(JoinSupport);
    }

    private void Replenish(TaskForce carriers, IEnumerable<Squadron> airWing)
    {
        float average = (float)airWing.Sum(squadron => squadron.Strength) / carriers.AirWingCapacity();
        planning.Log.Info($"{carriers} has avg aircraft per sqn of {average}");
        // The limit is drawn afresh for each group, from 8 to 15, as Next leaves out its upper
        // bound. An average below 8 is always under it and one of 15 or more never is; an average
        // of 10 is under it for the draws 11 to 15, five in eight. The order is checked here
        // because Plan passes in busy groups as well.
        if (carriers.Order is null && average < random.Next(SpentSquadron, SoundSquadron + 1) && LargestPort() is { } port)
        {
            planning.Give(carriers, port, Order.ORDER_MOVE_SEA);
            planning.Log.Info($"{carriers} returning to {port} for repairs and aircraft replenishment");
        }
    }

    /// <summary>
    /// Of ports equal in size, MaxBy keeps the first, which is the more valued since Friendly is in
    /// ranked order. With no port that fits, the result is null and the group stays.
    /// </summary>
    private Assessment? LargestPort() => planning.Places.Friendly
        .Where(place => place.Location is { LandLocked: false, Size: > 0 })
        .MaxBy(place => place.Location.Size);

    private bool NeedsShips(Assessment place) =>
        !place.Location.LandLocked
        && (place.IsBeingInvaded || (!place.Friendly && random.OneIn(ShoreRaidOdds)) || BattleNeedsShips(place));

    /// <summary>
    /// With both sides ashore, ships are called for one time in three, or two in three (1/3 + 2/3 x
    /// 1/2) if the enemy is the stronger.
    /// </summary>
    private bool BattleNeedsShips(Assessment place)
    {
        int own = place.GroundStrengthByTeam[planning.Side.team];
        int enemy = place.GroundStrengthByTeam[planning.Side.OtherTeam];
        return own > 0 && enemy > 0 && (random.OneIn(3) || (random.OneIn(2) && enemy > own));
    }

    private void Support(Assessment target)
    {
        if (planning.MistakeMade())
        {
            planning.Log.Info($"AI makes mistake - fails to send task force to {target}");
            return;
        }

        // The carrier case must stand first, because the second pattern matches any force. When no
        // force is available the result is null, neither case matches, and the target goes
        // without.
        switch (StrongestAvailable(target))
        {
            case { HasCarriers: true } carriers:
                new CarrierSortie(planning, carriers).Support(target);
                break;
            case { } gunships:
                planning.Log.Info($"AI: {gunships} moving to support invasion of {target}");
                planning.Give(gunships, target, Order.ORDER_BOMBARD);
                break;
        }
    }

    private TaskForce? StrongestAvailable(Assessment target) => planning.IdleTaskForces
        .Where(fleet => WouldLeaveFor(planning.HomeOf(fleet), target) && fleet.Reaches(target) && fleet.TotalGunPower() > 0)
        .MaxBy(fleet => fleet.TotalGunPower());

    // A force already off an enemy shore leaves it only for something more valued.
    private static bool WouldLeaveFor(Assessment station, Assessment target) =>
        station != target && (station.Friendly || station.LocationValue < target.LocationValue);

    private void JoinSupport(TaskForce fleet)
    {
        if (random.Chance(JoinSupportPercent)
            && !planning.Overlooks(fleet)
            && planning.GetRandomEnemyBase(place => place.IsBeingInvaded && fleet.Reaches(place)) is { } target)
        {
            planning.Give(fleet, target, Order.ORDER_BOMBARD);
            planning.Log.Info($"{fleet} also moving to support invasion of {target}");
        }
    }
}
