/*
 * Sets real holds on a slot against one another in a temporary folder, and checks who may still
 * save once a lock file is deleted, a save has two names or locking is refused. Most tests take a
 * hold with TryTake, hand it to a game through GameHeldBy, disturb the files, and judge by the
 * SaveResult and by what stands in the save file. TryTake gives null while another hold has the
 * slot. The hold must be taken before its game is made, and must stay undisposed while that game
 * saves.
 */
using System.Runtime.InteropServices;
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Tests.Turn.Saves;

/// <summary>A game's hold on its slot, over the real file system, as other games and the player's hands get in its way.</summary>
public sealed class SlotHoldTests : IDisposable
{
    /// <summary>
    /// Two tests compare this whole text with SaveResult.Error, so a change of wording there has to
    /// be made here too.
    /// </summary>
    private const string Lost =
        "The game could not be saved: its slot's lock file was deleted or replaced, and another game has taken the slot since. "
        + "This game saves there no more, so that it can't replace the other's save.";

    private readonly TemporaryFolder folder = new();

    private SaveSlot Slot => new(folder.Path, 2);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_whose_lock_file_was_deleted_takes_it_again_with_its_next_save_and_keeps_the_next_game_out(
        bool wholeFolder)
    {
        using SlotHold first = SlotHold.TryTake(Slot)!;
        GameLogic game = GameHeldBy(first);
        Assert.True(game.SaveGame().Saved);
        if (wholeFolder)
        {
            // This takes the save and the folder along with the lock file, so the next save has to
            // make all three again.
            Directory.Delete(folder.Path, recursive: true);
        }
        else
        {
            File.Delete(SlotHold.LockPathOf(Slot));
        }

        Assert.True(game.SaveGame().Saved);

        // Null shows that the first game's new lock is on the file now at the path. A lock kept
        // only on the deleted file would let this call succeed.
        Assert.Null(SlotHold.TryTake(Slot));
    }

    [Fact(Timeout = 10_000)]
    public async Task A_slot_that_holds_a_file_far_larger_than_any_save_is_taken_without_reading_it()
    {
        using (FileStream huge = File.Create(Slot.FilePath))
        {
            // 64L << 30 is 68,719,476,736 bytes, far more than ten seconds would be expected to
            // read, so the time limit is the check that the file is left unread.
            huge.SetLength(64L << 30);
        }

        using SlotHold? hold = await Task.Run(() => SlotHold.TryTake(Slot), TestContext.Current.CancellationToken);

        Assert.NotNull(hold);
    }

    // Whether the other game still plays or has gone, its save is the one that stands. A file system hands a freed file's
    // number out again, so that after an even number of saves the other's save may have the number that this one's had.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(false, 4)]
    public void A_game_whose_slot_was_taken_while_its_lock_file_was_away_saves_there_no_more(bool otherStillPlays, int saves)
    {
        using SlotHold first = SlotHold.TryTake(Slot)!;
        GameLogic game = GameHeldBy(first);
        Assert.True(game.SaveGame().Saved);
        // The first hold still has the deleted file open, but the path is free, so the second can
        // make a lock file of its own there.
        File.Delete(SlotHold.LockPathOf(Slot));
        using (SlotHold second = SlotHold.TryTake(Slot)!)
        {
            for (int turn = 1; turn <= saves; turn++)
            {
                Assert.True(second.Save($"SAVE the other game's, turn {turn}").Saved);
            }

            if (!otherStillPlays)
            {
                // Lets go of the slot before the first game saves. The using disposes the hold
                // once more at its end, so Dispose has to bear a second call.
                second.Dispose();
            }

            // Two saves, to show that the refusal lasts: the first must not win the slot back for
            // the second, even when the other game has gone.
            SaveResult[] mine = [game.SaveGame(), game.SaveGame()];

            Assert.All(mine, save => Assert.Equal((false, Lost), (save.Saved, save.Error)));
            Assert.True(first.Lost);
            Assert.Equal($"SAVE the other game's, turn {saves}", File.ReadAllText(Slot.FilePath));
        }
    }

