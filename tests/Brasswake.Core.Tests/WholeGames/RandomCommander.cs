/*
 * Clears a game's orders, then offers random places and kinds of order to its divisions, squadrons
 * and task forces, leaving AddOrder to refuse what the rules forbid.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests.WholeGames;

/// <summary>Gives the units of both sides any orders that the rules accept, however senseless.</summary>
internal sealed class RandomCommander(int seed)
{
    private const int Attempts = 5;
    private const int OrderedPercent = 70;

    private static readonly int[] GroundOrders = [Order.ORDER_MOVE_GROUND];
    private static readonly int[] SeaOrders = [Order.ORDER_MOVE_SEA, Order.ORDER_BOMBARD, Order.ORDER_CONVOYATTACK];

    private static readonly int[] AirOrders =
    [
        Order.ORDER_REBASE, Order.ORDER_CAP, Order.ORDER_STRIKE, Order.ORDER_NAVALSTRIKE, Order.ORDER_KAMIKAZE,
        Order.ORDER_NUCLEARSTRIKE, Order.ORDER_RECON,
    ];

    private readonly GameRandom random = new(seed);

    public void Plan(GameLogic game)
    {
        game.ClearOrders();
        Command(game, game.uman.dvn, GroundOrders);
        Command(game, game.uman.sqn, AirOrders);
        Command(game, game.uman.tf, SeaOrders);
    }

    private void Command(GameLogic game, IEnumerable<Unit> units, int[] orders)
    {
        // Where is lazy, so each unit's chance is drawn just before its own picks. Listing the
        // units first would change the order of draws, and so the plan that a seed gives.
        foreach (Unit unit in units.Where(_ => random.Chance(OrderedPercent)))
        {
            // An Order still null means that the offer was refused; after five refusals the unit
            // goes without.
            for (int attempt = 0; attempt < Attempts && unit.Order is null; attempt++)
            {
                game.AddOrder(unit, random.Pick(game.lman.location), random.Pick(orders));
            }
        }
    }
}
