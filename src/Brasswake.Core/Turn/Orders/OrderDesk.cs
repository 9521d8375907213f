/*
 * Decides whether one unit may carry out one order, and files the order if so. Submit first checks
 * reach by the kind of unit, then treats a move to the unit's own place as a cancellation, then
 * checks access by the type of order, and only then writes to the order table. Each check returns
 * null to let the order pass or the text of a refusal, so checks chain with ?? and the first
 * refusal wins. A refused check leaves the unit's earlier order standing.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Turn.Orders;

/// <summary>Holds one order against the rules of range and movement, and files it unless one of them refuses it.</summary>
internal sealed class OrderDesk(GameLogic game, Unit unit, Location target, int type)
{
    /// <summary>
    /// Any owner other than the unit's own side counts as hostile.
    /// </summary>
    private bool TargetIsHostile => target.Team != unit.Team;

    private float Distance => Utilities.DistanceBetween(unit.Location, target);

    private bool IsMove => type is Order.ORDER_REBASE or Order.ORDER_MOVE_GROUND or Order.ORDER_MOVE_SEA;

    /// <summary>Returns "", or the refusal.</summary>
    public string Submit()
    {
        if (CheckReach() is { } outOfReach)
        {
            return outOfReach;
        }

        // Sending a unit to where it stands is how its order is cancelled.
        if (IsMove && target == unit.Location)
        {
            // This comes before the access checks, so a unit at a landlocked base can cancel
            // without a route being looked for.
            game.DeleteOrder(unit.Order);
            return "";
        }

        // TryReplace deletes the unit's earlier order before it looks for a slot, so a full table
        // refuses only units that had no order in it.
        return CheckAccess() ?? (game.order.TryReplace(unit, target, type) ? "" : "No more orders can be given this turn.");
    }

    /// <summary>
    /// Pairs the unit's class with the order type. A mismatch, such as a division told to bombard,
    /// is a caller's error and throws instead of returning a refusal.
    /// </summary>
    private string? CheckReach() => (unit, type) switch
    {
        (Squadron squadron, _) when Order.IsAirMission(type) => CheckCombatRadius(squadron),
        (Squadron squadron, Order.ORDER_REBASE) => CheckRebase(squadron),
        (Division division, Order.ORDER_MOVE_GROUND) => CheckInvasionRange(division) ?? CheckTheatre(),
        (TaskForce fleet, Order.ORDER_MOVE_SEA) => CheckSailingRange(fleet, "Naval patrols"),
        (TaskForce fleet, Order.ORDER_BOMBARD) => CheckSailingRange(fleet, "Naval bombardment missions"),
        (TaskForce fleet, Order.ORDER_CONVOYATTACK) => CheckSailingRange(fleet, "Convoy attack missions"),
        _ => throw new ArgumentException($"{unit.Name} can't carry out an order of code {type}."),
    };

    /// <summary>
    /// Types not named here have no access rule and pass.
    /// </summary>
    private string? CheckAccess() => type switch
    {
        Order.ORDER_NUCLEARSTRIKE => CheckNuclearQuota(),
        Order.ORDER_MOVE_GROUND => CheckLandRoute(),
        Order.ORDER_MOVE_SEA or Order.ORDER_BOMBARD or Order.ORDER_CONVOYATTACK => CheckSeaway(),
        _ => null,
    };

    private string? CheckCombatRadius(Squadron squadron)
    {
        if (Distance <= squadron.CombatRadius)
        {
            return null;
        }

        string refusal = RangeRefusal($"{squadron.Type.Name} has", squadron.Type.Range);
        return Refuse(refusal, refusal);
    }

    /// <summary>
    /// Ownership of the target decides here, not distance.
    /// </summary>
    private string? CheckRebase(Squadron squadron)
    {
        if (squadron.Carrier is not null)
        {
            return Refuse("Cannot rebase carrier squadron!", "Cannot rebase carrier squadon");
        }

        return TargetIsHostile ? Refuse("Cannot to hostile territory!", "Cannot rebase to hostile territory") : null;
    }

    /// <summary>
    /// The radius limits only moves to hostile places. With a radius of 500, a hostile target at
    /// 501 is refused, while a friendly one passes at any distance.
    /// </summary>
    private string? CheckInvasionRange(Division division)
    {
        float radius = division.Type.MovementRadius;
        return TargetIsHostile && Distance > radius
            ? Refuse(RangeRefusal("Naval invasions have", radius), RangeRefusal("Division has", radius))
            : null;
    }

    private string? CheckTheatre()
    {
        if (Nations.AllowedInLocation(unit.Nationality, target))
        {
            return null;
        }

        string nation = Nations.GetNationality(unit.Nationality);
        return Refuse($"{nation} forces can only be deployed in mainland Asia.", $"{nation} forces cannot move to {target.Name}");
    }

    /// <summary>
    /// As with divisions, range counts only towards hostile targets; the missions text only words
    /// the refusal.
    /// </summary>
    private string? CheckSailingRange(TaskForce fleet, string missions)
    {
        float range = fleet.Range();
        return TargetIsHostile && Distance > range
            ? Refuse(RangeRefusal($"{missions} have", range), RangeRefusal("Taskforce has", range))
            : null;
    }

    private string? CheckNuclearQuota()
    {
        // The unit's own strike is left out of the count, because the new order would replace it.
        // Otherwise retargeting the last permitted strike would be refused.
        int others = game.order.Count(order => order.Type == Order.ORDER_NUCLEARSTRIKE && order.Unit != unit);
        return others >= GameLogic.NUCLEAR_STRIKES_PER_MONTH
            ? $"A maximum of {GameLogic.NUCLEAR_STRIKES_PER_MONTH} nuclear strikes are authorized per month.\n"
            : null;
    }

    private string? CheckLandRoute()
    {
        Location origin = unit.Location;
        // A route matters only if at least one end is landlocked; two places that aren't pass
        // without one.
        if (!(origin.LandLocked || target.LandLocked) || Utilities.LandRouteExists(origin, target))
        {
            return null;
        }

        // When both ends are landlocked, the origin is the one explained, and its neighbours are
        // listed.
        return origin.LandLocked
            ? Refuse(
                RouteRefusal("This unit is at a landlocked base. It can only move to ", origin),
                "Origin is landlocked and no route exists")
            : Refuse(
                RouteRefusal($"{target.Name} is landlocked. It can only be accessed from ", target),
                "Destination is landlocked and no route exists");
    }

    private string? CheckSeaway() => target.LandLocked
        ? Refuse($"Cannot move there - {target.Name} is landlocked.", "Destination is landlocked, can't move ship there")
        : null;

    /// <summary>
    /// The refusal goes back to the caller, while the diagnostic goes only to the log.
    /// </summary>
    private string Refuse(string refusal, string diagnostic)
    {
        game.Log.Info($"Cancelling order: {diagnostic}");
        return refusal;
    }

    private static string RangeRefusal(string subject, float range) =>
        $"Out of range!\n{subject} a maximum range of {Utilities.Grouped(range)}km";

    private static string RouteRefusal(string opening, Location inland)
    {
        // Names come out in the reverse of LandRoute's order: neighbours A, B and C read "C, B, or
        // A.", and A and B read "B, or A."
        string[] names = [.. inland.LandRoute.Select(neighbour => neighbour.Name).Reverse()];
        return names switch
        {
            [] => "Unknown error",
            [string only] => $"{opening}{only}.",
            [.. string[] others, string last] => $"{opening}{string.Join(", ", others)}, or {last}.",
        };
    }
}
