/*
 * Turns the computer's actual orders and its ranking of targets into hints for the player.
 * ComingOrder looks for an enemy ground move or bombardment in the order table and words it by who
 * holds the target, while Priority reads the head of the computer's ranked list. Some wordings are
 * quoted from a random source and others stand as plain sightings.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Turn.Intelligence;

/// <summary>Lines about what the enemy means to do. Each is null when its draw finds nothing to tell.</summary>
internal sealed class PlanIntel(GameLogic game, IntelSources sources)
{
    private const int MaxDraws = 10;

    private readonly int enemy = game.ai.team;
    private readonly GameRandom random = game.Random;

    public string? ComingOrder()
    {
        // An empty slot, another type of order or one of the player's orders costs a draw. The
        // first match ends the search, even if Bombardment then returns null.
        for (int draw = 0; draw < MaxDraws; draw++)
        {
            int slot = random.Next(0, game.order.OrderCount);
            game.Log.Info($"Checking order {slot}");
            if (game.order[slot] is { Type: Order.ORDER_MOVE_GROUND or Order.ORDER_BOMBARD } order && order.Unit.Team == enemy)
            {
                return order.Type == Order.ORDER_MOVE_GROUND ? TroopMovement(order.Location) : Bombardment(order.Location);
            }
        }

        return null;
    }

    public string? Priority()
    {
        // Half the calls stop here, as do those made while the ranked list is empty. Only its
        // first place is used.
        if (!random.OneIn(2) || game.ai.RankedLocation is not [Location prize, ..])
        {
            return null;
        }

        string priority = $"{Teams.GetPossessive(enemy)} highest priority is";
        if (prize.Team != enemy)
        {
            return sources.Quote($"{priority} the capture of {prize.Name}.");
        }

        // The enemy already holds the prize, so the talk is of defence, in one of two equally
        // likely wordings.
        return random.OneIn(2)
            ? sources.Quote($"{priority} the defence of {prize.Name}.")
            : sources.Quote($"extensive defences are being constructed near {prize.Name}.");
    }

    private string TroopMovement(Location target)
    {
        // A move to a place the enemy holds is a reinforcement; anywhere else it is an attack,
        // told in one of three ways.
        if (target.Team == enemy)
        {
            return sources.Quote($"{Teams.GetDescriptor(enemy)} reinforcements are moving to {target.Name}.");
        }

        return random.Next(0, 3) switch
        {
            0 => sources.Quote($"{Teams.GetPresentTense(enemy)} planning an invasion of {target.Name}."),
            1 => ImminentAttack(target),
            _ => $"Recon aircraft have been spotted near {target.Name}.",
        };
    }

    private string? Bombardment(Location target)
    {
        // A target in the enemy's own hands gets only the fleet line, since the attack wordings
        // below wouldn't fit it.
        if (target.Team == enemy)
        {
            return ApproachingFleet(target);
        }

        return random.Next(0, 4) switch
        {
            0 => ApproachingFleet(target),
            1 => ImminentAttack(target),
            2 => $"Floatplanes have been spotted near {target.Name}.",
            _ => enemy == Teams.AXIS ? $"Midget submarines have been spotted near {target.Name}." : null,
        };
    }

    private string ImminentAttack(Location target) => sources.Quote($"an attack on {target.Name} may be imminent.");

    private string ApproachingFleet(Location target) =>
        sources.Quote($"{Teams.GetIndefinite(enemy)} task force is heading towards {target.Name}.");
}
