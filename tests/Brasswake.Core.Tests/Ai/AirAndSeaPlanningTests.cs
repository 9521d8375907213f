/*
 * Checks the orders that the air and sea planners give, from the opening blows of the war to
 * convoy raids. Each test sets up a Theatre, adds its forces, calls Prepare and runs planners on
 * the result. Orders are then read from the game's list, or from the task force itself where one
 * fleet matters. Outcomes that may differ between units or runs are tested by repetition, and
 * judged by a range or by the set of results seen.
 */
using Brasswake.Core.Ai;
using Brasswake.Core.Ai.Air;
using Brasswake.Core.Ai.Sea;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests.Ai;

public sealed class AirAndSeaPlanningTests
{
    /// <summary>
    /// With a turn length of 1 the blows come in month 11, and with 2 in month 10. Month 11 with a
    /// length of 2, or month 12 with 1, must give no orders at all.
    /// </summary>
    [Theory]
    [InlineData(11, 1, true)]
    [InlineData(10, 2, true)]
    [InlineData(11, 2, false)]
    [InlineData(12, 1, false)]
    public void The_opening_blows_are_planned_for_December_1941_alone(int month, int turnLength, bool strikes)
    {
        // The script's orders name Pearl Harbour and Tokyo, so this game is built with places of
        // its own instead of the usual theatre.
        var theatre = new Theatre(new GameLogic(
            Theatre.Scenario with { StartMonth = month, DisplayTimeIncrement = turnLength },
            [
                Theatre.Place("Tokyo", -4000, Nations.JAPAN),
                Theatre.Place("Midway", 0, Nations.US),
                Theatre.Place("Pearl Harbour", 2000, Nations.US),
            ],
            new GameSetup()));
        TaskForce fleet = theatre.AddTaskForce(theatre.Game.lman.location[1], Nations.JAPAN, WarshipType.CARRIER);
        theatre.AddSquadron(fleet.Location, Theatre.Zero, carrier: fleet.Ships[0]);
        theatre.AddSquadron(fleet.Location, Theatre.Val, carrier: fleet.Ships[0]);

        new OpeningScript(theatre.Prepare()).Plan();

        // Sequences are compared, so the patrol, the naval strike and the move must stand in the
        // list in just this order, with nothing besides.
        Assert.Equal(
            strikes ? ["Combat air patrol Pearl Harbour", "Naval strike Pearl Harbour", "Move to Tokyo"] : [],
            theatre.Game.order.Select(order => $"{Order.GetDescription(order.Type)} {order.Location}"));
    }

    /// <summary>
    /// Only the first row has the late year, the industry and the surface ship together. Each of
    /// the others changes a single value and must see no kamikaze at all.
    /// </summary>
    [Theory]
    [InlineData(1943, 500, WarshipType.DESTROYER, true)]
    [InlineData(1942, 500, WarshipType.DESTROYER, false)]
    [InlineData(1943, 0, WarshipType.DESTROYER, false)]
    [InlineData(1943, 500, WarshipType.SUBMARINE, false)]
    public void Kamikazes_need_a_late_losing_war_and_surface_ships(int year, int alliedIndustry, int ship, bool flown)
    {
        var theatre = new Theatre(scenario: Theatre.Scenario with { StartYear = year, AlliedIndustry = alliedIndustry });
        theatre.AddTaskForce(theatre.Lae, Nations.US, ship);
        Repeat(30, () => theatre.AddSquadron(theatre.Lae, Theatre.Zero));

        new KamikazePlanner(theatre.Prepare()).Plan();

        Assert.Equal(flown, theatre.Game.order.Any(order => order.Type == Order.ORDER_KAMIKAZE));
    }

    [Fact]
    public void The_first_spare_fighter_to_patrol_at_home_ends_the_defence_pass()
    {
        var theatre = new Theatre();
        Repeat(200, () => theatre.AddSquadron(theatre.Lae, Theatre.Zero));

        new AirDefencePlanner(theatre.Prepare()).Plan();

        // Sorting by unit index finds the furthest squadron that received an order, whatever the
        // sequence in which orders were given. An index over 100 would mean that the pass had run
        // on too long.
        Order last = theatre.Game.order.OrderBy(order => order.Unit.Index).Last();
        Assert.Equal((Order.ORDER_CAP, theatre.Lae), (last.Type, last.Location));
        Assert.InRange(last.Unit.Index, 0, 100);
    }

