using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Brasswake.Menu;
using Brasswake.Menu.Views;
using Brasswake.Platform;
using Brasswake.Screen.Views;

namespace Brasswake;

/// <summary>Decides which screen the window shows.</summary>
internal sealed class Navigator(MainWindow window, GameHost host)
{
    /// <summary>The game being played; none while the menu shows.</summary>
    public GameLogic? Game { get; private set; }

    /// <exception cref="SaveFileException">The command line names a save that can't be read.</exception>
    public void ShowFirstScreen()
    {
        if (GameFromCommandLine() is { } game)
        {
            new OptionControls(host).LoadOptions();
            ShowGame(game);
        }
        else
        {
            ShowMenu();
        }
    }

    public void ShowMenu()
    {
        var menu = new MenuManager(host) { ShowBKAd = Game is { victor: not GameLogic.Undecided } };
        menu.GameReady += ShowGame;
        menu.QuitRequested += window.Close;
        menu.BrowserRequested += address => window.Launcher.LaunchUriAsync(address);
        menu.InitialiseMenu();
        Game = null;
        window.CurrentScreen = new MenuScreen(menu, host);
    }

    private GameLogic? GameFromCommandLine()
    {
        GameSetup setup = host.CreateSetup(host.Start.Slot, host.Start.Difficulty);
        return host.Start switch
        {
            { Continue: true } => GameStarter.ContinueGame(host.SaveSlot(host.Start.Slot), setup),
            { Campaign: { } campaign } => GameStarter.NewGame(campaign, setup),
            _ => null,
        };
    }

    private void ShowGame(GameLogic game)
    {
        Game = game;
        window.CurrentScreen = new GameScreen(game, host, ShowMenu);
    }
}
