/*
 * Covers the life of an order, from being accepted or refused through being replaced, cancelled or
 * cleared. AddOrder answers with an empty string when it stores the order and with the reason when
 * it does not. A stored order is held twice, in a slot of the game's order table and in the unit's
 * own Order, and much of the checking is that the two stay in step. Raise builds the units, and
 * xUnit makes a new instance for each case, so each one starts with a fresh theatre and an empty
 * table.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests.Turn.Orders;

public sealed class OrderTests
{
    private const int March = Order.ORDER_MOVE_GROUND;
    private const string TooFar = "Out of range!\n";
    private const string Inland = "Cannot move there - Kokoda is landlocked.";

    private readonly Theatre theatre = new();

    private GameLogic Game => theatre.Game;

    /// <summary>
    /// The last argument is the start of the expected answer, and an empty one means that the order
    /// is accepted. The messages that quote a range are cut short where the rest is not pinned.
    /// </summary>
    [Theory]
    [InlineData("zero", "Rabaul", Order.ORDER_RECON, "Tokyo", TooFar + "A6M2 Zero has a maximum range of 3,104km")]
    [InlineData("zero", "Rabaul", Order.ORDER_REBASE, "Tokyo", "")]
    [InlineData("zero", "Rabaul", Order.ORDER_REBASE, "Moresby", "Cannot to hostile territory!")]
    [InlineData("carrier zero", "Rabaul", Order.ORDER_REBASE, "Rabaul", "Cannot rebase carrier squadron!")]
    [InlineData("division", "Tokyo", March, "Lae", "")]
    [InlineData("division", "Tokyo", March, "Moresby", TooFar + "Naval invasions have a maximum range of ")]
    [InlineData("thais", "Lae", March, "Rabaul", "Thai forces can only be deployed in mainland Asia.")]
    [InlineData("division", "Moresby", March, "Kokoda", "")]
    [InlineData("division", "Lae", March, "Kokoda", "Kokoda is landlocked. It can only be accessed from Moresby.")]
    [InlineData("division", "Kokoda", March, "Lae", "This unit is at a landlocked base. It can only move to Moresby.")]
    [InlineData("fleet", "Tokyo", Order.ORDER_MOVE_SEA, "Lae", "")]
    [InlineData("fleet", "Tokyo", Order.ORDER_MOVE_SEA, "Moresby", TooFar + "Naval patrols have a maximum range of 5,000km")]
    [InlineData("fleet", "Tokyo", Order.ORDER_BOMBARD, "Moresby", TooFar + "Naval bombardment missions have")]
    [InlineData("fleet", "Tokyo", Order.ORDER_CONVOYATTACK, "Moresby", TooFar + "Convoy attack missions have")]
    [InlineData("fleet", "Lae", Order.ORDER_BOMBARD, "Lae", "")]
    [InlineData("fleet", "Lae", Order.ORDER_MOVE_SEA, "Kokoda", Inland)]
    [InlineData("fleet", "Lae", Order.ORDER_BOMBARD, "Kokoda", Inland)]
    [InlineData("fleet", "Lae", Order.ORDER_CONVOYATTACK, "Kokoda", Inland)]
    public void An_order_is_stored_or_refused_with_its_reason(string kind, string from, int type, string to, string refusal)
    {
        Unit unit = Raise(kind, theatre.Find(from));

        string answer = Game.AddOrder(unit, theatre.Find(to), type);

        // Any string starts with the empty one, so this proves nothing about an accepted order.
        // The next line closes that gap by demanding an empty answer exactly when no refusal is
        // expected.
        Assert.StartsWith(refusal, answer);
        Assert.Equal(refusal == "", answer == "");
        Assert.Equal(refusal == "" ? 1 : 0, Game.order.Count());
        // The first order stored takes slot 0. After a refusal both sides are null, which shows
        // that the refused order was not left on the unit either.
        Assert.Same(Game.order[0], unit.Order);
    }

    /// <summary>
    /// The rows straddle the limit by one kilometre. From land it lies between 2,017 and 2,018, and
    /// a carrier squadron's limit is 2,000 km farther out.
    /// </summary>
    [Theory]
    [InlineData(false, 2017, true)]
    [InlineData(false, 2018, false)]
    [InlineData(true, 4017, true)]
    [InlineData(true, 4018, false)]
    public void A_strike_reaches_as_far_as_the_combat_radius(bool fromCarrier, float kilometres, bool accepted)
    {
        Unit zeros = Raise(fromCarrier ? "carrier zero" : "zero", theatre.Rabaul);

        string answer = Game.AddOrder(zeros, Theatre.Place("Target", kilometres, Nations.US), Order.ORDER_STRIKE);

        Assert.Equal(accepted, answer == "");
    }

    /// <summary>
    /// The place names come out in the reverse of table order. With two roads the table gives Tokyo
    /// and Rabaul, and the message says "Rabaul, or Tokyo"; a third puts Lae in front. With no road
    /// there is no name to list, so the answer is the general one.
    /// </summary>
    [Theory]
    [InlineData(0, "Unknown error")]
    [InlineData(2, "Kokoda is landlocked. It can only be accessed from Rabaul, or Tokyo.")]
    [InlineData(3, "Kokoda is landlocked. It can only be accessed from Lae, Rabaul, or Tokyo.")]
    public void The_roads_to_an_inland_place_are_listed_last_first(int roads, string refusal)
    {
        theatre.Kokoda.LandRoute = [.. Game.lman.location.Take(roads)];
        // The march from Moresby to Kokoda is accepted on the theatre's usual roads, so both ends
        // are changed here to get it refused.
        theatre.Moresby.LandRoute = [];

        Assert.Equal(refusal, Game.AddOrder(Raise("division", theatre.Moresby), theatre.Kokoda, Order.ORDER_MOVE_GROUND));
    }

    [Fact]
    public void A_new_order_replaces_the_old_and_staying_put_cancels_it()
    {
        // The events are logged in the order they fire, which lets the last assertion check that
        // an old order is deleted before its successor is added.
        List<string> events = [];
        Game.order.Added += order => events.Add($"+{order.Location}");
        Game.order.Deleted += order => events.Add($"-{order.Location}");
        Unit fleet = Raise("fleet", theatre.Rabaul);

        theatre.Order(fleet, Order.ORDER_MOVE_SEA, theatre.Lae);
        // Kept so that it can be deleted after it has been replaced. That late deletion must
        // neither raise a second event nor remove the bombardment now in force.
        Order? stale = fleet.Order;
        theatre.Order(fleet, Order.ORDER_BOMBARD, theatre.Moresby);
        Game.DeleteOrder(stale);
        // Refused because Kokoda is landlocked. The refusal must come before the old order is
        // dropped, or the fleet would be left with none.
        Game.AddOrder(fleet, theatre.Kokoda, Order.ORDER_MOVE_SEA);
        Assert.Same(theatre.Moresby, fleet.Order?.Location);

        // The fleet already lies at Rabaul, so this counts as a cancellation: "-Moresby" is logged
        // and no "+Rabaul" follows.
        theatre.Order(fleet, Order.ORDER_MOVE_SEA, theatre.Rabaul);
        Assert.Null(fleet.Order);
        Assert.Equal(["+Lae", "-Lae", "+Moresby", "-Moresby"], events);
    }

    [Fact]
    public void An_aborted_mission_stays_in_the_table_until_it_is_replaced()
    {
        Unit zeros = Raise("zero", theatre.Rabaul);
        theatre.Order(zeros, Order.ORDER_STRIKE, theatre.Moresby);
        // Clears only the unit's side of the link, so its strike is still in the table. The next
        // order has to find and remove that leftover, or the table would hold two orders for one
        // squadron.
        zeros.Order = null;

        theatre.Order(zeros, Order.ORDER_CAP, theatre.Rabaul);

        Assert.Equal(Order.ORDER_CAP, Assert.Single(Game.order).Type);
    }

    [Fact]
    public void Both_sides_together_get_two_nuclear_strikes()
    {
        Unit japanese = Raise("zero", theatre.Rabaul);
        theatre.Order(japanese, Order.ORDER_NUCLEARSTRIKE, theatre.Moresby);
        // The second strike comes from the other side, so the refusal below shows that one limit
        // is shared and not counted per team.
        theatre.Order(theatre.AddSquadron(theatre.Moresby, Theatre.Dauntless), Order.ORDER_NUCLEARSTRIKE, theatre.Lae);

        string answer = Game.AddOrder(Raise("zero", theatre.Lae), theatre.Moresby, Order.ORDER_NUCLEARSTRIKE);

        Assert.Equal("A maximum of 2 nuclear strikes are authorized per month.\n", answer);
        // This squadron already holds one of the two strikes, so sending it elsewhere replaces an
        // order and does not add a third.
        theatre.Order(japanese, Order.ORDER_NUCLEARSTRIKE, theatre.Kokoda);
    }

    [Fact]
    public void A_full_table_refuses_new_orders_until_a_slot_is_freed()
    {
        for (int i = 0; i < GameLogic.MAX_ORDERS; i++)
        {
            theatre.Order(Raise("zero", theatre.Rabaul), Order.ORDER_CAP, theatre.Lae);
        }

        Unit late = Raise("zero", theatre.Rabaul);
        // Only the fact of a refusal is pinned, not its wording.
        Assert.NotEqual("", Game.AddOrder(late, theatre.Lae, Order.ORDER_CAP));
        Assert.Null(late.Order);

        // Slot 7 is the single gap in a full table, so the new order has to land there; slots are
        // reused and not only appended.
        Game.DeleteOrder(Game.order[7]);
        theatre.Order(late, Order.ORDER_CAP, theatre.Lae);
        Assert.Same(late.Order, Game.order[7]);

        Game.ClearOrders();
        Assert.Empty(Game.order);
        Assert.All(Game.uman.sqn, squadron => Assert.Null(squadron.Order));
        // OrderCount is not the number of orders held, as it stays at 999 when the table is empty.
        // Count the table itself for that.
        Assert.Equal(999, Game.order.OrderCount);
    }

    /// <summary>
    /// A kind that is not listed falls through to the last arm, a squadron of 12 aboard the first
    /// ship of a new carrier task force. A misspelt kind therefore raises a carrier squadron and no
    /// error.
    /// </summary>
    private Unit Raise(string kind, Location at) => kind switch
    {
        "division" => theatre.AddDivision(at, Nations.JAPAN),
        "thais" => theatre.AddDivision(at, Nations.THAILAND),
        "fleet" => theatre.AddTaskForce(at, Nations.JAPAN, WarshipType.DESTROYER),
        "zero" => theatre.AddSquadron(at, Theatre.Zero),
        _ => theatre.AddSquadron(at, Theatre.Zero, 12, theatre.AddTaskForce(at, Nations.JAPAN, WarshipType.CARRIER).Ships[0]),
    };
}