    /// <summary>
    /// With no battleships the group must be seen at all three bases over the forty tries. With two
    /// it must choose Moresby, the landing itself, each time.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "Lae", "Moresby", "Rabaul" })]
    [InlineData(2, new[] { "Moresby" })]
    public void Only_a_lightly_gunned_carrier_group_stands_off_at_a_base_near_the_landing(int battleships, string[] stations)
    {
        var theatre = new Theatre();
        TaskForce lead = theatre.AddTaskForce(
            theatre.Rabaul, Nations.JAPAN, [WarshipType.CARRIER, .. Enumerable.Repeat(WarshipType.BATTLESHIP, battleships)]);
        Planning planning = theatre.Prepare();
        // The set drops repeats and sorts the names, which is why the rows list theirs
        // alphabetically. A try that left the group without an order would add null and fail the
        // comparison.
        SortedSet<string?> chosen = [];

        Repeat(40, () =>
        {
            // The same group is sent out again on each try, and its order is read at once, before
            // the next try can replace it.
            new CarrierSortie(planning, lead).Support(planning.Places[theatre.Moresby]);
            chosen.Add(lead.Order?.Location.Name);
        });

        Assert.Equal(stations, chosen);
    }

    [Fact]
    public void Every_strike_gets_one_escort_and_no_more()
    {
        var theatre = new Theatre();
        Repeat(10, () => theatre.AddSquadron(theatre.Lae, Theatre.Betty));
        Repeat(100, () => theatre.AddSquadron(theatre.Lae, Theatre.Zero));
        Planning planning = theatre.Prepare();

        new AirStrikePlanner(planning).Plan();
        new AirReservePlanner(planning).Plan();

        // Strikes must exist, or the comparison of targets would pass with nothing on either side.
        Assert.NotEmpty(Targets(Order.ORDER_STRIKE));
        // Repeated targets stay in both lists, so a second patrol over a base that is struck once
        // makes them differ.
        Assert.Equal(Targets(Order.ORDER_STRIKE), Targets(Order.ORDER_CAP));

        IEnumerable<string> Targets(int type) =>
            theatre.Game.order.Where(order => order.Type == type).Select(order => order.Location.Name).Order();
    }

    [Fact]
    public void The_strongest_force_supports_the_landing_while_an_empty_carrier_goes_home()
    {
        var theatre = new Theatre();
        theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.DESTROYER);
        TaskForce battleship = theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.BATTLESHIP);
        // No squadron is added to this carrier, so it is the empty one. The battleship beside it
        // doesn't keep the group from being sent home.
        TaskForce carrier = theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.CARRIER, WarshipType.BATTLESHIP);
        Planning planning = theatre.Prepare();
        // Places belong to the prepared Planning, so the landing can be marked only after Prepare,
        // and must be before the planner runs.
        planning.Places[theatre.Moresby].InvasionPlan = 1;

        new FleetSupportPlanner(planning).Plan();

        Assert.Equal((Order.ORDER_BOMBARD, theatre.Moresby), (battleship.Order?.Type, battleship.Order?.Location));
        Assert.Equal((Order.ORDER_MOVE_SEA, theatre.Tokyo), (carrier.Order?.Type, carrier.Order?.Location));
    }

    [Theory]
    [InlineData(AI.EASY, 2, 10)]
    [InlineData(AI.MEDIUM, 4, 12)]
    [InlineData(AI.HARD, 6, 15)]
    public void About_one_Japanese_submarine_group_in_ten_raids_convoys_less_mistakes(int difficulty, int fewest, int most)
    {
        var theatre = new Theatre(setup: new GameSetup { Difficulty = difficulty });
        Repeat(900, () => theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.SUBMARINE));

        new FleetPatrolPlanner(theatre.Prepare()).Plan();

        // Dividing the count by 9 turns a number out of 900 into a percentage, rounded down. On
        // HARD, 54 raids give 6 and 143 give 15, so both pass, while 144 give 16 and fail.
        Assert.InRange(theatre.Game.order.Count(order => order.Type == Order.ORDER_CONVOYATTACK) / 9, fewest, most);
    }

    private static void Repeat(int count, Action add) => Enumerable.Range(0, count).Each(_ => add());
}
