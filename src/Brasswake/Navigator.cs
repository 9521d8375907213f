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
        if (host.Start is { Continue: false, Campaign: null })
        {
            return ShowMenuFirst();
        }

        try
        {
            return StartFromCommandLine(host.SaveSlot(host.Start.Slot));
        }
        catch (SaveFileException failure)
        {
            return failure.Message;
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
        LetGo();
    }

    /// <summary>The window has closed: its game, if any, has left its slot.</summary>
    public void Dispose() => LetGo();

    // The usual folder waits for the menu's first write, but a folder that the player names must take saves from the start.
    private string? ShowMenuFirst()
    {
        DataFolder folder = host.Start.DataFolder;
        string? problem = folder == DataFolder.Default ? null : CommonOptions.FolderObjection(folder);
        if (problem is null)
        {
            ShowMenu();
        }

        return problem;
    }

    /// <exception cref="SaveFileException">The save to continue can't be read.</exception>
    private string? StartFromCommandLine(SaveSlot slot)
    {
        if (host.Start.Continue)
        {
            // Nothing is made for a save that isn't there.
            slot.RefuseIfEmpty();
        }

        if (CommonOptions.SaveObjection(slot, host.Start.DataFolder) is { } problem)
        {
            return problem;
        }

        if (!SlotClaim.OnCommandLine(slot).TryHold(out SlotHold? held, out string? refusal))
        {
            return refusal;
        }

        if (held.TakeNotice() is { } notice)
        {
            Console.Error.WriteLine(CommonOptions.OneLine(notice));
        }

        Play(slot, held);
        return null;
    }

    // Held before its save is read: a game saved in the slot meanwhile would otherwise be overwritten by the older one.
    private void Play(SaveSlot slot, SlotHold held)
    {
        try
        {
            GameLogic game = GameFromCommandLine(slot, held);
            new OptionControls(host).LoadOptions();
            ShowGame(game, held);
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    private GameLogic GameFromCommandLine(SaveSlot slot, SlotHold held)
    {
        GameSetup setup = host.CreateSetup(host.Start.Slot, host.Start.Difficulty) with { Hold = held };
        return host.Start is { Continue: false, Campaign: { } campaign }
            ? GameStarter.NewGame(campaign, setup)
            : GameStarter.ContinueGame(slot, setup);
    }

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
