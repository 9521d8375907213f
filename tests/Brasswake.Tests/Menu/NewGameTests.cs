using Avalonia.Headless.XUnit;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Menu;

namespace Brasswake.Tests.Menu;

public sealed class NewGameTests
{
    [AvaloniaTheory]
    [InlineData("The Allies", "Philippines (Tutorial)", "The promise to return", "Philippines", Teams.ALLIED)]
    [InlineData("The Allies", "Coral Sea", "The road to Australia", "CoralSea", Teams.ALLIED)]
    [InlineData("Japan", "Centrifugal Offensive", "The strike south", "Centrifugal", Teams.AXIS)]
    public void A_campaign_starts_as_chosen(string side, string name, string headline, string campaign, int team)
    {
        using var player = new MenuDriver();
        player.Open();
        MenuManager menu = player.Menu;

        player.Click("New campaign", side);
        player.Choose("Campaign", name);
        player.Choose("Difficulty", "Hard");

        // Second thoughts at the slots lose none of the choices.
        player.Click("Start campaign", "Back");
        Assert.Contains(headline, player.Texts);
        player.Click("Start campaign");
        Assert.Contains("Select Save Slot", player.Texts);
        Assert.Contains(player.Texts, text => text?.Contains("overwritten") == true);
        player.ClickSlot(4);

        GameLogic game = player.Game;
        Assert.Equal((campaign, team, AI.HARD), (game.victory.Name, game.PlayerTeam, game.ai.Difficulty));
        Assert.Equal(4, game.Setup.SaveSlot?.Number);
        Assert.False(game.Sandbox.SandboxEnabled);
        Assert.False(menu.MusicPlayer.IsPlaying);
    }

    [AvaloniaFact]
    public void Every_sandbox_control_reaches_the_game()
    {
        using var player = new MenuDriver();
        player.Open();
        player.Click("Sandbox");
        (string Label, string Option, int Side)[] choices =
        [
            ("Map", "Centrifugal Offensive", 0), ("Month", "December", 0), ("Year", "1945", 0), ("Bases", "Historical owners", 0),
            ("Your side", "Japan", 0), ("Difficulty", "Easy", 0),
            ("Industry", "1000", 0), ("Army", "None", 0), ("Air force", "1  Token", 0), ("Navy", "3  Strong", 0),
            ("Industry", "250", 1), ("Army", "4  Large", 1), ("Air force", "5  Huge", 1), ("Navy", "6  Vast", 1),
        ];

        Array.ForEach(choices, choice => player.Choose(choice.Label, choice.Option, choice.Side));
        player.Click("Start sandbox");
        player.ClickSlot(0);

        var expected = new SandboxManager
        {
            SandboxEnabled = true,
            StartMonth = 12,
            StartYear = 1945,
            BaseOwnership = SandboxManager.MapOwners,
            PlayerTeam = Teams.AXIS,
            Difficulty = AI.EASY,
            AlliedIndustry = 1000,
            AlliedArmy = 0,
            AlliedAir = 1,
            AlliedSea = 3,
            AxisIndustry = 250,
            AxisArmy = 4,
            AxisAir = 5,
            AxisSea = 6,
        };
        Assert.Equal(("Centrifugal", expected), (player.Game.victory.Name, player.Game.Sandbox));
    }

    [AvaloniaFact]
    public void A_decided_game_is_followed_once_by_the_thanks_which_lead_to_the_whole_Pacific()
    {
        using var player = new MenuDriver();
        player.Open();
        player.Click("Sandbox", "Start sandbox");
        player.ClickSlot(0);
        foreach (Location place in player.Game.lman.location)
        {
            place.Team = Teams.ALLIED;
        }

        player.Game.CheckVictoryConditions();
        player.Open();
        Assert.DoesNotContain("Visit the store", player.Texts);
        player.Click("Fight for the whole Pacific", "Start sandbox");
        player.ClickSlot(0);
        Assert.Equal("Brasswake", player.Game.victory.Name);

        player.Click("Menu");
        Assert.Equal(MenuPage.MenuPanel, player.Menu.Page);
    }
}
