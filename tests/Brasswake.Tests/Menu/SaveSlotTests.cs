/*
 * Drives the menu through MenuDriver and checks how it lists, loads, refuses and replaces the
 * saves in its six slots. A test typically puts a file, link or folder at a slot's path, opens the
 * menu, clicks by caption or by slot number, then reads the labels, the shown texts and the
 * navigator's game. What is on disk before the slots are shown decides the list; what changes
 * afterwards must be noticed by the click. Code counts slots from 0 and messages from 1, so
 * SaveSlot(2) is told as slot 3. Two drivers given one DataFolder stand for two windows over the
 * same saves.
 */
using System.Globalization;
using Avalonia.Headless.XUnit;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Menu;
using Brasswake.Platform;
using Brasswake.Platform.Sound;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Menu;

public sealed class SaveSlotTests
{
    /// <summary>
    /// The number before ",0|" counts months: 504 is December 1941, so 509, five months on, is May
    /// 1942. A name that begins with $ is listed as a sandbox game, and a campaign that the menu
    /// doesn't know still gets its date.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("SAVE 145-CoralSea=1|||||509,0|", "Coral Sea \nMay 1942")]
    [InlineData("SAVE 145-$0Centrifugal=1|||||504,0|", "Centrifugal Offensive (Sandbox)\nDecember 1941")]
    [InlineData("SAVE 145-$1Brasswake=0|||||504,0|", "Unknown campaign (Sandbox)\nDecember 1941")]
    public void A_slot_names_its_campaign_and_date(string save, string summary)
    {
        using var driver = new MenuDriver();
        File.WriteAllText(driver.Host.SaveSlot(1).FilePath, save);

        driver.Open();

        // Comparing the whole list also shows that the save in slot 1 changes no other label.
        Assert.Equal(["Empty", summary, "Empty", "Empty", "Empty", "Empty"], driver.Menu.SaveSlotLabel.Select(slot => slot.Text));
    }

    /// <summary>
    /// Slot 0 holds text that is no save, slot 1 is empty and slot 2 holds a real game, so the
    /// three clicks cover the three states a slot can be found in here.
    /// </summary>
    [AvaloniaFact]
    public void Only_a_slot_with_a_readable_game_can_be_continued()
    {
        using var driver = new MenuDriver();
        File.WriteAllText(driver.Host.SaveSlot(0).FilePath, "not a save");
        driver.SaveGame("CoralSea", 2);
        driver.Open();

        driver.Click("Continue");
        driver.ClickSlot(0);
        driver.ClickSlot(1);
        // "Load Game" is still among the texts, so neither click has left the page. The warning
        // about overwriting belongs to a new game and must stay away when continuing.
        Assert.Contains("Load Game", driver.Texts);
        Assert.Contains("Unreadable", driver.Texts);
        Assert.DoesNotContain(driver.Texts, text => text.Contains("overwritten", StringComparison.Ordinal));
        driver.ClickSlot(2);

        GameLogic game = driver.Game;
        // NewGame is false only if the game came from the save, and the slot number shows that
        // later saves are tied to the slot that was clicked.
        Assert.Equal(("CoralSea", false, 2), (game.victory.Name, game.Setup.NewGame, game.Setup.SaveSlot?.Number));
    }

    [AvaloniaFact]
    public void The_click_on_a_slot_is_heard_although_it_closes_the_menu()
    {
        using var player = new MenuDriver();
        player.SaveGame("CoralSea", 0);
        player.Open();
        player.Click("Continue");
        // The click on "Continue" may have left the button clip in a source. Without this stop,
        // the assertion could pass on that earlier sound instead of the click on the slot.
        player.Host.Sound.Sources.ToList().ForEach(source => source.Stop());

        player.ClickSlot(0);

        Assert.Contains(player.Host.Sound.Sources, source => source.Current?.Clip == Clip.Button);
    }

