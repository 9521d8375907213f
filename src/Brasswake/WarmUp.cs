using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Menu.Scenery;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake;

/// <summary>
/// Does on idle cores, while the window opens, what the player would otherwise wait for later. Nothing waits for it, but
/// what fails here is reported at once: it is a fault of the game, which would fail again where the player needs it.
/// </summary>
internal static class WarmUp
{
    /// <summary>Small, and fought in the air, at sea and on land.</summary>
    private const string RehearsalCampaign = "CoralSea";

    public static void Begin(StartOptions start)
    {
        if (start is { Campaign: null, Continue: false })
        {
            Task.Run(PaintMenu).ReportFailure();
        }

        Task.Run(RehearseTurn).ReportFailure();
    }

    private static SKImage[] PaintMenu() => [Sunrise.Picture, Posters.Of(Teams.ALLIED), Posters.Of(Teams.AXIS)];

    // A game without a slot is never saved. Playing its turn reads the catalogues and compiles the rules.
    private static void RehearseTurn()
    {
        GameLogic game = GameStarter.NewGame(RehearsalCampaign, new GameSetup { FriendlyAI = true });
        game.StartTurn(skipAI: false);
        game.EndTurn();
        game.GenerateIntelligence();
    }
}
