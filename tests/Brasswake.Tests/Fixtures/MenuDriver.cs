/*
 * Joins a Navigator to a TestWindow, so that tests can go through menus by caption and look at
 * what follows. Building it shows no screen: a test calls Open, or ShowFirstScreen on the
 * Navigator, before it uses Menu or clicks. Clicks and choices step the clock, so the next lookup
 * sees the screen they led to.
 */
using Avalonia.Automation;
using Avalonia.Controls;
using Brasswake.Core;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn;
using Brasswake.Menu;
using Brasswake.Menu.Views;
using Brasswake.Platform;

namespace Brasswake.Tests.Fixtures;

/// <summary>Works the application from its menu, as a player would.</summary>
internal sealed class MenuDriver : IDisposable
{
    public MenuDriver(int width = 1600, int height = 900, StartOptions? start = null, GameLog? log = null)
    {
        // The seed of 1 applies only when no start is given; a caller's own options are used as
        // they are.
        Window = new TestWindow(width, height, start ?? new StartOptions { Seed = 1 }, log: log);
        Navigator = new Navigator(Window.Window, Window.Host);
    }

    public TestWindow Window { get; }

    public Navigator Navigator { get; }

    public GameHost Host => Window.Host;

    public MenuManager Menu => Assert.IsType<MenuScreen>(Window.Window.CurrentScreen).Menu;

    /// <summary>
    /// Fails the test, instead of giving null, when no game has been started.
    /// </summary>
    public GameLogic Game => Assert.IsType<GameLogic>(Navigator.Game);

    public string OptionsFile => Host.Start.DataFolder.PathOf("options.txt");

    public IEnumerable<string> Texts => Window.Texts;

    public void Open()
    {
        Navigator.ShowMenu();
        Window.Step();
    }

    public void Click(params string[] captions)
    {
        foreach (string caption in captions)
        {
            Window.Click(caption);
            Window.Step();
        }
    }

    /// <summary>
    /// Slots count from 0 and their captions from 1, so slot 2 is the button "3".
    /// </summary>
    public void ClickSlot(int number) => Click($"{number + 1}");

    /// <summary>Opens the drop-down with this label, the first unless told otherwise, and clicks an option.</summary>
    public void Choose(string label, string option, int occurrence = 0)
    {
        // The occurrence counts from 0 among the visible boxes with this label. The step that
        // follows lets the drop-down open before its items are looked for.
        Window.Click(Window.Visible<ComboBox>().Where(box => AutomationProperties.GetName(box) == label).ElementAt(occurrence));
        Window.Step();
        Window.Click(Assert.Single(Window.Visible<ComboBoxItem>(), item => Equals(item.Content, option)));
        Window.Step();
    }

    /// <summary>Plays one turn of a campaign, which leaves its save in the slot.</summary>
    public void SaveGame(string campaign, int slot) =>
        Assert.True(GameStarter.NewGame(campaign, Host.CreateSetup(slot, AI.EASY) with { Seed = 1 }).EndTurn().Saved);

    public void Dispose()
    {
        Navigator.Dispose();
        Window.Dispose();
    }
}
