/*
 * Plays short games of eight turns, with the computer on both sides or with random orders, and
 * audits every turn. Play runs the loop and returns the encoded save, which
 * AssertComputerGamesRepeat compares between games to show that a seed decides the whole course of
 * play.
 */
using Brasswake.Core.Campaigns;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Core.Tests.WholeGames;

public sealed class WholeGameTests
{
    private const int Turns = 8;
    private const int Seeds = 2;

    [Theory]
    [ClassData(typeof(AllCampaigns))]
    public void A_campaign_stays_sound_and_repeats_itself_with_the_computer_on_both_sides(string campaign) =>
        AssertComputerGamesRepeat(campaign, new SandboxManager());

    [Theory]
    [InlineData(1, SandboxManager.MapOwners)]
    [InlineData(3, SandboxManager.RandomOwners)]
    [InlineData(6, SandboxManager.RandomOwnersAndNations)]
    public void A_sandbox_game_stays_sound_and_repeats_itself_with_the_computer_on_both_sides(int level, int ownership) =>
        AssertComputerGamesRepeat("Brasswake", SandboxManager.AtLevel(level) with { BaseOwnership = ownership });

    [Theory]
    [ClassData(typeof(AllCampaigns))]
    public void A_campaign_stays_sound_under_random_orders(string campaign)
    {
        for (int seed = 1; seed <= Seeds; seed++)
        {
            // The commander's seed is the game's negated, so the two never start from the same
            // number. The save is dropped here: the audits inside Play are the test.
            Play(GameStarter.NewGame(campaign, new GameSetup { Seed = seed }), new RandomCommander(-seed).Plan);
        }
    }

    private static void AssertComputerGamesRepeat(string campaign, SandboxManager sandbox)
    {
        string[] saves = [.. Enumerable.Range(1, Seeds).Select(PlayFrom)];

        // Were the seed ignored, every game would come out alike and the comparison below would
        // prove nothing about it.
        Assert.Distinct(saves);
        // Seed 1 is played a second time from a new game.
        Assert.Equal(saves[0], PlayFrom(1));

        string PlayFrom(int seed) => Play(
            GameStarter.NewGame(campaign, new GameSetup { Seed = seed, Sandbox = sandbox, FriendlyAI = true }),
            game => game.StartTurn(skipAI: false));
    }

    /// <summary>Audits every turn, playing on past any victory, and gives the last position as it would be saved.</summary>
    private static string Play(GameLogic game, Action<GameLogic> plan)
    {
        for (int turn = 0; turn < Turns; turn++)
        {
            plan(game);
            // Made after the orders are given, so that only EndTurn comes between the snapshot and
            // the check.
            var audit = new TurnAudit(game);
            game.EndTurn();
            audit.Verify();
        }

        return SaveWriter.Encode(game);
    }
}
