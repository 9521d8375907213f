using System.Diagnostics;
using Brasswake.Core.Tests.Fixtures;

namespace Brasswake.Core.Tests.WholeGames;

/// <summary>The simulator started by a shell, in what .NET can't set up for a program that it starts.</summary>
public sealed class ShellStartedRunTests : IDisposable
{
    private readonly TemporaryFolder place = new();

    public void Dispose() => place.Dispose();

    [Theory]
    [InlineData("trap '' XFSZ; ")]
    [InlineData("")]
    public void A_file_size_limit_is_refused_before_play_in_words_and_nothing_is_made(string signal)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The limit is set by the shell of Linux.");
        string saves = Path.Combine(place.Path, "saves");
        string simulate = Path.Combine(AppContext.BaseDirectory, "Simulate");

        // The runtime maps no memory through a file when it is told not to, so that it starts under so small a limit. Where
        // the signal is left as it is, a write past the limit would kill the program before it could tell anything.
        (int status, string output, string errors) = Shell(
            $"{signal}ulimit -f 32; exec '{simulate}' --campaign CoralSea --data-dir '{saves}'",
            ("DOTNET_EnableWriteXorExecute", "0"));

        string expected = $"Nothing can be saved in {saves}: The file would be larger than the system lets a file grow. "
            + "Name another with --data-dir.";
        Assert.Equal((2, "", expected), (status, output, errors.TrimEnd()));
        Assert.False(Path.Exists(saves));
    }

    [Fact]
    public void A_working_folder_whose_name_is_not_utf8_is_refused_and_no_other_folder_is_made()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems keep every name in Unicode.");
        string simulate = Path.Combine(AppContext.BaseDirectory, "Simulate");

        // .NET would read the name with U+FFFD in place of its last byte, and so lead to another folder. Nor can it delete it.
        (int status, string output, string errors) = Shell(
            $"cd '{place.Path}' && mkdir \"$(printf 'far\\376')\" && cd \"$(printf 'far\\376')\" "
            + $"&& '{simulate}' --campaign CoralSea --turns 0 --data-dir saves; status=$?; cd .. && rm -r -- far*; exit $status");

        string expected = "The folder saves can't be used: the folder that it leads to has a name that isn't UTF-8. "
            + "Name another with --data-dir.";
        Assert.Equal((2, "", expected), (status, output, errors.TrimEnd()));
        // The shell has taken away what was made, which .NET could not.
        Assert.Empty(Directory.GetFileSystemEntries(place.Path));
    }

    private static (int Status, string Output, string Errors) Shell(string command, params (string Name, string Value)[] settings)
    {
        var start = new ProcessStartInfo("bash") { ArgumentList = { "-c", command }, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach ((string name, string value) in settings)
        {
            start.Environment[name] = value;
        }

        using Process shell = Process.Start(start)!;
        string output = shell.StandardOutput.ReadToEnd();
        string errors = shell.StandardError.ReadToEnd();
        shell.WaitForExit();
        return (shell.ExitCode, output, errors);
    }
}
