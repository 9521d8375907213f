/*
 * Checks how the computer's fleets support landings, raid convoys and sail to threatened bases.
 * Each test builds its own theatre, prepares a Planning once the forces are in place, and reads
 * the orders a planner gives. Choices that involve chance are tested by repeating them or by
 * raising 900 groups and counting, so those checks allow a range.
 */
using Brasswake.Core.Ai;
using Brasswake.Core.Ai.Sea;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using static Brasswake.Core.Tests.Fixtures.Repetition;

namespace Brasswake.Core.Tests.Ai.Sea;

public sealed class SeaPlanningTests
{
    [Theory]
    [InlineData(0, new[] { "Lae", "Moresby", "Rabaul" })]
    [InlineData(2, new[] { "Moresby" })]
    public void Only_a_lightly_gunned_carrier_group_stands_off_at_a_base_near_the_landing(int battleships, string[] stations)
    {
        var theatre = new Theatre();
        TaskForce lead = theatre.AddTaskForce(
            theatre.Rabaul, Nations.JAPAN, [WarshipType.CARRIER, .. Enumerable.Repeat(WarshipType.BATTLESHIP, battleships)]);
        Planning planning = theatre.Prepare();
        // The station is drawn at random, so 40 tries gather the possible ones. Sorting the
        // distinct names makes the order of the draws irrelevant, which is why the expected names
        // are listed alphabetically.
        string?[] chosen = Repeat(40, () =>
        {
            new CarrierSortie(planning, lead).Support(planning.Places[theatre.Moresby]);
            return lead.Order?.Location.Name;
        });

        Assert.Equal(stations, chosen.Distinct().Order());
    }

    [Fact]
    public void The_strongest_force_supports_the_landing_while_an_empty_carrier_goes_home()
    {
        var theatre = new Theatre();
        theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.DESTROYER);
        TaskForce battleship = theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.BATTLESHIP);
        // This group has a battleship too, yet no squadrons were added to its carrier, so it must
        // be sent home and not chosen for its guns.
        TaskForce carrier = theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.CARRIER, WarshipType.BATTLESHIP);
        Planning planning = theatre.Prepare();
        // A plan above zero marks Moresby as being invaded without running the invasion planner.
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

        // Whole-number division by 9 turns a count out of 900 into a percentage, rounded down: 18
        // to 98 raiders pass on the easy level.
        Assert.InRange(theatre.Game.order.Count(order => order.Type == Order.ORDER_CONVOYATTACK) / 9, fewest, most);
    }

    /// <summary>
    /// The full share is 40 in 100; the easy level reaches 60% of it (24) and the medium level 80%
    /// (32).
    /// </summary>
    [Theory]
    [InlineData(AI.EASY, 24)]
    [InlineData(AI.MEDIUM, 32)]
    [InlineData(AI.HARD, 40)]
    public void Two_idle_fleets_in_five_sail_to_a_threatened_base_less_mistakes(int difficulty, int percent)
    {
        var theatre = new Theatre(setup: new GameSetup { Difficulty = difficulty });
        theatre.AddTaskForce(theatre.Rabaul, Nations.US, WarshipType.DESTROYER);
        Repeat(900, () => theatre.AddTaskForce(theatre.Tokyo, Nations.JAPAN, WarshipType.DESTROYER));

        new FleetPatrolPlanner(theatre.Prepare()).Plan();

        // Dividing by 9.0 keeps the fraction. Four points either way is 36 fleets, so the easy
        // level passes with 180 to 252 of the 900.
        Assert.Equal(percent, theatre.Game.order.Count(order => order.Location == theatre.Rabaul) / 9.0, tolerance: 4);
    }
}
