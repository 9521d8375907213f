using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Core.Tests.Campaigns;

public sealed class GameStarterTests : IDisposable
{
    private readonly SaveSlot slot = new(Directory.CreateTempSubdirectory("brasswake").FullName, 0);

    public void Dispose() => Directory.Delete(slot.Folder, recursive: true);

    [Theory]
    [MemberData(nameof(CampaignDataTests.Campaigns), MemberType = typeof(CampaignDataTests))]
    public void A_campaign_continues_with_its_saved_forces_and_no_others(string campaign) =>
        AssertContinues(campaign, new SandboxManager());

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void A_sandbox_game_continues_with_its_saved_forces_and_no_others(int level) => AssertContinues("Brasswake", new()
    {
        SandboxEnabled = true,
        BaseOwnership = SandboxManager.RandomOwnersAndNations,
        AxisArmy = level,
        AxisAir = level,
        AxisSea = level,
        AlliedArmy = level,
        AlliedAir = level,
        AlliedSea = level,
    });

    [Fact]
    public void Japan_opens_the_war_knowing_something_of_every_place()
    {
        GameLogic game = GameStarter.NewGame("Centrifugal", new GameSetup { Seed = 1 });

        Assert.All(game.lman.location, place => Assert.Equal(50, place.IntelLevel[Teams.AXIS]));
    }

    [Fact]
    public void A_save_of_an_unknown_campaign_is_refused()
    {
        GameStarter.NewGame("Burma", new GameSetup { Seed = 1, SaveSlot = slot }).SaveGame();
        File.WriteAllText(slot.FilePath, File.ReadAllText(slot.FilePath).Replace("-Burma=", "-Atlantis="));

        Assert.Throws<SaveFileException>(() => GameStarter.ContinueGame(slot, new GameSetup()));
    }

    private void AssertContinues(string campaign, SandboxManager sandbox)
    {
        GameLogic started = GameStarter.NewGame(campaign, new GameSetup { Seed = 1, SaveSlot = slot, Sandbox = sandbox });
        Assert.True(started.SaveGame().Saved);

        GameLogic continued = GameStarter.ContinueGame(slot, new GameSetup { Seed = 2 });

        Assert.Equal(campaign, continued.Campaign);
        Assert.Equal(Roll(started.uman), Roll(continued.uman));
        Assert.Equal(started.uman.Ships.Count, continued.uman.Ships.Count);
    }

    private static IEnumerable<string> Roll(UnitManager units) =>
        units.dvn.Concat<Unit>(units.sqn).Concat(units.tf).Select(unit => $"{unit.Name} at {unit.Location}");
}
