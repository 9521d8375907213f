using System.Security.Cryptography;
using System.Text;
using Brasswake.Core.Ai;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Brasswake.Platform;
using Brasswake.Simulate;

namespace Brasswake.Core.Tests.WholeGames;

/// <summary>
/// Pins what a few seeded games write, so that a changed constant of the fighting, order of random draws or generator
/// fails here even where every rule's own test still passes.
/// </summary>
/// <remarks>
/// A figure is updated only on purpose, when a change is meant to move the games, and the commit that updates it says
/// why. The saves' figures are the SHA-256 sums of what <c>tools/Simulate --campaign C --seed S --turns T</c> writes.
/// </remarks>
public sealed class SeededGameTests
{
    [Theory]
    [InlineData("Philippines", 2, 6, "68af5f7335b3a9c09d2c5b9c60db6bdc7b503dc96bea5c3671ced55f2d7598bb")]
    [InlineData("CoralSea", 1, 8, "a16e7117b5fe2f46bcc3dc3996389d3b5a99db872f420a86db559afe31c2dd72")]
    [InlineData("Brasswake", 3, 10, "eb3bdbd2d6ca41c5ae9b91a1ae89188c760b4f83ebd9263f1e6d9bf86ef2967b")]
    [InlineData("EntirePacific", 2, 4, "7c5ad30bc1e0973f550f0e90e7c6ec2ae8576eb7306be10eb44b78ab80f5bb0d")]
    [InlineData("Centrifugal", 1, 6, "0129207f40671cad34aaa72bcb564ef58b47cf1286078f4b701dd4ee58cf5045")]
    public void A_seeded_game_saves_what_it_always_saved(string campaign, int seed, int turns, string sha256)
    {
        using var folder = new TemporaryFolder();
        var slot = new SaveSlot(folder.Path, 0);

        using var errors = new StringWriter();
        var saves = new SaveLog(slot, errors);
        using SlotHold hold = SlotHold.TryTake(slot)!;
        var simulation = new Simulation(Options(campaign, seed, turns, folder.Path), hold, saves);

        Assert.Single(simulation.Play(simulation.Games(), TestContext.Current.CancellationToken));
        Assert.Equal((0, ""), (saves.Finish(), errors.ToString()));
        AssertPinned(sha256, File.ReadAllText(slot.FilePath));
    }

    // With the review's intelligence page between turns, which the simulator never opens: it has the computer plan, and
    // draws the report's picks, before the next turn plans again. A won game skips that page.
    [Theory]
    [InlineData("CoralSea", 3, 8, "afdf815c3b509d73848aa6405a79891d5faff07882483609260542297d43d2db")]
    [InlineData("Brasswake", 1, 5, "ef06e0d2111d0147bc6eaec268336f178fd29304dd38651d0dfaf20f3308df2a")]
    public void A_seeded_game_reviewed_turn_by_turn_reports_and_saves_what_it_always_did(
        string campaign, int seed, int turns, string sha256)
    {
        GameLogic game = GameStarter.NewGame(campaign, new GameSetup { Seed = seed, Difficulty = AI.MEDIUM });
        StringBuilder written = new();
        for (int turn = 0; turn < turns; turn++)
        {
            game.StartTurn(skipAI: false);
            game.fai.CalculateAIOrders(game);
            game.EndTurn();
            if (game.victor != GameLogic.Undecided)
            {
                break;
            }

            game.ClearOrders();
            game.StartTurn(skipAI: false);
            written.Append(game.GenerateIntelligence());
        }

        AssertPinned(sha256, written.Append(SaveWriter.Encode(game)).ToString());
    }

    private static SimulationOptions Options(string campaign, int seed, int turns, string folder) => new()
    {
        Campaigns = [campaign],
        Difficulty = AI.MEDIUM,
        SandboxLevel = null,
        Continue = false,
        Slot = 0,
        DataFolder = new DataFolder(folder),
        Games = 1,
        FirstSeed = seed,
        Turns = turns,
        IdlePlayer = false,
        Json = false,
    };

    private static void AssertPinned(string sha256, string written)
    {
        string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(written)));
        Assert.True(hash == sha256, $"The game now writes {hash}. If that is meant, update the figure and say why.");
    }
}
