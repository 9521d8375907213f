/*
 * Sends a carrier group to support a landing, perhaps with other idle task forces of its team.
 * Support settles on one station, the target itself or a friendly base within carrier range of it,
 * and orders the lead there. It then puts the same station to each companion that passes
 * IsDrawnAlong, and Accompany makes the last draw.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Ai.Sea;

/// <summary>A carrier group sailing to support a landing, with the idle task forces that it draws along.</summary>
internal sealed class CarrierSortie(Planning planning, TaskForce lead)
{
    private const float GunPowerToCloseIn = 3000;
    private const int StandOffPercent = 60;
    private const int DrawnAlongPercent = 50;
    private const int GunshipPercent = 20;

    private readonly GameRandom random = planning.Random;

    public void Support(Assessment target)
    {
        Assessment station = FindStandOffBase(target) ?? target;
        planning.Log.Info($"AI: {lead} moving to {station} to support invasion of {target}");
        planning.Give(lead, station, Order.ORDER_BOMBARD);
        planning.Game.uman.tf.Where(IsDrawnAlong).Each(companion => Accompany(companion, station));
    }

    /// <summary>
    /// Null sends the group to the target itself. That follows a failed 60 percent draw, gun power
    /// of 3000 or more, or no base in range.
    /// </summary>
    private Assessment? FindStandOffBase(Assessment target) =>
        random.Chance(StandOffPercent) && lead.TotalGunPower() < GunPowerToCloseIn
            ? planning.GetRandomFriendlyBase(
                place => Utilities.DistanceBetween(place.Location, target.Location) < AircraftType.CARRIER_TRAVEL_RANGE)
            : null;

    private bool IsDrawnAlong(TaskForce fleet) =>
        random.Chance(DrawnAlongPercent)
        && (fleet.HasCarriers || random.Chance(GunshipPercent))
        && fleet != lead && fleet.Team == lead.Team && fleet.Order is null;

    /// <summary>
    /// A companion at the lead's location goes 15 times in 16 (1/2 + 1/2 x 7/8), one elsewhere half
    /// the time.
    /// </summary>
    private void Accompany(TaskForce companion, Assessment station)
    {
        if (random.OneIn(2))
        {
            planning.Give(companion, station, Order.ORDER_BOMBARD);
            planning.Log.Info($"AI: {companion} moving to rendezvous with {lead} at {station}");
        }
        else if (companion.Location == lead.Location && !random.OneIn(8))
        {
            planning.Give(companion, station, Order.ORDER_BOMBARD);
            planning.Log.Info($"AI: {companion} following {lead} to {station}");
        }
    }
}
