/*
 * Plays whole games from fixed seeds and checks how often the player's side wins, how long games
 * last and which strikes the first review shows. Play starts a game for each seed from 1 up,
 * PlayOut runs it until there is a victor, and the tests count over the outcomes. No limit is set
 * on the turns, so a campaign that never came to a victor would hang its test.
 */
using Brasswake.Core.Ai;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Tests.WholeGames;

/// <summary>How the campaigns play at medium difficulty. If a change of rule fails these, retune the scenario.</summary>
public sealed class BalanceTests
{
    private const int LeastMedianTurns = 4;

    [Theory]
    [InlineData("CoralSea", 30, 70)]
    [InlineData("Centrifugal", 30, 70)]
    [InlineData("Philippines", 60, 90)]
    public void The_computer_in_the_players_chair_wins_its_share_of_a_hundred_games(string campaign, int least, int most)
    {
        Outcome[] games = Play(campaign, games: 100, idle: false);

        // Out of a hundred games the count of wins is also the percentage.
        Assert.InRange(games.Count(game => game.Won), least, most);
        Assert.True(MedianTurns(games) >= LeastMedianTurns);
    }

    [Theory]
    [InlineData("CoralSea")]
    [InlineData("Centrifugal")]
    [InlineData("Philippines")]
    public void An_idle_player_loses_but_not_at_once(string campaign)
    {
        Outcome[] games = Play(campaign, games: 20, idle: true);

        Assert.InRange(games.Count(game => game.Won), 0, 2);
        Assert.True(MedianTurns(games) >= LeastMedianTurns);
    }

    [Theory]
    [InlineData("Brasswake", "Pearl Harbour", "Singapore", "Luzon")]
    [InlineData("EntirePacific", "Pearl Harbour", "Singapore", "Luzon")]
    [InlineData("ABDACOM", "Singapore")]
    public void The_first_review_of_1941_shows_Japans_strikes(string campaign, params string[] targets)
    {
        GameLogic game = NewGame(campaign, seed: 1);

        // The computer must plan this first turn for its strikes to show, so it isn't skipped here
        // as PlayOut may do.
        game.StartTurn(skipAI: false);
        game.EndTurn();

        // Except leaves the targets where no strike was shown, so strikes at other places do no
        // harm.
        Assert.Empty(targets.Except(
            game.lman.location.Where(place => ShowsAStrike(game.ReportAt(place))).Select(place => place.Name)));
    }

    private static bool ShowsAStrike(AAR report) => report.Interesting && report.InvolvedSquadron.Any(squadron =>
        squadron is { Team: Teams.AXIS, Role: ActionDisplaySquadron.ROLE_NAVALSTRIKE or ActionDisplaySquadron.ROLE_STRIKE });

    /// <summary>
    /// With an even number of games this is the upper of the two middle ones: of 100 the 51st
    /// shortest, of 20 the 11th.
    /// </summary>
    private static int MedianTurns(Outcome[] games) => games.Select(game => game.Turns).Order().ElementAt(games.Length / 2);

    private static GameLogic NewGame(string campaign, int seed) =>
        GameStarter.NewGame(campaign, new GameSetup { Seed = seed, Difficulty = AI.MEDIUM });

    private static Outcome[] Play(string campaign, int games, bool idle) =>
        [.. Enumerable.Range(1, games).Select(seed => PlayOut(NewGame(campaign, seed), idle))];

    private static Outcome PlayOut(GameLogic game, bool idle)
    {
        int turns = 0;
        // The count goes up after EndTurn, so a game decided in its first turn counts as 1.
        for (; game.victor == GameLogic.Undecided; turns++)
        {
            game.StartTurn(skipAI: turns == 0 && game.victory.AISkipsTurn1);
            if (!idle)
            {
                // Plans for the player's side, and has to come between StartTurn and EndTurn so
                // that the orders are there when the turn is played out.
                game.fai.CalculateAIOrders(game);
            }

            game.EndTurn();
        }

        return new Outcome(game.victor == game.PlayerTeam, turns);
    }

    private readonly record struct Outcome(bool Won, int Turns);
}
