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

    [Fact]
    public void A_write_that_fails_at_the_disk_keeps_the_old_file_and_leaves_no_draft()
    {
        File.WriteAllText(FilePath, "OPTIONS|1|1|2|0|1|");
        var file = new OptionsFile(folder, GameLog.Off, _ => throw new IOException("Input/output error"));

        Assert.Equal("Input/output error", file.Write([0, 0, 0, 0, 0]));

        Assert.Equal("OPTIONS|1|1|2|0|1|", File.ReadAllText(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));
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
