using System.Diagnostics;
using Brasswake.Core;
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

        Assert.Equal(told, file.Write([0, 0, 0, 0, 0]));
        Assert.Single(log.Lines, line => line == told);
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
