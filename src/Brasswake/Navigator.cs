using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Brasswake.Menu;
using Brasswake.Menu.Views;
using Brasswake.Platform;
using Brasswake.Screen.Views;

namespace Brasswake;

/// <summary>Decides which screen the window shows, and holds the slot of the game that it shows until the game leaves.</summary>
internal sealed class Navigator(MainWindow window, GameHost host) : IDisposable
{
    private SlotHold? hold;

    /// <summary>The game being played; none while the menu shows.</summary>
    public GameLogic? Game { get; private set; }

    /// <summary>Shows the game that the command line asks for, or else the menu.</summary>
    /// <returns>
    /// Null; or why the window can't start, in one line: the command line names a save that can't be read, a game that
    /// can't be saved, or a data folder where nothing can be.
    /// </returns>
    public string? ShowFirstScreen()
    {
        GameLogic? game;
        try
        {
            game = GameFromCommandLine();
        }
        catch (SaveFileException failure)
        {
            return failure.Message;
        }

        if (StartObjection(game) is { } problem)
        {
            return problem;
        }

        if (game is not null)
        {
            if (!CommonOptions.TryHold(host.SaveSlot(host.Start.Slot), out SlotHold? held, out string? refusal))
            {
                return refusal;
            }

            new OptionControls(host).LoadOptions();
            ShowGame(game, held);
        }
        else
        {
            ShowMenu();
        }

        return null;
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
        LetGo();
    }

    /// <summary>The window has closed: its game, if any, has left its slot.</summary>
    public void Dispose() => LetGo();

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

    // The usual folder waits for the menu's first write, but a folder that the player names must take saves from the start.
    private string? StartObjection(GameLogic? game) => game is not null
        ? CommonOptions.SaveObjection(host.SaveSlot(host.Start.Slot), host.Start.DataFolder)
        : host.Start.DataFolder == DataFolder.Default ? null : CommonOptions.FolderObjection(host.Start.DataFolder);

    private void ShowGame(GameLogic game, SlotHold slot)
    {
        LetGo();
        hold = slot;
        Game = game;
        window.CurrentScreen = new GameScreen(game, host, ShowMenu);
    }

    private void LetGo()
    {
        hold?.Dispose();
        hold = null;
    }
}
