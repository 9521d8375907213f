/*
 * Checks what the computer thinks each place is worth, how it ranks them, and what becomes of its
 * orders and ranking when no enemy place is left. Most tests build two or three places on a line
 * and pass them to Rank, which values them in a new game. The others call the computer's planning
 * on a full theatre and look at the orders that remain.
 */
using Brasswake.Core.Ai;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests.Ai;

public sealed class ValuationTests
{
    /// <summary>
    /// At 800 km a road restores the full 100. At 3000 km it does not: the prize keeps less than a
    /// quarter of that.
    /// </summary>
    [Theory]
    [InlineData(800, false, 81.967)]
    [InlineData(800, true, 100)]
    [InlineData(3000, true, 22.624)]
    public void A_prize_is_worth_less_the_further_it_lies_beyond_next_door(float kilometres, bool road, float value)
    {
        Location home = Theatre.Place("Home", 0, Nations.JAPAN);
        Location prize = Theatre.Place("Prize", kilometres, Nations.US, size: 30);
        prize.LandRoute = road ? [home] : [];

        Assert.Equal(value, Rank(home, prize)[prize].LocationValue, 0.01);
    }

    /// <summary>
    /// Twenty kilometres, from 3990 to 4010, cut the value to a fifth, because the enemy is then
    /// too far off to threaten the base.
    /// </summary>
    [Theory]
    [InlineData(3990, false, false, 1.503)]
    [InlineData(4010, false, false, 0.3002)]
    [InlineData(1000, true, false, 0.451)]
    [InlineData(1000, false, true, 0.5637)]
    public void A_base_is_worth_less_when_safe_or_isolated(float kilometres, bool enemyInland, bool inland, float value)
    {
        Location home = Theatre.Place("Home", 0, Nations.JAPAN, size: 15, inland);
        Location enemy = Theatre.Place("Enemy", kilometres, Nations.US, size: 10, enemyInland);

        Assert.Equal(value, Rank(home, enemy)[home].LocationValue, 0.001);
    }

    [Fact]
    public void Of_equal_prizes_the_earlier_on_the_list_ranks_first()
    {
        // East lies 900 km from Home and West only 500, yet East comes first: the two count as
        // equal, and their place on the list decides.
        Ranking ranking = Rank(
            Theatre.Place("Home", 0, Nations.JAPAN),
            Theatre.Place("East", 900, Nations.US),
            Theatre.Place("West", -500, Nations.US));

        Assert.Equal(["East", "West", "Home"], ranking.All.Select(place => place.Location.Name));
    }

    [Fact]
    public void A_side_that_holds_everything_drops_its_orders_and_its_ranking()
    {
        var theatre = new Theatre();
        GameLogic game = theatre.Game;
        // A first turn fills the ranking, so that there is something to drop once the last two
        // Allied places change hands.
        game.StartTurn(skipAI: false);
        theatre.Order(theatre.AddDivision(theatre.Rabaul, Nations.JAPAN), Order.ORDER_MOVE_GROUND, theatre.Lae);
        theatre.Moresby.Team = theatre.Kokoda.Team = Teams.AXIS;

        game.ai.CalculateAIOrders(game);

        Assert.Empty(game.order);
        Assert.Empty(game.ai.RankedLocation);
        // Intelligence reports must still come out when the ranking is empty; 20 are asked for
        // because their content is random.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.NotNull(game.GenerateIntelligence()));
    }

    [Fact]
    public void A_base_gains_a_share_of_the_prize_at_the_end_of_its_road()
    {
        Location home = Theatre.Place("Home", 0, Nations.JAPAN);
        Location prize = Theatre.Place("Prize", 800, Nations.US, size: 30);
        // Has to be measured before the road is laid, since both rankings use the same two places.
        float alone = Rank(home, prize)[home].LocationValue;

        (home.LandRoute, prize.LandRoute) = ([prize], [home]);

        Assert.Equal(alone + 2, Rank(home, prize)[home].LocationValue, 0.001);
    }

    [Fact]
    public void The_computers_planning_leaves_the_players_orders_alone()
    {
        var theatre = new Theatre();
        Squadron scouts = theatre.Send(theatre.Moresby, Theatre.Dauntless, 12, Order.ORDER_RECON, theatre.Lae);

        theatre.Game.ai.CalculateAIOrders(theatre.Game);

        Assert.NotNull(scouts.Order);
    }

    private static Ranking Rank(params Location[] places)
    {
        var game = new GameLogic(Theatre.Scenario with { AIAggression = 100 }, places, new GameSetup());
        // UpdateRankings can return null; the tests here pass places of both sides, so a ranking
        // is expected.
        return new Valuation(game, game.ai).UpdateRankings()!;
    }
}
