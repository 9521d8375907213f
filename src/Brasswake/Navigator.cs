using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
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

    private void ShowGame(GameLogic game) => window.CurrentScreen = new GameScreen(game, host, window.Close);
}