    /// <summary>
    /// Each kind is made by Spoil, where "folder" takes the default branch. The text for "nowhere"
    /// stops at the bracket because what follows depends on the temporary path of the run.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("bytes", "The file is not text. A new game can replace it.")]
    [InlineData("huge", "The file is far too large, at 104857600 bytes. A new game can replace it.")]
    [InlineData("loop", "It is a link that leads into a loop of links. Nothing can be saved here.")]
    [InlineData("nowhere", "It is a link to nowhere (")]
    [InlineData("folder", "Nothing can be saved here.")]
    public void A_slot_that_cannot_be_read_says_why(string kind, string reason)
    {
        using var driver = new MenuDriver();
        Spoil(driver.Host.SaveSlot(2).FilePath, kind);

        driver.Open();

        SlotSummary slot = driver.Menu.SaveSlotLabel[2];
        Assert.Equal("Unreadable", slot.Title);
        Assert.Contains(reason, slot.Detail, StringComparison.Ordinal);
        // Detail is the short text for the list, while Reason names the full path, as a message
        // outside the list must.
        Assert.StartsWith($"Cannot load {driver.Host.SaveSlot(2).FilePath}: ", slot.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// Loads the same spoilt slot twice, first through StartOptions as the command line would and
    /// then by a click, and expects one and the same sentence from both.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("bytes")]
    [InlineData("huge")]
    public void A_click_on_a_slot_that_cannot_be_read_tells_why_in_the_command_lines_words(string kind)
    {
        using var driver = new MenuDriver();
        string path = driver.Host.SaveSlot(2).FilePath;
        Spoil(path, kind);
        var continuing = new StartOptions { Seed = 1, DataFolder = driver.Host.Start.DataFolder, Continue = true, Slot = 2 };
        string? told;
        // This driver is disposed before the menu is opened, so the two never work on the shared
        // folder at the same time.
        using (var commandLine = new MenuDriver(start: continuing))
        {
            told = commandLine.Navigator.ShowFirstScreen();
        }

        driver.Open();
        driver.Click("Continue");
        driver.ClickSlot(2);

        // This also fails if ShowFirstScreen returned null, so the comparison below has a real
        // message to look for.
        Assert.StartsWith($"Cannot load {path}: ", told, StringComparison.Ordinal);
        Assert.Contains(told, driver.Texts);
        Assert.Null(driver.Navigator.Game);
        Assert.Equal(MenuPage.SaveSlotPanel, driver.Menu.Page);
    }

    [AvaloniaFact]
    public void A_new_game_is_refused_in_a_slot_that_a_folder_stands_in()
    {
        var log = new RecordedLog();
        using var driver = new MenuDriver(log: log.Log);
        Directory.CreateDirectory(driver.Host.SaveSlot(4).FilePath);
        driver.Open();

        driver.Click("New campaign", "The Allies", "Start campaign");
        driver.ClickSlot(4);

        Assert.Null(driver.Navigator.Game);
        Assert.Equal(MenuPage.SaveSlotPanel, driver.Menu.Page);
        string Refusal = $"{driver.Host.SaveSlot(4).FilePath} is a folder: nothing can be saved in slot 5. Choose another slot.";
        Assert.Contains(Refusal, driver.Texts);
        // The refusal must reach the log as well as the screen, and only once for one click.
        Assert.Single(log.Lines, line => line == Refusal);
    }

    /// <summary>
    /// Each row is a way to the page of slots, spread into the params array: a new game and a
    /// continued one must both respect the other window's hold.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("New campaign", "The Allies", "Start campaign")]
    [InlineData("Continue")]
    public void A_slot_that_another_window_plays_in_is_refused_until_its_game_leaves(params string[] way)
    {
        using var first = new MenuDriver();
        using var second = new MenuDriver(start: new StartOptions { Seed = 1, DataFolder = first.Host.Start.DataFolder });
        first.SaveGame("CoralSea", 2);
        first.SaveGame("CoralSea", 3);
        // Kept from before any play, to show further down that the refused click wrote nothing to
        // the slot.
        byte[] saved = File.ReadAllBytes(first.Host.SaveSlot(2).FilePath);
        first.Open();
        first.Click("Continue");
        first.ClickSlot(2);
        second.Open();

        second.Click(way);
        second.ClickSlot(2);

        Assert.Null(second.Navigator.Game);
        Assert.Equal(MenuPage.SaveSlotPanel, second.Menu.Page);
        Assert.Contains("Another game is being played in slot 3: choose another slot, or end that game first.", second.Texts);
        Assert.Equal(saved, File.ReadAllBytes(first.Host.SaveSlot(2).FilePath));
        // The refusal concerns one slot only: the same window can go on to play in the next one
        // without starting over.
        second.ClickSlot(3);
        Assert.Equal(3, second.Game.Setup.SaveSlot?.Number);
        // The two games end in different ways, one by going back to the menu and one by disposing
        // its navigator. Both ways must give the slot up.
        first.Navigator.ShowMenu();
        second.Navigator.Dispose();
        Assert.All([2, 3], slot =>
        {
            using SlotHold? free = SlotHold.TryTake(first.Host.SaveSlot(slot));
            // Getting a hold shows that no game has kept the slot. The using gives it back at
            // once, so the check itself leaves nothing held.
            Assert.NotNull(free);
        });
    }

    /// <summary>
    /// Here the folder itself is the obstacle, so the notice names the folder and its path, not a
    /// slot, and no other slot is suggested.
    /// </summary>
    [AvaloniaFact]
    public void A_game_is_refused_where_nothing_can_be_saved()
    {
        using var cramped = new CrampedFolder();
        using var driver = new MenuDriver(start: new StartOptions { Seed = 1, DataFolder = new DataFolder(cramped.Path) });
        driver.Open();

        driver.Click("New campaign", "The Allies", "Start campaign");
        driver.ClickSlot(0);

        Assert.Null(driver.Navigator.Game);
        Assert.Equal(MenuPage.SaveSlotPanel, driver.Menu.Page);
        Assert.Contains($"Nothing can be saved in {cramped.Path}: its path leaves no room for the names of saves.", driver.Texts);
    }

    [AvaloniaFact]
    public void A_new_game_can_replace_an_unreadable_one()
    {
        using var driver = new MenuDriver();
        File.WriteAllBytes(driver.Host.SaveSlot(3).FilePath, [0xFF, 0xC0, 0x00]);
        driver.Open();

        // The last caption clicks the slot by its title, which works because slot 3 is the only
        // unreadable one. One click is enough: the list already said that a new game can replace
        // the file.
        driver.Click("New campaign", "The Allies", "Start campaign", "Unreadable");
        driver.Game.EndTurn();
        driver.Open();

        // The menu is opened again after the turn, so this title comes from a fresh reading of the
        // slot, now a save in place of the spoilt bytes.
        Assert.Equal("Philippines (Tutorial)", driver.Menu.SaveSlotLabel[3].Title);
    }

    /// <summary>
    /// This short save has all that the list needs, a campaign and a date, so it is shown as "Coral
    /// Sea". Only the full load finds that the rest is missing, and the menu must stay open to say
    /// so.
    /// </summary>
    [AvaloniaFact]
    public void Damage_that_shows_only_on_loading_is_told_in_the_menu()
    {
        using var driver = new MenuDriver();
        File.WriteAllText(driver.Host.SaveSlot(0).FilePath, "SAVE 145-CoralSea=1|||||509,0|");
        driver.Open();

        driver.Click("Continue", "Coral Sea");

        Assert.Equal(MenuPage.SaveSlotPanel, driver.Menu.Page);
        Assert.Contains(driver.Texts, text => text.StartsWith("Cannot load", StringComparison.Ordinal));
    }

    [AvaloniaFact]
    public void A_save_of_a_newer_version_is_listed_as_one_and_refused_in_words_while_this_versions_loads()
    {
        using var driver = new MenuDriver();
        driver.SaveGame("CoralSea", 0);
        string save = File.ReadAllText(driver.Host.SaveSlot(0).FilePath);
        // Only the version changes, so nothing else can be the cause of the refusal. If the game
        // starts to write another version than 145, this replaces nothing, and the numbers in this
        // test must move along.
        string newer = save.Replace("SAVE 145-", "SAVE 146-", StringComparison.Ordinal);
        File.WriteAllText(driver.Host.SaveSlot(1).FilePath, newer);
        driver.Open();

        driver.Click("Continue");
        Assert.Equal(
            ("Saved by a newer version", "Save version 146: this version can't continue it"),
            (driver.Menu.SaveSlotLabel[1].Title, driver.Menu.SaveSlotLabel[1].Detail));
        driver.ClickSlot(1);
        Assert.Null(driver.Navigator.Game);
        string refusal = $"Cannot load {driver.Host.SaveSlot(1).FilePath}: it was saved by a newer version of Brasswake "
            + "(save version 146), and this one reads saves up to version 145.";
        Assert.Contains(refusal, driver.Texts);
        // A refused save must stay as it was, byte for byte, for the newer version to open.
        Assert.Equal(newer, File.ReadAllText(driver.Host.SaveSlot(1).FilePath));

        // The same game under its own version loads, from the same page, straight after the
        // refusal.
        driver.ClickSlot(0);
        Assert.Equal(("CoralSea", 0), (driver.Game.victory.Name, driver.Game.Setup.SaveSlot?.Number));
    }

    [AvaloniaFact]
    public void A_new_game_asks_again_for_a_slot_that_another_program_has_saved_in_since_the_list_was_shown()
    {
        using var driver = new MenuDriver();
        driver.Open();
        driver.Click("New campaign", "The Allies", "Start campaign");
        Assert.Equal("Empty", driver.Menu.SaveSlotLabel[1].Text);

        // As another program would while this window shows the slots.
        driver.SaveGame("CoralSea", 1);
        // Taken after the other program's save and before the click, to prove that the first click
        // replaces nothing.
        byte[] theirs = File.ReadAllBytes(driver.Host.SaveSlot(1).FilePath);
        driver.ClickSlot(1);

        Assert.Null(driver.Navigator.Game);
        Assert.Equal(MenuPage.SaveSlotPanel, driver.Menu.Page);
        Assert.Contains("Slot 2 now holds a game saved by another program: Coral Sea, May 1942. Click it again to replace it.", driver.Texts);
        Assert.Contains("Coral Sea", driver.Texts);
        Assert.Contains(driver.Texts, text => text.Contains("will be overwritten", StringComparison.Ordinal));
        Assert.Equal(theirs, File.ReadAllBytes(driver.Host.SaveSlot(1).FilePath));

        // The list now shows the other game with its warning, so this click is an informed one.
        // NewGame and "Philippines" show that the new campaign started instead of the saved Coral
        // Sea.
        driver.ClickSlot(1);
        Assert.Equal(("Philippines", true, 1), (driver.Game.victory.Name, driver.Game.Setup.NewGame, driver.Game.Setup.SaveSlot?.Number));
    }

    /// <summary>
    /// In each row the slot changes between the showing of the list and the click. The {0} in a
    /// notice is filled with the slot's path further down.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("saved again", "Slot 3 now holds a game saved by another program: Coral Sea, May 1942. Click it again to continue it.")]
    [InlineData("saved where empty", "Slot 3 now holds a game saved by another program: Coral Sea, May 1942. Click it again to continue it.")]
    [InlineData("spoilt", "Slot 3 has changed since it was shown. Cannot load {0}: the file is not text.")]
    [InlineData("deleted", "The game in slot 3 is gone: another program has taken it away since the slots were shown.")]
    public void A_slot_continued_is_taken_as_it_is_when_clicked(string change, string notice)
    {
        using var driver = new MenuDriver();
        // In the one case left out, the slot is listed as empty and gets its first save only after
        // the page is shown.
        if (change != "saved where empty")
        {
            driver.SaveGame("CoralSea", 2);
        }

        string path = driver.Host.SaveSlot(2).FilePath;
        driver.Open();
        driver.Click("Continue");

        switch (change)
        {
            case "saved again":
            // The same game, to the byte: only the time of its writing tells that it was saved since.
            case "saved where empty":
                driver.SaveGame("CoralSea", 2);
                break;
            case "spoilt":
                Spoil(path, "bytes");
                break;
            default:
                File.Delete(path);
                break;
        }

        // Read before the click, because the click must replace the entry in the list as well as
        // refuse to load.
        SlotSummary shown = driver.Menu.SaveSlotLabel[2];
        driver.ClickSlot(2);

        Assert.Null(driver.Navigator.Game);
        Assert.Equal(MenuPage.SaveSlotPanel, driver.Menu.Page);
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, notice, path), driver.Texts);
        Assert.NotEqual(shown, driver.Menu.SaveSlotLabel[2]);

        // Once the list shows the game that is there, a click continues it.
        if (change.StartsWith("saved", StringComparison.Ordinal))
        {
            driver.ClickSlot(2);
            Assert.Equal(("CoralSea", false, 2), (driver.Game.victory.Name, driver.Game.Setup.NewGame, driver.Game.Setup.SaveSlot?.Number));
        }
    }

