/*
 * Walks through the menu's panels in a headless window and checks that they fit, that the
 * slideshow and manual start over when opened again, and that leaving the menu works. MenuDriver
 * opens the menu, clicks buttons by their text and lists the texts in view. The store page test
 * does without it and listens to MenuManager's event directly, so no browser is started.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Brasswake.Menu;
using Brasswake.Menu.Content;
using Brasswake.Platform;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Menu;

public sealed class MenuPanelTests
{
    [AvaloniaTheory]
    [InlineData(1600, 900)]
    [InlineData(1024, 640)]
    [InlineData(720, 1280)]
    public void Every_panel_keeps_its_controls_in_the_window(int width, int height)
    {
        using var driver = new MenuDriver(width, height);
        // Two saved games and a slot file that holds no game give the slot panels filled, damaged
        // and empty slots to lay out.
        driver.SaveGame("CoralSea", 0);
        driver.SaveGame("Centrifugal", 1);
        File.WriteAllText(driver.Host.SaveSlot(4).FilePath, "?");
        driver.Open();
        MenuManager menu = driver.Menu;
        Action[] panels =
        [
            menu.ShowMenu, menu.ShowCampaignTeamSelect, menu.ShowAlliedCampaignSelect, menu.ShowJapaneseCampaignSelect,
            menu.StartCampaign, menu.ContinueGame, menu.ShowSandboxSetup, menu.ShowWholePacificSandbox, menu.ShowManual,
            menu.ShowOptions, menu.ShowSlideshow, menu.ShowBrasswakeAd,
        ];

        foreach (Action show in panels)
        {
            // Going back to the main panel first gives each panel the same starting point,
            // whatever the one before it left behind.
            menu.ShowMenu();
            show();
            driver.Window.Step();
            // The array holds plain method groups, so Method.Name is the name of the menu method
            // and tells the pictures apart.
            driver.Window.Screenshot($"menu-{width}-{show.Method.Name}");
            // The whole of each visible button and box must lie inside the window; one that sticks
            // out by part of its width fails.
            Assert.All(
                driver.Window.Visible<Control>().Where(control => control is Button or ComboBox),
                control => Assert.True(new Rect(0, 0, width, height).Contains(driver.Window.BoundsOf(control))));
        }
    }

    [AvaloniaFact]
    public void The_slideshow_moves_on_at_each_press_and_ends_on_the_main_panel()
    {
        using var driver = new MenuDriver();
        driver.Open();

        // The second showing proves that the slides begin again at the first one.
        for (int showing = 0; showing < 2; showing++)
        {
            driver.Click("How to play");
            foreach (Slide slide in TextFiles.Read<Slide[]>("slides.json"))
            {
                driver.Window.Screenshot($"slide-{slide.Title}");
                // A right click must not move the slideshow on: the slide's title has to be there
                // still. The left click further down does move it.
                driver.Window.Click(new Point(5, 5), MouseButton.Right);
                Assert.Contains(slide.Title, driver.Texts);
                // Callouts are given in the picture's own pixels, so they are checked against the
                // size of its source and not its size on screen.
                var picture = new Rect(Assert.Single(driver.Window.Visible<Image>()).Source?.Size ?? default);
                Assert.All(slide.Callouts, callout => Assert.True(picture.Contains(new Point(callout.X, callout.Y))));
                driver.Window.Click(new Point(5, 5));
                driver.Window.Step();
            }

            Assert.Equal(MenuPage.MenuPanel, driver.Menu.Page);
        }
    }

    [AvaloniaFact]
    public void The_manual_jumps_to_a_chapter_and_opens_at_its_top_again()
    {
        using var driver = new MenuDriver();
        driver.Open();

        driver.Click("Manual", "The sea phase");
        driver.Window.Screenshot("manual-chapter");
        Assert.True(Assert.Single(driver.Window.Visible<ScrollViewer>()).Offset.Y > 0);

        driver.Click("Back", "Manual");
        // The chapter left the manual scrolled down, so an offset of 0 shows that opening it
        // resets the position.
        Assert.Equal(0, Assert.Single(driver.Window.Visible<ScrollViewer>()).Offset.Y);
    }

    [AvaloniaTheory]
    [InlineData("https://example.org/game", true)]
    [InlineData("http://example.org/game", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("calc.exe", false)]
    [InlineData(null, false)]
    public void Only_an_https_store_page_is_opened(string? address, bool isOpened)
    {
        using var window = new TestWindow();
        using var menu = new MenuManager(window.Host) { Sibling = new SiblingProduct("Title", "Text", address) };
        Uri? opened = null;
        // Stays null unless the menu asks for a page; the addresses with another scheme, with
        // none, or missing altogether must raise no event.
        menu.BrowserRequested += page => opened = page;

        menu.OpenBKPlayStorePage();

        Assert.Equal(isOpened ? address : null, opened?.AbsoluteUri);
    }

    [AvaloniaFact]
    public void Quit_closes_the_window()
    {
        using var driver = new MenuDriver();
        driver.Open();

        driver.Click("Quit");

        Assert.False(driver.Window.Window.IsVisible);
    }
}
