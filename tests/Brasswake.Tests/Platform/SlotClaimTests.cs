/*
 * Deletes a slot's lock file under a running game, lets another holder take the slot, and checks
 * that the first one stops saving there. One test plays two whole games through the menu, one asks
 * SlotClaim directly for a slot it can't lock, and one follows the loss through the player's
 * screen up to leaving the game. The loss shows itself only when the first game next tries to
 * save.
 */
using Avalonia.Headless.XUnit;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Saves;
using Brasswake.Platform;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Platform;

/// <summary>A game's hold on its slot in the window, when the slot's lock file is deleted while the game is played.</summary>
public sealed class SlotClaimTests
{
    private const string Taken = "another game has taken the slot since";

    [AvaloniaFact]
    public void A_game_from_the_menu_whose_lock_file_was_deleted_loses_its_slot_to_the_next_and_saves_no_more_there()
    {
        using var first = new MenuDriver();
        // Both games share one data folder, so slot 2 is the same file for each of them.
        using var second = new MenuDriver(start: new StartOptions { Seed = 1, DataFolder = first.Host.Start.DataFolder });
        first.SaveGame("CoralSea", 2);
        SaveSlot slot = first.Host.SaveSlot(2);
        first.Open();
        first.Click("Continue");
        first.ClickSlot(2);
        // The first game still has its hold here; only the name that others look for is gone, so
        // the second game can take the slot.
        File.Delete(SlotHold.LockPathOf(slot));

        second.Open();
        second.Click("Continue");
        second.ClickSlot(2);
        Assert.True(second.Game.SaveGame().Saved);
        // Read after the second game's save and before the first one's attempt, so that any write
        // by the first would show.
        byte[] theirs = File.ReadAllBytes(slot.FilePath);

        SaveResult mine = first.Game.SaveGame();

        Assert.False(mine.Saved);
        Assert.Contains(Taken, mine.Error, StringComparison.Ordinal);
        Assert.Equal(theirs, File.ReadAllBytes(slot.FilePath));
    }

    [Fact]
    public void A_folder_at_the_lock_s_name_is_refused_in_one_sentence_that_names_the_lock_once()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows tells a folder opened as a file as a denial.");
        using var folder = new TemporaryFolder();
        var slot = new SaveSlot(folder.Path, 1);
        string lockPath = SlotHold.LockPathOf(slot);
        // A folder with the lock's name makes it impossible to open the lock as a file.
        Directory.CreateDirectory(lockPath);

        Assert.False(SlotClaim.OnCommandLine(slot).TryHold(out _, out string? refusal));

        Assert.Equal(
            $"Slot 1 ({slot.FilePath}) can't be held for this game: {lockPath} is a folder, and a lock must be a plain file "
            + "of its own. Give another --slot.",
            refusal);
    }

    [AvaloniaFact]
    public void A_lost_slot_is_told_as_a_failed_save_and_leaving_asks_first()
    {
        SlotHold? mine = null;
        // The hold is taken while the Player is being built, and the lambda hands it out through
        // the captured variable so that the test can dispose of it.
        using var player = new Player(
            setup => new Theatre(setup: setup with { Hold = mine = SlotHold.TryTake(setup.SaveSlot!) }).Game,
            new StartOptions { NoAI = true });
        using SlotHold held = mine!;
        SaveSlot slot = player.Window.Host.SaveSlot(0);
        File.Delete(SlotHold.LockPathOf(slot));
        using SlotHold? other = SlotHold.TryTake(slot);
        Assert.NotNull(other);

        // Ending the turn triggers a save, which finds the slot lost and records the failure.
        player.EndTurn();

        Assert.Contains(Taken, player.SaveFailure, StringComparison.Ordinal);
        player.FinishReview();
        player.Click("Menu");
        Assert.Contains("The last turn is not saved", player.Texts);
        Assert.Contains(player.Texts, text => text.StartsWith("The slot now belongs to another game", StringComparison.Ordinal));
        // Every save would fail the same way now, so none is offered.
        Assert.Equal((true, true, false), (player.Sees("Stay"), player.Sees("Leave anyway"), player.Sees("Save and leave")));
        Assert.Equal(0, player.MenuRequests);
        // Neither holder has written a save, hence the words "no save yet".
        Assert.EndsWith(
            $"The slot now belongs to another game: {slot.FilePath} holds no save yet.", player.UI.SaveBeforeEnding());

        // Stay must close the question without leaving, so Menu has to ask again before Leave
        // anyway brings the one request.
        player.Click("Stay", "Menu", "Leave anyway");

        Assert.Equal(1, player.MenuRequests);
        Assert.False(File.Exists(slot.FilePath));
    }
}
