/*
 * Checks the turn cycle of GameLogic and the state it carries between turns: calendar,
 * intelligence, industry, casualties and orders. Each test builds a small theatre, adds units or
 * changes settings, then runs StartTurn, EndTurn or a single step. Arrays kept per side hold the
 * Axis first and the Allies second, which is how the paired numbers in the assertions are to be
 * read.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests.Turn;

public sealed class GameLogicTests
{
    /// <summary>
    /// The year changes only when the month passes 12: 10 + 2 stays in 1941, 11 + 2 = 13 becomes
    /// January 1942, and 12 + 12 = 24 becomes December 1942.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 12, 1941)]
    [InlineData(11, 2, 1, 1942)]
    [InlineData(12, 12, 12, 1942)]
    public void A_turn_advances_the_calendar(int start, int months, int month, int year)
    {
        GameLogic game = new Theatre(1, Theatre.Scenario with { StartMonth = start, DisplayTimeIncrement = months }).Game;

        game.EndTurn();

        Assert.Equal((month, year), (game.month, game.year));
    }

    [Fact]
    public void A_turn_forgets_the_last_ones_reports_damage_and_intelligence()
    {
        var theatre = new Theatre(setup: new GameSetup { FullIntel = true, AIEnabled = false });
        GameLogic game = theatre.Game;
        game.ReportAt(theatre.Lae).Interesting = true;
        game.IndustryDamage[Teams.AXIS] = game.NuclearWeaponsUsed[Teams.AXIS] = 1;
        game.StartTurn(skipAI: false);
        // Full intelligence gives both sides 500 at Tokyo when the turn starts; the levels below
        // show the Allied share back at 0 after the turn ends.
        Assert.Equal([500, 500], theatre.Tokyo.IntelLevel);

        game.EndTurn();

        Assert.False(game.ReportAt(theatre.Lae).Interesting);
        Assert.Equal([0, 0, 0, 0], [.. game.IndustryDamage, .. game.NuclearWeaponsUsed]);
        // One pair for each place, Axis then Allied. The holder has at least 500, while the other
        // side has 0 or 2.
        float[][] levels = [[500, 0], [500, 0], [500, 2], [2, 502], [0, 500]];
        Assert.Equal(levels, game.lman.location.Select(place => place.IntelLevel));
    }

    [Fact]
    public void Axis_industry_follows_its_places_while_Allied_industry_grows()
    {
        var scenario = new VictoryCondition { Name = "Papua", IndustryImprovementRate = 0.5f };
        var theatre = new Theatre(1, scenario);
        // Holds the game's own array, not a snapshot, so later reads through it see the scores
        // change.
        int[] industry = theatre.Game.IndustryScore;
        Assert.Equal(500 + 80 + 80 + 20 + 8, industry[Teams.AXIS]);

        theatre.Rabaul.Team = Teams.ALLIED;
        HashSet<int> growth = [];
        for (int turn = 0; turn < 200; turn++)
        {
            int before = industry[Teams.ALLIED];
            theatre.Game.CalculateIndustryScores();
            growth.Add(industry[Teams.ALLIED] - before);
        }

        // Handing Rabaul to the Allies removes just its 20 from the Axis sum; the rest is added up
        // afresh from the places still held.
        Assert.Equal(500 + 80 + 80 + 8, industry[Teams.AXIS]);
        // Growth varies from turn to turn. Over 200 turns each whole number from 25 to 34 must
        // occur, and nothing outside them.
        Assert.Equal(Enumerable.Range(25, 10), growth.Order());
    }

    [Fact]
    public void A_sandbox_game_takes_its_terms_from_the_player_and_its_industry_from_the_map()
    {
        var sandbox = new SandboxManager
        {
            SandboxEnabled = true,
            PlayerTeam = Teams.AXIS,
            Difficulty = AI.EASY,
            AlliedIndustry = 1000,
        };

        GameLogic game = new Theatre(setup: new GameSetup { Sandbox = sandbox }).Game;

        // 505 is January 1942, counting months from 1900: 42 * 12 + 1.
        Assert.Equal((505, 1, 1), (game.GetDateInt(), game.TimeIncrement, game.DisplayTimeIncrement));
        Assert.True(game.victory.NuclearWeapons);
        // The player is Axis, so ai runs the Allied side against them and fai the player's own
        // side. The two get different aggression and mistake chances from the same setup.
        Assert.Equal((Teams.ALLIED, 140, 40), (game.ai.team, game.ai.ScenarioAggression, game.ai.MistakeChance));
        Assert.Equal((Teams.AXIS, 100, 0), (game.fai.team, game.fai.ScenarioAggression, game.fai.MistakeChance));
        // The Allied score comes to 828, although AlliedIndustry was set to 1000.
        Assert.Equal([835, 828], game.IndustryScore);
    }

    [Fact]
    public void Random_ownership_gives_every_place_a_side_and_nearly_always_one_of_its_nations()
    {
        var sandbox = new SandboxManager { SandboxEnabled = true, BaseOwnership = SandboxManager.RandomOwnersAndNations };

        var setup = new GameSetup { Sandbox = sandbox };
        Location[] places = [.. Enumerable.Range(0, 100).SelectMany(seed => new Theatre(seed, setup: setup).Game.lman.location)];

        Assert.Equal([Teams.AXIS, Teams.ALLIED], places.Select(place => place.Team).Distinct().Order());
        // Five places in each of 100 games make 500, so the range allows 30 to 70 percent for the
        // Axis.
        Assert.InRange(places.Count(place => place.Team == Teams.AXIS), 150, 350);
        // A few places may end up with a nation from the other side, so up to three are tolerated.
        Assert.InRange(places.Count(place => Nations.GetTeam(place.Nationality) != place.Team), 0, 3);
        Assert.Equal((0, 49), (places.Min(place => place.StrategicValue), places.Max(place => place.StrategicValue)));
    }

    [Fact]
    public void Losses_are_counted_for_the_side_that_suffers_them()
    {
        var theatre = new Theatre();
        GameLogic game = theatre.Game;
        Squadron wildcats = theatre.AddSquadron(theatre.Lae, Theatre.Wildcat, strength: 6);
        TaskForce boats = theatre.AddTaskForce(theatre.Lae, Nations.JAPAN, WarshipType.SUBMARINE);

        game.AddGroundLosses(theatre.AddDivision(theatre.Lae, Nations.JAPAN, 1000, 10, 10), 100, 2, 5);
        game.AddSeaLoss(boats, boats.Ships[0]);
        // A negative loss must change nothing, and the loss of 10 that follows is cut to the 6
        // aircraft the squadron has.
        game.AddAirLosses(wildcats, -3);
        game.AddAirLosses(wildcats, 10);

        Assert.Equal([111 + boats.Ships[0].Type.Crew, game.AircrewCasualties[Teams.ALLIED]], game.TotalCasualties);
        // The 111 fits three men for each tank and one for each gun: 100 + 2 * 3 + 5. The Wildcats
        // stand on Axis-held Lae yet count as Allied, since the unit's side decides.
        Assert.Equal([111, 0, 0, 6, 1, 0], [.. game.GroundCasualties, .. game.AircraftCasualties, .. game.ShipCasualties]);
        Assert.Equal(0, wildcats.Strength);
    }

    /// <summary>
    /// Taking 200 from 100 ground casualties stops at 0, so the total falls by 100, not 200. In the
    /// second row the total has room for only 10 more, so 50 lost men add 10 to both numbers.
    /// </summary>
    [Theory]
    [InlineData(400, 100, -200, 400, 0)]
    [InlineData(Casualties.Most - 110, 100, 50, Casualties.Most, 110)]
    public void A_loss_cut_short_at_a_bound_is_cut_alike_in_the_total_so_it_stays_the_sum_of_its_parts(
        int aircrew, int ground, int menLost, int total, int groundAfter)
    {
        var theatre = new Theatre();
        GameLogic game = theatre.Game;
        (game.AircrewCasualties[Teams.AXIS], game.GroundCasualties[Teams.AXIS]) = (aircrew, ground);
        game.TotalCasualties[Teams.AXIS] = aircrew + ground;

        game.AddGroundLosses(theatre.AddDivision(theatre.Lae, Nations.JAPAN, 1000, 0, 0), menLost, 0, 0);

        Assert.Equal((total, groundAfter), (game.TotalCasualties[Teams.AXIS], game.GroundCasualties[Teams.AXIS]));
    }

    /// <summary>
    /// Planning needs the AI enabled and not skipped. The friendly switch only adds the player's
    /// side to that, and does nothing on its own.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, false)]
    [InlineData(true, true, false, true, true)]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, true, false, false, false)]
    public void A_turn_opens_without_the_old_orders_and_the_switches_say_who_plans(
        bool enabled, bool friendly, bool skip, bool enemyPlans, bool friendPlans)
    {
        var theatre = new Theatre(setup: new GameSetup { AIEnabled = enabled, FriendlyAI = friendly });
        GameLogic game = theatre.Game;
        Order? old = theatre.Send(theatre.Moresby, Theatre.Dauntless, 12, Order.ORDER_RECON, theatre.Lae).Order;

        game.StartTurn(skip);

        Assert.DoesNotContain(old, game.order);
        // Ranked locations serve as the sign that a side has planned.
        Assert.Equal((enemyPlans, friendPlans), (game.ai.RankedLocation.Any(), game.fai.RankedLocation.Any()));
    }

    [Fact]
    public void After_the_fighting_the_destroyed_are_cleared_away_and_industry_makes_good_the_losses()
    {
        var theatre = new Theatre(1, Theatre.Scenario with { DynamicIndustry = true });
        // The 90 Thai soldiers share Moresby with an Australian division, so the two sides meet
        // there when the turn ends.
        Division overrun = theatre.AddDivision(theatre.Moresby, Nations.THAILAND, men: 90);
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA);
        Division resting = theatre.AddDivision(theatre.Tokyo, Nations.JAPAN, men: 1000);
        int industry = theatre.Game.IndustryScore[Teams.ALLIED];

        theatre.Game.EndTurn();

        Assert.False(theatre.Game.uman.Contains(overrun));
        // This division sits in Tokyo, away from Moresby, so its growth shows the replacements
        // without losses in the way.
        Assert.True(resting.Strength > 1000);
        Assert.True(theatre.Game.IndustryScore[Teams.ALLIED] > industry);
    }
}
