using System.Diagnostics;
using Brasswake.Core.Tests.Fixtures;

namespace Brasswake.Core.Tests.WholeGames;

/// <summary>A program run under a limit on the size of the files it writes, with the signal for it ignored.</summary>
public sealed class FileSizeLimitTests : IDisposable
{
    private readonly TemporaryFolder place = new();

    public void Dispose() => place.Dispose();

    [Fact]
    public void A_file_size_limit_is_refused_before_play_in_words_and_nothing_is_made()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The limit is set by the shell of Linux.");
        string saves = Path.Combine(place.Path, "saves");
        string simulate = Path.Combine(AppContext.BaseDirectory, "Simulate");

        // The runtime maps no memory through a file when it is told not to, so that it starts under so small a limit.
        using Process shell = Process.Start(new ProcessStartInfo("bash")
        {
            ArgumentList = { "-c", $"trap '' XFSZ; ulimit -f 32; exec '{simulate}' --campaign CoralSea --data-dir '{saves}'" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_EnableWriteXorExecute"] = "0" },
        })!;
        string output = shell.StandardOutput.ReadToEnd();
        string errors = shell.StandardError.ReadToEnd();
        shell.WaitForExit();

        string expected = $"Nothing can be saved in {saves}: The file would be larger than the system lets a file grow. "
            + "Name another with --data-dir.";
        Assert.Equal((2, "", expected), (shell.ExitCode, output, errors.TrimEnd()));
        Assert.False(Path.Exists(saves));
    }
}
