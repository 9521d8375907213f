/*
 * Checks the orders that the air planners give in a small theatre of war. Each test adds
 * squadrons, and fleets where needed, then calls Prepare and hands the resulting Planning to one
 * or more planners. What they decided is read back from the game's order list. Many like squadrons
 * are added, so that a test can look for a share, a limit or a single case among them.
 */
using Brasswake.Core.Ai;
using Brasswake.Core.Ai.Air;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using static Brasswake.Core.Tests.Fixtures.Repetition;

namespace Brasswake.Core.Tests.Ai.Air;

public sealed class AirPlanningTests
{
    /// <summary>
    /// The first row meets every condition. Each row after it spoils one, in turn the year, the
    /// Allied industry and the kind of ship, and expects no kamikaze among the thirty squadrons.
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

        // This is the order of the highest-numbered unit that has one. With its index at 100 or
        // less, the squadrons numbered above that were left without orders, which shows that the
        // pass stopped early.
        Order last = theatre.Game.order.OrderBy(order => order.Unit.Index).Last();
        Assert.Equal((Order.ORDER_CAP, theatre.Lae), (last.Type, last.Location));
        Assert.InRange(last.Unit.Index, 0, 100);
    }

    [Fact]
    public void Every_strike_gets_one_escort_and_no_more()
    {
        var theatre = new Theatre();
        Repeat(10, () => theatre.AddSquadron(theatre.Lae, Theatre.Betty));
        Repeat(100, () => theatre.AddSquadron(theatre.Lae, Theatre.Zero));
        Planning planning = theatre.Prepare();

        new AirStrikePlanner(planning).Plan();
        // The reserve planner runs on the same Planning after the strikes, so a surplus patrol
        // from it would upset the comparison below.
        new AirReservePlanner(planning).Plan();

        // Without this check, two empty lists would count as a match.
        Assert.NotEmpty(Targets(Order.ORDER_STRIKE));
        Assert.Equal(Targets(Order.ORDER_STRIKE), Targets(Order.ORDER_CAP));

        // Names are sorted but repeats are kept, so two strikes on one base call for two patrols
        // there.
        IEnumerable<string> Targets(int type) =>
            theatre.Game.order.Where(order => order.Type == type).Select(order => order.Location.Name).Order();
    }

    [Fact]
    public void Some_fighters_cover_a_landing()
    {
        var theatre = new Theatre();
        Repeat(60, () => theatre.AddSquadron(theatre.Lae, Theatre.Zero));
        Planning planning = theatre.Prepare();
        // The landing is marked by hand on the prepared place, so it has to follow Prepare and
        // come before Plan.
        planning.Places[theatre.Moresby].InvasionPlan = 1;

        new AirStrikePlanner(planning).Plan();

        // Distinct folds the like orders into one, so this holds only if there is at least one
        // order and all of them are patrols over Moresby.
        Assert.Equal(
            [(Order.ORDER_CAP, theatre.Moresby)], theatre.Game.order.Select(order => (order.Type, order.Location)).Distinct());
    }

    [Fact]
    public void Half_of_a_carriers_dive_bombers_turn_on_an_enemy_fleet_in_the_same_waters()
    {
        var theatre = new Theatre();
        Ship carrier = theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.CARRIER).Ships[0];
        theatre.AddTaskForce(theatre.Rabaul, Nations.US, WarshipType.DESTROYER);
        Repeat(200, () => theatre.AddSquadron(theatre.Rabaul, Theatre.Val, carrier: carrier));

        new AirStrikePlanner(theatre.Prepare()).Plan();

        // Half of the 200 squadrons would be 100, and the test allows 20 either way.
        Assert.InRange(theatre.Game.order.Count(order => order.Type == Order.ORDER_NAVALSTRIKE), 80, 120);
    }
}
