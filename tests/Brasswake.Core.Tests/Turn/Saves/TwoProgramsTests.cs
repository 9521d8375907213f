using System.Text;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Saves;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Tests.Turn.Saves;

/// <summary>Two copies of the game, or of the simulator, saving into one slot of one folder at once.</summary>
public sealed class TwoProgramsTests : IDisposable
{
    private const string First = "SAVE 145-Papua=1|||||516,0,0,0,0|0,0,0,0,0,0,0,0,0,0,0,0,";
    private const string Second = "SAVE 145-Papua=2|||||517,0,0,0,0|0,0,0,0,0,0,0,0,0,0,0,0,";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TemporaryFolder folder = new();

    private SaveSlot Slot => new(folder.Path, 2);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Each_is_told_the_truth_of_its_own_save_and_the_slot_always_holds_one_whole_game(bool secondDies)
    {
        File.WriteAllText(Slot.FilePath, "SAVE 145-Papua=0|||||515,0,0,0,0|0,0,0,0,0,0,0,0,0,0,0,0,");
        using var firstOnDisk = new SemaphoreSlim(0);
        using var secondOnDisk = new SemaphoreSlim(0);
        using var firstDone = new SemaphoreSlim(0);

        // The first is slowed on the disk until the second has written its whole game and is flushing it too.
        SaveSlot first = Slot with { Flush = Once(() => { firstOnDisk.Release(); Assert.True(secondOnDisk.Wait(Patience)); }) };
        SaveSlot second = Slot with
        {
            Flush = Once(() =>
            {
                secondOnDisk.Release();
                Assert.True(firstDone.Wait(Patience));
                if (secondDies)
                {
                    throw new ProgramKilled();
                }
            }),
        };

        Task<SaveResult> firstSave = Task.Run(() => first.Write(First), TestContext.Current.CancellationToken);
        Assert.True(await firstOnDisk.WaitAsync(Patience, TestContext.Current.CancellationToken));
        Task<SaveResult> secondSave = Task.Run(() => second.Write(Second), TestContext.Current.CancellationToken);

        Assert.Equal(SaveResult.Success, await firstSave);
        Assert.Equal(First, OnDisk());
        firstDone.Release();
        if (secondDies)
        {
            await Assert.ThrowsAsync<ProgramKilled>(() => secondSave);
            Assert.Equal(First, OnDisk());
        }
        else
        {
            Assert.Equal(SaveResult.Success, await secondSave);
            Assert.Equal(Second, OnDisk());
        }
    }

    // As the game reads, without asking for a lock that the other program may hold.
    private string OnDisk() => Encoding.UTF8.GetString(PlayerFile.Read(Slot.FilePath, SaveSlot.MostBytes));

    /// <summary>Runs this at the first flush, the draft's, and then flushes as usual.</summary>
    private static Action<SafeFileHandle> Once(Action slowing)
    {
        int flushes = 0;
        return file =>
        {
            if (Interlocked.Increment(ref flushes) == 1)
            {
                slowing();
            }

            PlayerFile.FlushToDisk(file);
        };
    }

    /// <summary>Stands for a program that dies in the middle of a save, and so cleans up nothing.</summary>
    private sealed class ProgramKilled : Exception;
}
