using Avalonia.Headless.XUnit;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Menu;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Menu;

/// <summary>A slot is tried where it leads before a game is played, and refused in words where no save could stay.</summary>
public sealed class SlotPathTests
{
    private static readonly string[] NewCampaign = ["New campaign", "The Allies", "Start campaign"];

    /// <summary>
    /// What slot 3 is: "nowhere", a link to GONE, which doesn't exist; "loop", a link to itself; "read-only", a save of mode
    /// 444; "immutable", a save that chattr marked so; "full", a link to a file on a disk too small for a save.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("nowhere", false, "SLOT is a link to nowhere (GONE doesn't exist)")]
    [InlineData("loop", false, "SLOT is a link that leads into a loop of links")]
    [InlineData("read-only", false, "SLOT is read-only")]
    [InlineData("read-only", true, "SLOT is read-only")]
    [InlineData("immutable", true, "SLOT is marked immutable")]
    [InlineData("full", false, "SLOT leads into DISK, which takes no save (the disk is full)")]
    public void A_slot_where_no_save_could_be_kept_is_refused_before_play_and_nothing_is_made(
        string slot, bool continuing, string reason)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Links, modes and mounts of Linux and macOS.");
        using var disk = slot == "full" ? new SmallDisk() : null;
        using var driver = new MenuDriver();
        string save = driver.Host.SaveSlot(2).FilePath;
        string gone = driver.Host.Start.DataFolder.PathOf("gone");
        string? target = disk is null ? null : Path.Combine(disk.Path, "kept.txt");
        try
        {
            Make(driver, slot, save, gone, target);
            driver.Open();
            driver.Click(continuing ? ["Continue"] : NewCampaign);
            string? kept = slot is "nowhere" or "loop" ? null : target ?? save;
            string before = Listing(driver, kept);

            driver.ClickSlot(2);

            Assert.Null(driver.Navigator.Game);
            Assert.Equal(MenuPage.SaveSlotPanel, driver.Menu.Page);
            string told = reason.Replace("SLOT", save).Replace("GONE", gone).Replace("DISK", disk?.Path);
            Assert.Contains($"{told}: nothing can be saved in slot 3. Choose another slot.", driver.Texts);
            Assert.Equal(before, Listing(driver, kept));
        }
        finally
        {
            UnixMode.Unmark(driver.Host.Start.DataFolder.Location);
        }
    }

    /// <summary>Slot 3 is a link to a file of bytes that aren't text, on a disk that is too small for a save, or read-only.</summary>
    [AvaloniaTheory]
    [InlineData(false, "the disk is full")]
    [InlineData(true, "the disk is read-only")]
    public void An_unreadable_slot_that_leads_where_nothing_can_be_saved_says_so_and_a_click_agrees(bool readOnly, string reason)
    {
        using var disk = new SmallDisk();
        using var driver = new MenuDriver();
        string save = driver.Host.SaveSlot(2).FilePath;
        string target = Path.Combine(disk.Path, "kept.txt");
        File.WriteAllBytes(target, [0xFF, 0xC0, 0x00]);
        File.CreateSymbolicLink(save, target);
        if (readOnly)
        {
            disk.MakeReadOnly();
        }

        driver.Open();
        driver.Click(NewCampaign);
        string before = Listing(driver, target);

        Assert.Equal("The file is not text. Nothing can be saved here.", driver.Menu.SaveSlotLabel[2].Detail);
        driver.ClickSlot(2);

        Assert.Null(driver.Navigator.Game);
        Assert.Contains(
            $"{save} leads into {disk.Path}, which takes no save ({reason}): nothing can be saved in slot 3. Choose another slot.",
            driver.Texts);
        Assert.Equal(before, Listing(driver, target));
        Assert.Equal([target], Directory.GetFileSystemEntries(disk.Path));
    }

    private static void Make(MenuDriver driver, string slot, string save, string gone, string? target)
    {
        switch (slot)
        {
            case "nowhere":
                File.CreateSymbolicLink(save, gone);
                break;
            case "loop":
                File.CreateSymbolicLink(save, save);
                break;
            case "full":
                File.WriteAllText(target!, "kept by the player");
                File.CreateSymbolicLink(save, target!);
                break;
            default:
                driver.SaveGame("CoralSea", 2);
                if (slot == "immutable")
                {
                    UnixMode.Mark(save, "+i");
                }
                else
                {
                    UnixMode.Set(save, "444");
                }

                break;
        }
    }

    /// <summary>The names in the data folder, and the bytes of the file that the slot leads to, if any.</summary>
    private static string Listing(MenuDriver driver, string? file)
    {
        string[] names = [.. Directory.GetFileSystemEntries(driver.Host.Start.DataFolder.Location).Order(StringComparer.Ordinal)];
        return $"{string.Join('\n', names)}\n{(file is null ? "" : Convert.ToHexString(File.ReadAllBytes(file)))}";
    }
}
