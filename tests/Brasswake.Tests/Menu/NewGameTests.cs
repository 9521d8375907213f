/*
 * Plays through the menu as a player would, from the first click to a started game, and then reads
 * the settings from that game. MenuDriver picks options by the label of their control and save
 * slots by number; its Game is the one that the last slot click started. Together the tests cover
 * the campaigns of both sides, the sandbox's controls, and the panel that follows a decided game.
 */
using Avalonia.Headless.XUnit;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Menu;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Menu;

public sealed class NewGameTests
{
    [AvaloniaTheory]
    [InlineData("The Allies", "Philippines (Tutorial)", "The promise to return", "Philippines", Teams.ALLIED)]
    [InlineData("The Allies", "Coral Sea", "The road to Australia", "CoralSea", Teams.ALLIED)]
    [InlineData("Japan", "Centrifugal Offensive", "The strike south", "Centrifugal", Teams.AXIS)]
    public void A_campaign_starts_as_chosen(string side, string name, string headline, string campaign, int team)
    {
        using var driver = new MenuDriver();
        driver.Open();
        MenuManager menu = driver.Menu;

        driver.Click("New campaign", side);
        driver.Choose("Campaign", name);
        driver.Choose("Difficulty", "Hard");

        // Second thoughts at the slots lose none of the choices.
        driver.Click("Start campaign", "Back");
        // The headline belongs to the chosen campaign, so seeing it after Back shows that the
        // choice was kept; the difficulty is checked later, in the started game.
        Assert.Contains(headline, driver.Texts);
        driver.Click("Start campaign");
        Assert.Contains("Select Save Slot", driver.Texts);
        Assert.Contains(driver.Texts, text => text.Contains("overwritten", StringComparison.Ordinal));
        driver.ClickSlot(4);

        GameLogic game = driver.Game;
        Assert.Equal((campaign, team, AI.HARD), (game.victory.Name, game.PlayerTeam, game.ai.Difficulty));
        // Slots have the same number on the panel and in the setup: clicking slot 4 gives a game
        // that saves to number 4.
        Assert.Equal(4, game.Setup.SaveSlot?.Number);
        Assert.False(game.Sandbox.SandboxEnabled);
        // The menu's music must stop when the game takes over.
        Assert.False(menu.MusicPlayer.IsPlaying);
    }

    [AvaloniaFact]
    public void Every_sandbox_control_reaches_the_game()
    {
        using var driver = new MenuDriver();
        driver.Open();
        driver.Click("Sandbox");
        (string Label, string Option, int Side)[] choices =
        [
            ("Map", "Centrifugal Offensive", 0), ("Month", "December", 0), ("Year", "1945", 0), ("Bases", "Historical owners", 0),
            ("Your side", "Japan", 0), ("Difficulty", "Easy", 0),
            ("Industry", "1000", 0), ("Army", "None", 0), ("Air force", "1  Token", 0), ("Navy", "3  Strong", 0),
            ("Industry", "250", 1), ("Army", "4  Large", 1), ("Air force", "5  Huge", 1), ("Navy", "6  Vast", 1),
        ];

        // Some labels occur once for each side, and Side picks between them: 0 is the Allied
        // control, 1 the Axis one. The figures differ between the sides, so a control wired to the
        // wrong side shows up: "4  Large" for side 1 must become AxisArmy 4 and not AlliedArmy.
        Array.ForEach(choices, choice => driver.Choose(choice.Label, choice.Option, choice.Side));
        driver.Click("Start sandbox");
        driver.ClickSlot(0);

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
        // The settings are compared as a whole, so one that strays from its choice fails the test.
        Assert.Equal(("Centrifugal", expected), (driver.Game.victory.Name, driver.Game.Sandbox));
    }

    [AvaloniaFact]
    public void A_decided_game_is_followed_once_by_the_thanks_which_lead_to_the_whole_Pacific()
    {
        using var driver = new MenuDriver();
        driver.Open();
        driver.Click("Sandbox", "Start sandbox");
        driver.ClickSlot(0);
        // One side holding all places decides the game, whatever the sandbox's victory conditions
        // ask for.
        foreach (Location place in driver.Game.lman.location)
        {
            place.Team = Teams.ALLIED;
        }

        driver.Game.CheckVictoryConditions();
        // This opening shows the thanks. No store button may appear here, while the way to the
        // whole Pacific does.
        driver.Open();
        Assert.DoesNotContain("Visit the store", driver.Texts);
        driver.Click("Fight for the whole Pacific", "Start sandbox");
        driver.ClickSlot(0);
        Assert.Equal("Brasswake", driver.Game.victory.Name);

        // The thanks have had their turn, so leaving the second game leads to the main panel.
        driver.Click("Menu");
        Assert.Equal(MenuPage.MenuPanel, driver.Menu.Page);
    }
}
