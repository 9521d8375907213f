/*
 * Checks that a game started, saved and continued keeps its forces, through the save file in a
 * temporary folder. Slot leads each test to the same file, so what one game writes, the next one
 * loads. AssertContinues makes the round trip for a new game, and another test repeats it after
 * each of six turns of fighting. The rest cover Japan's opening intelligence and the refusal of a
 * save whose campaign is unknown.
 */
using System.Text.RegularExpressions;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Core.Tests.Campaigns;

public sealed class GameStarterTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// A new slot is made at each use, but the folder and number stay the same, so all of them mean
    /// one file.
    /// </summary>
    private SaveSlot Slot => new(folder.Path, 0);

    public void Dispose() => folder.Dispose();

    [Theory]
    [ClassData(typeof(AllCampaigns))]
    public void A_campaign_continues_with_its_saved_forces_and_no_others(string campaign) =>
        AssertContinues(campaign, new SandboxManager());

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void A_sandbox_game_continues_with_its_saved_forces_and_no_others(int level) => AssertContinues(
        "Brasswake", SandboxManager.AtLevel(level) with { BaseOwnership = SandboxManager.RandomOwnersAndNations });

    [Fact]
    public void Whatever_the_fighting_leaves_behind_loads_and_is_saved_again_unchanged()
    {
        GameLogic game = GameStarter.NewGame("Brasswake", new GameSetup { Seed = 1, SaveSlot = Slot, FriendlyAI = true });

        for (int turn = 0; turn < 6; turn++)
        {
            game.StartTurn(skipAI: false);
            game.EndTurn();
            // The text as the game left it, kept before the next line overwrites the file. The
            // last field before each ",~" is cut out, so "a,b,~" is compared as "a,~".
            string saved = SaveWithoutCompositions();

            Assert.True(GameStarter.ContinueGame(Slot, new GameSetup()).SaveGame().Saved);
            Assert.Equal(saved, SaveWithoutCompositions());
        }

        // Proves that the six turns did sink ships; otherwise the round trip might have been
        // tested without any wrecks.
        Assert.Contains(game.uman.Ships, ship => ship.IsSunk());

        // A task force's composition is written, but never read back.
        string SaveWithoutCompositions() => Regex.Replace(File.ReadAllText(Slot.FilePath), ",[^,]*,~", ",~");
    }

    [Fact]
    public void Japan_opens_the_war_knowing_something_of_every_place()
    {
        GameLogic game = GameStarter.NewGame("Centrifugal", new GameSetup { Seed = 1 });

        Assert.All(game.lman.location, place => Assert.Equal(50, place.IntelLevel[Teams.AXIS]));
    }

    [Fact]
    public void A_save_of_an_unknown_campaign_is_refused()
    {
        GameStarter.NewGame("Burma", new GameSetup { Seed = 1, SaveSlot = Slot }).SaveGame();
        // Only the campaign's name is changed, so the refusal must come from that.
        File.WriteAllText(Slot.FilePath, File.ReadAllText(Slot.FilePath).Replace("-Burma=", "-Atlantis="));

        Assert.Throws<SaveFileException>(() => GameStarter.ContinueGame(Slot, new GameSetup()));
    }

    private void AssertContinues(string campaign, SandboxManager sandbox)
    {
        GameLogic started = GameStarter.NewGame(campaign, new GameSetup { Seed = 1, SaveSlot = Slot, Sandbox = sandbox });
        Assert.True(started.SaveGame().Saved);

        // A different seed would show up forces drawn afresh instead of read from the file. The
        // sandbox settings are not passed either.
        GameLogic continued = GameStarter.ContinueGame(Slot, new GameSetup { Seed = 2 });

        Assert.Equal(campaign, continued.Campaign);
        // Compares name and place in list order, so a missing, extra or moved unit fails.
        Assert.Equal(Roll(started.uman), Roll(continued.uman));
        Assert.Equal(started.uman.Ships.Count, continued.uman.Ships.Count);
    }

    private static IEnumerable<string> Roll(UnitManager units) =>
        units.dvn.Concat<Unit>(units.sqn).Concat(units.tf).Select(unit => $"{unit.Name} at {unit.Location}");
}
