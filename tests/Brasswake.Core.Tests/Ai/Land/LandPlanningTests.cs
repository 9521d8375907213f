/*
 * Checks the planners that garrison bases, launch invasions and join battles, and the rule on
 * which moves a division can make. A test arranges places, troops, industry and intelligence, has
 * Prepare turn them into a Planning, runs one planner on it, then reads the game's orders or the
 * planning's figures. Changes to the game come before Prepare, and changes to the planning's own
 * figures after it. One test runs a whole computer turn instead.
 */
using Brasswake.Core.Ai;
using Brasswake.Core.Ai.Land;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using static Brasswake.Core.Tests.Fixtures.Repetition;

namespace Brasswake.Core.Tests.Ai.Land;

public sealed class LandPlanningTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so a test may change the theatre freely. An
    /// industry of 80 is just enough for one invasion, as the rows with 80 and 79 below show.
    /// </summary>
    private readonly Theatre theatre = new(scenario: Theatre.Scenario with { AIAggression = 200, AxisIndustry = 80 });

    [Fact]
    public void A_bare_base_gets_the_one_division_that_best_fills_the_gap()
    {
        theatre.Tokyo.Size = theatre.Lae.Size = 1;
        theatre.AddDivision(theatre.Tokyo, Nations.JAPAN);
        theatre.AddDivision(theatre.Lae, Nations.JAPAN, men: 60_000);
        Division fitting = theatre.AddDivision(theatre.Lae, Nations.JAPAN, men: 8000);

        new GarrisonPlanner(theatre.Prepare()).Plan();

        // Single fails on two orders as well as on none, so this also shows that the planner stops
        // after one division.
        Assert.Equal((fitting, theatre.Rabaul), theatre.Game.order.Select(order => (order.Unit, order.Location)).Single());
    }

    [Theory]
    [InlineData(80, 30, true)]
    [InlineData(79, 30, false)]
    [InlineData(80, 4, false)]
    public void An_invasion_needs_the_industry_and_the_troops(int industry, int divisions, bool invades)
    {
        theatre.Game.IndustryScore[Teams.AXIS] = industry;
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA);
        Raise(divisions, theatre.Rabaul);
        Planning planning = theatre.Prepare();

        new InvasionPlanner(planning).Plan();

        Assert.Equal(invades, planning.Places[theatre.Moresby].IsBeingInvaded);
        Assert.InRange(theatre.Game.order.Count(order => order.Location == theatre.Moresby), invades ? 5 : 0, invades ? 6 : 0);
    }

    /// <summary>
    /// One point of intelligence, from 41 to 40, takes about a third off the estimate of the same
    /// garrison; with none at all the planner still reckons on 12,000 men.
    /// </summary>
    [Theory]
    [InlineData(41, 29_902)]
    [InlineData(40, 19_951)]
    [InlineData(0, 12_000)]
    public void The_defenders_are_counted_only_as_well_as_they_are_known(float intel, int estimate)
    {
        const int SoughtForSize = 35_000;
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, men: 30_000);
        theatre.Moresby.IntelLevel[Teams.AXIS] = intel;
        // Many small divisions let the strength sent follow the strength sought closely, where a
        // few large ones would overshoot it in coarse steps.
        Raise(400, theatre.Rabaul).Each(division => division.Strength = 1000);

        float[] sent = Repeat(200, () => StrengthSent());

        // The strength sought varies from run to run, so the extremes of 200 runs are tested. At
        // intelligence 40 the smallest must lie between 47,951 and 48,951 (19,951 plus 28,000 to
        // 29,000), and the largest between 61,251 and 62,251.
        Assert.InRange(sent.Min() - estimate, SoughtForSize - 7000, SoughtForSize - 6000);
        Assert.InRange(sent.Max() - estimate, SoughtForSize + 6300, SoughtForSize + 7300);

        float StrengthSent()
        {
            // Each run needs free divisions and a new planning, or troops committed in one would
            // be missing from the next.
            theatre.Game.ClearOrders();
            Planning planning = theatre.Prepare();
            new InvasionPlanner(planning).Plan();
            return planning.Places[theatre.Moresby].InvasionPlan;
        }
    }

    [Fact]
    public void An_invasion_that_runs_out_of_mobile_divisions_is_called_off()
    {
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA);
        // The slice holds the same division objects as the array, so 28 of the 30 become static
        // and two stay mobile, fewer than the five or six that an invasion takes above.
        Raise(30, theatre.Rabaul)[2..].Each(division => division.AIStatic = true);
        Planning planning = theatre.Prepare();
        float spare = planning.Places[theatre.Rabaul].ExcessStrength;

        new InvasionPlanner(planning).Plan();

        Assert.Empty(theatre.Game.order);
        Assert.Equal(spare, planning.Places[theatre.Rabaul].ExcessStrength, 0.1);
    }

    [Fact]
    public void Troops_for_an_inland_target_sail_to_the_staging_base()
    {
        theatre.Moresby.Team = Teams.AXIS;
        theatre.AddDivision(theatre.Kokoda, Nations.AUSTRALIA);
        Raise(30, theatre.Rabaul);

        new InvasionPlanner(theatre.Prepare()).Plan();

        Assert.Equal([theatre.Moresby], theatre.Game.order.Select(order => order.Location).Distinct());
    }

    [Fact]
    public void Only_spare_divisions_join_the_battle_next_door()
    {
        Division[] divisions = Raise(3, theatre.Lae);
        Planning planning = theatre.Prepare();
        planning.Places[theatre.Moresby].InvasionPlan = 1;
        // Exactly two divisions' worth is spare: the first two use it up and the third must stay,
        // which the null below stands for.
        planning.Places[theatre.Lae].ExcessStrength = 2 * divisions[0].GetEffectiveStrength();

        new BattleJoiner(planning).Plan();

        Assert.Equal([theatre.Moresby, theatre.Moresby, null], divisions.Select(division => division.Order?.Location));
    }

    /// <summary>
    /// A landing at Moresby needs both the naval rule and leave to go by sea, and even then Tokyo
    /// cannot make one. Lae reaches Moresby with neither, so overland, and Tokyo reaches friendly
    /// Lae by sea without the naval rule.
    /// </summary>
    [Theory]
    [InlineData("Rabaul", "Moresby", true, true, true)]
    [InlineData("Rabaul", "Moresby", false, true, false)]
    [InlineData("Rabaul", "Moresby", true, false, false)]
    [InlineData("Lae", "Moresby", false, false, true)]
    [InlineData("Tokyo", "Moresby", true, true, false)]
    [InlineData("Tokyo", "Lae", false, true, true)]
    [InlineData("Lae", "Kokoda", true, true, false)]
    public void Divisions_go_by_road_by_friendly_port_or_by_landing(string from, string to, bool naval, bool sea, bool canMove)
    {
        Division division = theatre.AddDivision(theatre.Find(from), Nations.JAPAN);
        VictoryCondition scenario = Theatre.Scenario with { Naval = naval };

        Assert.Equal(canMove, Utilities.AIDivisionCanMove(division, theatre.Find(to), scenario, sea));
    }

    /// <summary>
    /// With the rows for 79 and 80 above, these fit one invasion for each full 80 points of
    /// industry.
    /// </summary>
    [Theory]
    [InlineData(159, 1)]
    [InlineData(160, 2)]
    public void Industry_limits_the_number_of_invasions(int industry, int invasions)
    {
        theatre.Game.IndustryScore[Teams.AXIS] = industry;
        // Gives the planner a second enemy base to invade beside Moresby.
        theatre.Lae.Team = Teams.ALLIED;
        theatre.Kokoda.Size = 0;
        Raise(30, theatre.Rabaul);
        Planning planning = theatre.Prepare();

        new InvasionPlanner(planning).Plan();

        Assert.Equal(invasions, planning.Places.Enemy.Count(place => place.IsBeingInvaded));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_battle_fleet_deters_a_landing_only_if_it_is_known_of(float intel, bool invades)
    {
        theatre.AddTaskForce(theatre.Moresby, Nations.US, [.. Enumerable.Repeat(WarshipType.BATTLESHIP, 4)]);
        theatre.Moresby.IntelLevel[Teams.AXIS] = intel;
        Raise(30, theatre.Rabaul);

        new InvasionPlanner(theatre.Prepare()).Plan();

        Assert.Equal(invades, theatre.Game.order.Any());
    }

    [Fact]
    public void Troops_that_may_not_leave_Asia_are_not_counted_on() =>
        Assert.False(Utilities.AIDivisionCanMove(
            theatre.AddDivision(theatre.Lae, Nations.THAILAND), theatre.Rabaul, Theatre.Scenario, allowSea: true));

    [Theory]
    [InlineData(10, false)]
    [InlineData(12, true)]
    public void Rangoon_is_left_alone_in_the_opening_turn(int month, bool invades)
    {
        // The starting month belongs to the scenario a game is built with, so this test needs its
        // own theatre. Rangoon is its one enemy place.
        var burma = new Theatre(new GameLogic(
            Theatre.Scenario with { StartMonth = month, AIAggression = 200, AxisIndustry = 80 },
            [Theatre.Place("Saigon", 0, Nations.JAPAN), Theatre.Place("Rangoon", 1300, Nations.BRITAIN, size: 30)],
            new GameSetup { Seed = 1 }));
        Repeat(10, () => burma.AddDivision(burma.Find("Saigon"), Nations.JAPAN));

        new InvasionPlanner(burma.Prepare()).Plan();

        Assert.Equal(invades, burma.Game.order.Any());
    }

    [Fact]
    public void With_no_invasion_to_join_spare_divisions_drift_to_more_valued_bases()
    {
        Raise(20, theatre.Tokyo);
        Raise(20, theatre.Rabaul);
        Raise(20, theatre.Lae);
        // Without industry no invasion is launched, which leaves the divisions free to drift.
        theatre.Game.IndustryScore[Teams.AXIS] = 0;

        theatre.Game.StartTurn(skipAI: false);

        // Assert.All passes on an empty list, so this check is what proves that anything moved. A
        // lower RankedIndex means a more valued base.
        Assert.NotEmpty(theatre.Game.order);
        Assert.All(theatre.Game.order, order => Assert.True(order.Location.RankedIndex < order.Unit.Location.RankedIndex));
    }

    private Division[] Raise(int count, Location at) =>
        Repeat(count, () => theatre.AddDivision(at, Nations.JAPAN));
}
