using System.Diagnostics;
using Brasswake.Core;
using Brasswake.Menu;
using Brasswake.Platform;

namespace Brasswake.Tests.Menu;

public sealed class OptionsFileTests : IDisposable
{
    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("brasswake-").FullName);

    private string FilePath => folder.PathOf("options.txt");

    public void Dispose() => Directory.Delete(folder.Location, recursive: true);

    [Theory]
    [InlineData(1, "Your options could not be saved: Input/output error", "OPTIONS|1|1|2|0|1|")]
    [InlineData(2, "Your options were saved, but the disk may not have kept them: Input/output error", "OPTIONS|0|0|0|0|0|")]
    public void A_write_that_fails_at_the_disk_is_told_as_it_ends_and_leaves_no_draft(int failing, string told, string kept)
    {
        Assert.SkipWhen(failing == 2 && OperatingSystem.IsWindows(), "Windows flushes no folder: it journals a rename.");
        File.WriteAllText(FilePath, "OPTIONS|1|1|2|0|1|");
        int flushes = 0;
        var file = new OptionsFile(folder, GameLog.Off, handle =>
        {
            // The file's own flush comes first, and the folder's after the rename.
            if (++flushes == failing)
            {
                throw new IOException("Input/output error");
            }

            PlayerFile.FlushToDisk(handle);
        });

        Assert.Equal(told, file.Write([0, 0, 0, 0, 0]));

        Assert.Equal(kept, File.ReadAllText(FilePath));
        Assert.Empty(Directory.GetFiles(folder.Location, "*.tmp"));
    }

    [Fact]
    public async Task Two_programs_writing_at_once_each_keep_their_own_write()
    {
        TimeSpan patience = TimeSpan.FromSeconds(10);
        using var firstOnDisk = new SemaphoreSlim(0);
        using var secondDone = new SemaphoreSlim(0);
        int flushes = 0;
        var first = new OptionsFile(folder, GameLog.Off, file =>
        {
            // Slowed on the disk while the other program writes its options whole.
            if (Interlocked.Increment(ref flushes) == 1)
            {
                firstOnDisk.Release();
                Assert.True(secondDone.Wait(patience));
            }

            PlayerFile.FlushToDisk(file);
        });

        Task<string?> slowed = Task.Run(() => first.Write([1, 1, 1, 1, 1]), TestContext.Current.CancellationToken);
        Assert.True(await firstOnDisk.WaitAsync(patience, TestContext.Current.CancellationToken));
        Assert.Null(new OptionsFile(folder, GameLog.Off).Write([0, 1, 2, 1, 0]));
        Assert.Equal("OPTIONS|0|1|2|1|0|", File.ReadAllText(FilePath));
        secondDone.Release();

        Assert.Null(await slowed);
        Assert.Equal("OPTIONS|1|1|1|1|1|", File.ReadAllText(FilePath));
    }

    [Theory(Timeout = 20_000)]
    [InlineData("huge")]
    [InlineData("pipe")]
    public async Task What_is_no_options_file_is_not_read_and_the_options_keep_their_defaults(string kind)
    {
        if (kind == "pipe")
        {
            Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes among its files.");
            Process.Start("mkfifo", [FilePath]).WaitForExit();
        }
        else
        {
            using FileStream huge = File.Create(FilePath);
            huge.SetLength(1L << 30);
        }

        var file = new OptionsFile(folder, GameLog.Off);
        int?[] pieces = await Task.Run(file.Read, TestContext.Current.CancellationToken);

        Assert.Equal([null], pieces);
    }
}
