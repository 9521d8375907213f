/*
 * Puts one slot of a temporary folder through saves and loads that go wrong. The first test swaps
 * the slot's flush for one that fails at a chosen point, and compares what the game returns with
 * what it logs. The others put something unusable at the slot's path, then read it by the quick
 * summary and by a full load, since the two need not agree.
 */
using System.Diagnostics;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Core.Tests.Turn.Saves;

/// <summary>Saves that can't be written, and files in a slot that are no save.</summary>
public sealed class SaveSlotFailureTests : IDisposable
{
    private const string Old = "SAVE 145-Papua=1|||||516,0,0,0,0|0,0,0,0,0,0,0,0,0,0,0,0,";

    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// Made anew at each use from the same folder and number, so a Flush swapped in by a with
    /// expression stays out of the other uses.
    /// </summary>
    private SaveSlot Slot => new(folder.Path, 2);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(FailingDisk.FileFlush, false, "The game could not be saved: Input/output error")]
    [InlineData(FailingDisk.FolderFlush, true, "The game was saved, but the disk may not have kept it: Input/output error")]
    public void A_save_that_fails_is_told_in_the_game_s_words(int failingFlush, bool saved, string told)
    {
        var log = new RecordedLog();
        var setup = new GameSetup { SaveSlot = Slot with { Flush = FailingDisk.FailingAt(failingFlush) }, Log = log.Log };

        SaveResult result = new Theatre(setup: setup).Game.SaveGame();

        // The text is Error's, or Warning's when Error is null, so one column serves both a failed
        // save and one that may not last.
        Assert.Equal((saved, told), (result.Saved, result.Error ?? result.Warning));
        Assert.Single(log.Lines, line => line == told);
    }

    /// <summary>
    /// Opening a pipe that nobody writes to, or reading /dev/zero to its end, would never finish;
    /// the time limit turns such a hang into a failure.
    /// </summary>
    [Theory(Timeout = 20_000)]
    [InlineData("huge", "the file is far too large, at 1073741824 bytes.")]
    [InlineData("pipe", "it is not a regular file.")]
    [InlineData("folder", "it is a folder, not a file.")]
    [InlineData("device", "it is not a regular file.")]
    public async Task What_is_no_save_is_refused_unread_by_the_menu_and_by_loading(string kind, string reason)
    {
        switch (kind)
        {
            case "huge":
                // Sparse: it takes no room on the disk.
                using (FileStream file = File.Create(Slot.FilePath))
                {
                    // 1L << 30 is 1073741824, the number of bytes in the expected message.
                    file.SetLength(1L << 30);
                }

                break;
            case "pipe":
                Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes among its files.");
                Process.Start("mkfifo", [Slot.FilePath]).WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(Slot.FilePath);
                break;
            case "device":
                Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no devices among its files.");
                File.CreateSymbolicLink(Slot.FilePath, "/dev/zero");
                break;
        }

        string message = $"Cannot load {Slot.FilePath}: {reason}";
        // Run on the pool, since the time limit can't end a test that blocks its own thread.
        await Task.Run(() =>
        {
            Assert.Equal(message, Assert.Throws<SaveFileException>(Slot.ReadSummary).Message);
            Assert.Equal(message, Assert.Throws<SaveFileException>(() => Load(Slot)).Message);
        }, TestContext.Current.CancellationToken);
    }

    [Fact]
    public void A_large_save_is_summed_up_from_its_ends_so_damage_between_shows_only_on_loading()
    {
        // Old has five bars in a row and Replace takes the first four, so the fifth still stands
        // before 516 and the fields keep their places. The 400 units make 18,800 characters, and
        // the x after them is the damage.
        string units = string.Concat(Enumerable.Repeat("4,1st Shidan,2,0,1,9000,3,40,33,27,12,True,100,", 400));
        File.WriteAllText(Slot.FilePath, Old.Replace("||||", $"||{units}x||"));

        Assert.Equal(new SaveSummary("Papua", Sandbox: false, 516), Slot.ReadSummary());
        Assert.Throws<SaveFileException>(() => Load(Slot));
    }

    private static GameLogic Load(SaveSlot slot) => GameLogic.LoadEncodedFile(slot, new GameSetup(), (_, setup) =>
        new Theatre(1, Theatre.Scenario, setup).Game);
}
