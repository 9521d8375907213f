using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Brasswake.Map;
using Brasswake.Platform;
using Brasswake.Screen;

namespace Brasswake;

/// <summary>Decides which screen the window shows.</summary>
internal sealed class Navigator(MainWindow window, GameHost host)
{
    private const string WholePacific = "Brasswake";

    /// <exception cref="SaveFileException">The command line names a save that can't be read.</exception>
    public void ShowFirstScreen()
    {
        GameSetup setup = host.CreateSetup(host.Start.Slot, host.Start.Difficulty);
        ShowGame(host.Start.Continue
            ? GameStarter.ContinueGame(host.SaveSlot(host.Start.Slot), setup)
            : GameStarter.NewGame(host.Start.Campaign ?? WholePacific, setup));
    }

    private void ShowGame(GameLogic game)
    {
        var map = new MapManager(game.uman, host.Options, host.Log);
        map.Camera.SetDefaultView(game.victory.DefaultCameraPosition, game.victory.DefaultCameraZoom);
        window.CurrentScreen = new GameScreen(map, host.Clock, game.Calendar.GetDateInt());
    }
}
