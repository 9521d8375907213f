/*
 * Checks that a start which can come to no game is answered by one line of refusal, with no game
 * begun and nothing stray left on disk. Each test sets up a temporary folder, hands StartOptions
 * for slot 2 to a MenuDriver and calls ShowFirstScreen on its Navigator, whose returned text is
 * the refusal. The disk is prepared before that call and examined after it, so the order of the
 * steps matters.
 */
using Avalonia.Headless.XUnit;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Saves;
using Brasswake.Platform;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests;

public sealed class FirstScreenTests
{
    [AvaloniaTheory]
    [InlineData("--continue", "NEW", "Cannot load NEW/BKDsavefile2.txt: there is no saved game in this slot.")]
    [InlineData("--campaign", "USED", "USED/BKDsavefile2.txt is a folder: no game can be saved in slot 2. Give another --slot.")]
    [InlineData(
        "--campaign",
        "CRAMPED",
        "Nothing can be saved in CRAMPED: its path leaves no room for the names of saves. Name another with --data-dir.")]
    [InlineData(
        "",
        "CRAMPED",
        "Nothing can be saved in CRAMPED: its path leaves no room for the names of saves. Name another with --data-dir.")]
    public void A_start_whose_game_could_not_be_saved_is_refused_in_one_line_and_makes_nothing(
        string start, string folder, string refusal)
    {
        using var place = new TemporaryFolder();
        using var cramped = folder == "CRAMPED" ? new CrampedFolder() : null;
        string used = Path.Combine(place.Path, "used");
        // A folder is put where the save file of slot 2 would go, so the path exists but cannot be
        // a save. This also makes the used folder itself, which the check of the place's entries
        // expects.
        Directory.CreateDirectory(new SaveSlot(used, 2).FilePath);
        // Rows of a theory hold constants, so the words in capitals stand for paths known only at
        // run time: "USED/BKDsavefile2.txt" becomes the used folder's path, the platform's
        // separator and the file name. Folder and refusal both pass through here, so they agree.
        // Where cramped is null, the row has no CRAMPED to replace.
        string Named(string text) => text
            .Replace("NEW", Path.Combine(place.Path, "new"))
            .Replace("USED", used)
            .Replace("CRAMPED", cramped?.Path)
            .Replace('/', Path.DirectorySeparatorChar);
        var options = new StartOptions
        {
            Campaign = start == "--campaign" ? "CoralSea" : null,
            Continue = start == "--continue",
            Slot = 2,
            DataFolder = new DataFolder(Named(folder)),
        };
        using var driver = new MenuDriver(start: options);

        Assert.Equal(Named(refusal), driver.Navigator.ShowFirstScreen());

        Assert.Null(driver.Navigator.Game);
        // The used folder was made above, so finding it alone shows that the new folder was not
        // created.
        Assert.Equal([used], Directory.GetFileSystemEntries(place.Path));
        Assert.False(cramped is not null && Path.Exists(cramped.Path));
    }

    // A damaged save shows that the slot is refused before its save is read.
    [AvaloniaTheory]
    [InlineData(true, null)]
    [InlineData(true, "SAVE 145-damaged")]
    [InlineData(false, null)]
    public void A_start_in_a_slot_that_another_game_is_played_in_is_refused_in_one_line(bool resume, string? damaged)
    {
        using var place = new TemporaryFolder();
        var options = new StartOptions
        {
            Campaign = resume ? null : "CoralSea",
            Continue = resume,
            Slot = 2,
            DataFolder = new DataFolder(place.Path),
        };
        using var driver = new MenuDriver(start: options);
        driver.SaveGame("CoralSea", 2);
        SaveSlot slot = driver.Host.SaveSlot(2);
        if (damaged is not null)
        {
            File.WriteAllText(slot.FilePath, damaged);
        }

        // Read before the start is tried, so that the comparison at the end catches a refused
        // start that still wrote to the save.
        byte[] saved = File.ReadAllBytes(slot.FilePath);
        using SlotHold? other = SlotHold.TryTake(slot);

        string? refusal = driver.Navigator.ShowFirstScreen();

        Assert.Equal(
            $"Another game is being played in slot 2 ({slot.FilePath}): give another --slot, or end that game first.", refusal);
        Assert.Null(driver.Navigator.Game);
        Assert.Equal(saved, File.ReadAllBytes(slot.FilePath));
    }

    [AvaloniaTheory]
    [InlineData(null, "there is no saved game in this slot.")]
    [InlineData("SAVE 145-damaged", "")]
    public void A_continue_that_comes_to_no_game_lets_its_slot_go_and_makes_nothing(string? save, string reason)
    {
        using var place = new TemporaryFolder();
        var options = new StartOptions { Continue = true, Slot = 2, DataFolder = new DataFolder(place.Path) };
        using var driver = new MenuDriver(start: options);
        SaveSlot slot = driver.Host.SaveSlot(2);
        if (save is not null)
        {
            File.WriteAllText(slot.FilePath, save);
        }

        string? refusal = driver.Navigator.ShowFirstScreen();

        // The damaged row gives an empty reason, so there only the opening that names the file is
        // checked.
        Assert.StartsWith($"Cannot load {slot.FilePath}: {reason}", refusal, StringComparison.Ordinal);
        Assert.Null(driver.Navigator.Game);
        // The lock's file may stay beside a save, but nothing is made where there is none.
        string[] left = Directory.GetFileSystemEntries(place.Path);
        Assert.Equal(save is null ? [] : [slot.FilePath], save is null ? left : left.Except([SlotHold.LockPathOf(slot)]));
        using SlotHold? free = SlotHold.TryTake(slot);
        // A hold can be taken here only if the refused start gave up its own. The folder was
        // listed earlier, so whatever taking this hold leaves there is not counted.
        Assert.NotNull(free);
    }
}