    // Writing and flushing a save takes the most time of it: another game may take the slot, save and go meanwhile.
    [Fact]
    public void A_game_whose_slot_is_taken_while_its_save_is_being_written_leaves_the_other_s_save_in_place()
    {
        bool comeAndGone = false;
        // Runs inside the first game's own save. The other hold is taken on the plain Slot, whose
        // Flush is the usual one, so its save doesn't come back in here.
        void FlushWhileAnotherPlays(SafeFileHandle draft)
        {
            // The draft is flushed first, so the other game comes when the draft is whole but has
            // not yet replaced the save.
            Disk.Flush(draft);
            if (!comeAndGone)
            {
                comeAndGone = true;
                File.Delete(SlotHold.LockPathOf(Slot));
                using SlotHold other = SlotHold.TryTake(Slot)!;
                Assert.True(other.Save("SAVE the other game's").Saved);
            }
        }

        using SlotHold first = SlotHold.TryTake(Slot with { Flush = FlushWhileAnotherPlays })!;

        SaveResult mine = GameHeldBy(first).SaveGame();

        Assert.Equal((false, Lost), (mine.Saved, mine.Error));
        Assert.Equal("SAVE the other game's", File.ReadAllText(Slot.FilePath));
        // A draft left behind by the refused save would show as a third entry. The entries are
        // sorted because the file system lists them in no set order.
        Assert.Equal([Slot.FilePath, SlotHold.LockPathOf(Slot)], Directory.GetFileSystemEntries(folder.Path).Order());
    }

    [Theory]
    [InlineData("one folder, slot 0 linked to slot 1's save")]
    [InlineData("two folders whose saves link to one")]
    public void Every_name_for_one_save_shares_its_lock(string layout)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "A link needs privilege on Windows.");
        (SaveSlot one, SaveSlot other) = layout.StartsWith("one", StringComparison.Ordinal)
            ? (new SaveSlot(folder.Path, 1), new SaveSlot(folder.Path, 0))
            : (new SaveSlot(Folder("one"), 0), new SaveSlot(Folder("two"), 0));
        // In the first layout this is slot 1's own save; in the second it is a file in a third
        // folder, to which both slots link.
        string shared = layout.StartsWith("one", StringComparison.Ordinal)
            ? one.FilePath
            : Path.Combine(Folder("shared"), "BKDsavefile.txt");
        File.WriteAllText(shared, "SAVE a shared game");
        // A slot whose own path is the shared file needs no link, so the first layout makes one
        // link and the second makes two.
        foreach (SaveSlot slot in new[] { one, other }.Where(slot => slot.FilePath != shared))
        {
            // A relative link is resolved from the folder it lies in, so the path is reckoned from
            // the slot's folder, as in ../shared/BKDsavefile.txt.
            File.CreateSymbolicLink(slot.FilePath, Path.GetRelativePath(slot.Folder, shared));
        }

        using SlotHold? held = SlotHold.TryTake(one);

        Assert.NotNull(held);
        Assert.Null(SlotHold.TryTake(other));
    }

    // A lock file deleted while a game is played may be made again where the folder now keeps no locks.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_locks_a_game_plays_on_and_says_so_once_in_words_that_send_nobody_elsewhere(bool keptAtFirst)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "This is Linux's number for a file system that keeps no locks.");
        int locks = 0;
        bool NoLocks(SafeFileHandle _)
        {
            // With keptAtFirst only the first call gets a lock, the one made by TryTake; each
            // later call fails. Without it the count is never touched and every call fails.
            if (keptAtFirst && locks++ == 0)
            {
                return true;
            }

            Marshal.SetLastPInvokeError(37);
            return false;
        }

        using SlotHold hold = SlotHold.TryTake(Slot, NoLocks)!;
        GameLogic game = GameHeldBy(hold);
        if (keptAtFirst)
        {
            SaveResult locked = game.SaveGame();
            Assert.Equal((true, null), (locked.Saved, locked.Warning));
            // Makes the next save lock a new file, which NoLocks now refuses.
            File.Delete(SlotHold.LockPathOf(Slot));
        }

        SaveResult first = game.SaveGame();
        // Deleted again so that the second save also meets a missing lock file, and still must not
        // repeat the warning.
        File.Delete(SlotHold.LockPathOf(Slot));
        SaveResult[] saves = [first, game.SaveGame()];

        Assert.False(hold.Locked);
        Assert.All(saves, save => Assert.True(save.Saved));
        Assert.Contains("keeps no locks", saves[0].Warning, StringComparison.Ordinal);
        Assert.DoesNotContain("another slot", saves[0].Warning, StringComparison.Ordinal);
        Assert.Null(saves[1].Warning);
    }

    /// <summary>
    /// The slot is taken from the hold itself, so a game can't be set to save in one slot while it
    /// holds another.
    /// </summary>
    private static GameLogic GameHeldBy(SlotHold hold) =>
        new Theatre(setup: new GameSetup { SaveSlot = hold.Slot, Hold = hold }).Game;

    /// <summary>
    /// CreateDirectory also returns a folder that already exists, so a name may be asked for more
    /// than once.
    /// </summary>
    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(folder.Path, name)).FullName;
}
