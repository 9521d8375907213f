using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Core.Campaigns;

/// <summary>The ways into a game. Each gives one that is ready for its next turn to be opened.</summary>
public static class GameStarter
{
    /// <summary>Starts the campaign or, when the set-up enables the sandbox, a sandbox game on its map.</summary>
    /// <exception cref="InvalidDataException">There is no such campaign, or its data is faulty.</exception>
    public static GameLogic NewGame(string campaign, GameSetup setup)
    {
        GameLogic game = SetCampaign(campaign, setup);
        game.uman.DeployForces(campaign, game.Sandbox);
        return game;
    }

    /// <summary>Continues the game in the slot. Its forces come from the save alone: nothing is deployed.</summary>
    /// <exception cref="SaveFileException">The slot holds no game that can be read.</exception>
    public static GameLogic ContinueGame(SaveSlot slot, GameSetup setup) =>
        GameLogic.LoadEncodedFile(slot, setup, (campaign, saved) =>
            CampaignCatalogue.Contains(campaign) ? SetCampaign(campaign, saved) : null);

    /// <summary>The same from a copy of the slot's file: each game made from one copy starts from the same position.</summary>
    /// <exception cref="SaveFileException">The copy holds no game that can be read.</exception>
    public static GameLogic ContinueGame(SaveCopy copy, GameSetup setup) =>
        GameLogic.LoadEncodedFile(copy, setup, (campaign, saved) =>
            CampaignCatalogue.Contains(campaign) ? SetCampaign(campaign, saved) : null);

    private static GameLogic SetCampaign(string campaign, GameSetup setup) =>
        new(CampaignCatalogue.GetScenario(campaign), CampaignCatalogue.CreateLocations(campaign), setup);
}