    [AvaloniaFact]
    public void The_slots_are_read_again_each_time_they_are_shown()
    {
        using var driver = new MenuDriver();
        driver.Open();
        driver.Click("Continue", "Back");

        // As another window would, while this one shows its menu.
        driver.SaveGame("CoralSea", 2);
        // Open isn't called again, so only the showing of the page can have found the new save.
        // Slots remembered from the first visit would still say "Empty".
        driver.Click("New campaign", "The Allies", "Start campaign");

        Assert.Equal("Coral Sea", driver.Menu.SaveSlotLabel[2].Title);
        Assert.Contains("Coral Sea", driver.Texts);
    }

    /// <summary>
    /// Puts something unreadable at the path. The path must be free for the links and the folder,
    /// while "bytes" and "huge" replace a file that is there. A kind that isn't listed becomes a
    /// folder.
    /// </summary>
    private static void Spoil(string path, string kind)
    {
        switch (kind)
        {
            case "bytes":
                // 0xFF and 0xC0 occur nowhere in valid UTF-8, so the file can't be read as text.
                File.WriteAllBytes(path, [0xFF, 0xC0, 0x00]);
                break;
            case "huge":
                using (FileStream file = File.Create(path))
                {
                    // Sets the length without writing any content: 100 × 1,048,576 = 104,857,600
                    // bytes, the number that the slot's message quotes.
                    file.SetLength(100L << 20);
                }

                break;
            case "nowhere":
                // The folder "gone" is never made. A link can be created without its target, so
                // this one leads nowhere.
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "gone", "save.txt"));
                break;
            case "loop":
                string other = Path.Combine(Path.GetDirectoryName(path)!, "elsewhere.txt");
                // The first link points at a path that isn't there yet, and the second closes the
                // circle: path leads to other, and other back to path.
                File.CreateSymbolicLink(other, path);
                File.CreateSymbolicLink(path, other);
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }
}
