/*
 * Tests the options file below the level of the menu: failing disks, rival writers, and things at
 * its path or its lock's path that are no plain files. OptionsFile.Write returns the words for the
 * player when something went wrong, and Read gives either the options or the problem. Each test
 * has a temporary folder of its own, which Dispose deletes with all that the test left in it.
 */
using System.Diagnostics;
using System.Text;
using Brasswake.Core;
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Menu;
using Brasswake.Platform;

namespace Brasswake.Tests.Menu;

public sealed class OptionsFileTests : IDisposable
{
    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("brasswake-").FullName);

    private string FilePath => folder.PathOf("options.txt");

    public void Dispose() => Directory.Delete(folder.Location, recursive: true);

    [Theory]
    [InlineData(FailingDisk.FileFlush, "Your options could not be saved: Input/output error")]
    [InlineData(FailingDisk.FolderFlush, "The options file was saved, but the disk may not have kept it: Input/output error")]
    public void A_write_that_fails_at_the_disk_is_told_in_the_options_words(int failingFlush, string told)
    {
        var log = new RecordedLog();
        var file = new OptionsFile(folder, log.Log, FailingDisk.FailingAt(failingFlush));

        Assert.Equal(told, file.Write(_ => [0, 0, 0, 0, 0]));
        // The log gets the same sentence as the player, and just once.
        Assert.Single(log.Lines, line => line == told);
    }

    [Fact(Timeout = 60_000)]
    public async Task Two_option_sets_on_one_folder_changing_their_own_options_at_once_never_undo_each_other()
    {
        OptionControls[] windows = [.. Enumerable.Range(0, 2).Select(_ => Window())];
        // Both load before either changes anything, so the race begins with an options file in
        // place.
        Array.ForEach(windows, window => window.LoadOrCreateFile());

        await Task.WhenAll(
            Task.Run(() => Alternate(windows[0].MusicDropdown, 2), TestContext.Current.CancellationToken),
            Task.Run(() => Alternate(windows[1].MapStyleDropdown, 3), TestContext.Current.CancellationToken));

        // The 41 changes alternate between 1 and 0 and end on 1, as 41 is odd. Music and map style
        // therefore both end as 1, and the other three keep their defaults.
        Assert.Equal("OPTIONS|0|1|1|1|0|", Line());

        // Each change must find the one before it still in the file, whatever the other window wrote meanwhile.
        void Alternate(Dropdown control, int piece)
        {
            for (int change = 1; change <= 41; change++)
            {
                Assert.Equal($"{control.Index}", Line().Split('|')[piece]);
                control.Index = change % 2;
            }
        }
    }

    [Theory(Timeout = 20_000)]
    [InlineData("huge")]
    [InlineData("pipe")]
    public async Task What_is_no_options_file_is_not_read_and_the_options_keep_their_defaults(string kind)
    {
        if (kind == "pipe")
        {
            Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes among its files.");
            // Opening a pipe that nobody writes to would wait without end, so a reader has to see
            // what it is first.
            Process.Start("mkfifo", [FilePath]).WaitForExit();
        }
        else
        {
            using FileStream huge = File.Create(FilePath);
            // One gibibyte, far beyond any options line, made by setting the length without
            // writing the bytes.
            huge.SetLength(1L << 30);
        }

        var file = new OptionsFile(folder, GameLog.Off);
        // Read runs on another thread because xUnit's timeout can only end a test that has given
        // up its own; a read stuck on the pipe would otherwise hang the run.
        OptionsLine line = await Task.Run(file.Read, TestContext.Current.CancellationToken);

        Assert.Null(line.Options);
        Assert.StartsWith($"{FilePath} can't be used: ", line.Problem);
    }

    [Fact]
    public void Something_at_the_lock_s_name_is_told_as_the_lock_and_the_file_is_left_alone()
    {
        File.WriteAllText(FilePath, "OPTIONS|1|1|2|0|1|");
        string lockPath = $"{FilePath}.lock";
        Directory.CreateDirectory(lockPath);

        string? told = new OptionsFile(folder, GameLog.Off).Write(_ => [0, 0, 0, 0, 0]);

        Assert.Equal($"Your options could not be saved: {lockPath} is a folder, and a lock must be a plain file of its own.", told);
        // The lock's path begins with the options file's path, so the closing quote is needed to
        // tell a message that names the file from one that names the lock.
        Assert.DoesNotContain($"{FilePath}'", told, StringComparison.Ordinal);
        Assert.Equal("OPTIONS|1|1|2|0|1|", File.ReadAllText(FilePath));
    }

    // Read as the game reads it. .NET's own reading takes a lock that a draft renamed into place still holds for a moment.
    private string Line() => Encoding.UTF8.GetString(RegularFile.Read(FilePath, 4096));

    /// <summary>A window's options whose changes are each written before the next is made.</summary>
    private OptionControls Window()
    {
        var host = new GameHost(new StartOptions { DataFolder = folder });
        // Blocks the thread that makes a change until its write is done, which lets Alternate read
        // the file straight after setting the control.
        host.Clock.Awaiting = write => write.Wait();
        return new OptionControls(host);
    }
}
