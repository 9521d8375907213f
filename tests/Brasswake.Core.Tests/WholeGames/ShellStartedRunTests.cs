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

    [Theory]
    [InlineData("--turns 0 >&-", 1, "The results could not be written to standard output. It is closed.")]
    [InlineData("--turns 0 --json > /dev/full", 1, "The results could not be written to standard output. The disk is full.")]
    [InlineData("--turns 0 --json --games 1000000 | head -1 > /dev/null", 1, "The results could not be written to standard output. Broken pipe.")]
    [InlineData("--turns 0 >&- 2>&-", 1, "")]
    [InlineData("--turns 0 2>&- > /dev/null", 0, "")]
    [InlineData("--turns 0 2> /dev/full > /dev/null", 0, "")]
    [InlineData("--campaign Atlantis 2>&-", 2, "")]
    [InlineData("--campaign Atlantis 2> /dev/full", 2, "")]
    public void Output_that_can_t_be_written_stops_no_save_and_the_status_tells_of_it(string command, int status, string told)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "/dev/full is Linux's.");
        string saves = Path.Combine(place.Path, "saves");
        string simulate = Path.Combine(AppContext.BaseDirectory, "Simulate");

        (int exited, _, string errors) = Shell($"'{simulate}' --data-dir '{saves}' {command}; exit ${{PIPESTATUS[0]}}");

        Assert.Equal((status, told), (exited, errors.TrimEnd()));
        // Each run but a refused one has saved its opening.
        Assert.Equal(status != 2, File.Exists(Path.Combine(saves, "BKDsavefile.txt")));
    }

    [Theory]
    [InlineData("--data-dir saves", "The folder saves can't be used: it is named within the working folder, which has been deleted. "
        + "Name another with --data-dir.")]
    [InlineData("--data-dir ./more/../saves", "The folder ./more/../saves can't be used: it is named within the working folder, "
        + "which has been deleted. Name another with --data-dir.")]
    public void A_name_within_a_working_folder_that_was_deleted_is_refused_in_one_line(string arguments, string expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Linux lets a working folder be deleted.");
        string simulate = Path.Combine(AppContext.BaseDirectory, "Simulate");

        (int status, string output, string errors) = Shell(
            $"cd '{place.Path}' && mkdir gone && cd gone && rmdir ../gone && exec '{simulate}' --turns 0 {arguments}");

        Assert.Equal((2, "", expected), (status, output, errors.TrimEnd()));
        Assert.Empty(Directory.GetFileSystemEntries(place.Path));
    }

    [Theory]
    [InlineData("lstat")]
    [InlineData("newfstatat")]
    [InlineData("statx")]
    public void A_look_at_the_save_that_a_signal_interrupts_is_made_again(string call)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && File.Exists("/usr/bin/strace"), "strace interrupts the call, on Linux.");
        string saves = Path.Combine(place.Path, "saves");
        string save = Path.Combine(saves, "BKDsavefile.txt");
        string simulate = $"'{Path.Combine(AppContext.BaseDirectory, "Simulate")}' --data-dir '{saves}' --turns 0";
        Assert.Equal(0, Shell($"{simulate} --seed 1 > /dev/null").Status);

        // Only the calls that name the save are traced, and the first of them on each thread is interrupted.
        (int status, _, string errors) = Shell(
            $"strace -f -qq -o /dev/null -P '{save}' -e trace={call} -e inject={call}:error=EINTR:when=1 {simulate} --continue > /dev/null");

        Assert.Equal((0, ""), (status, errors));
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
