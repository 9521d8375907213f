/*
 * Checks how the command line is read and how bad input is refused. Most tests call
 * CommandLine.Run in this process with a callback in place of the game, either through Read or
 * through Refusal. Two start the built program through bash instead, because they need a deleted
 * working folder or a standard error that can't be written to.
 */
using System.Diagnostics;
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Platform;

namespace Brasswake.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_reaches_the_game()
    {
        using var saves = new TemporaryFolder();
        // The line ends with --data-dir, and the folder's path is added after the split, so that a
        // space in the path can't break it into two arguments.
        const string Arguments = "--campaign CoralSea --difficulty 2 --slot 5 --seed -7 "
            + "--no-ai --friendly-ai --full-intel --skip-review --log --data-dir";
        var expected = new StartOptions
        {
            Campaign = "CoralSea",
            Difficulty = 2,
            Slot = 5,
            DataFolder = DataFolder.Named(saves.Path),
            Seed = -7,
            NoAI = true,
            FriendlyAI = true,
            FullIntel = true,
            SkipReview = true,
            Log = true,
        };

        Assert.Equal(expected, Read([.. Arguments.Split(' '), saves.Path]));
        Assert.Equal(new StartOptions { Continue = true }, Read(["--continue"]));
    }

    /// <summary>
    /// A number too large for an int gets the same message as one that is merely out of range, as
    /// the two --slot cases show. The callback that would play throws, so input that is wrongly
    /// accepted fails the test.
    /// </summary>
    [Theory]
    [InlineData("--campaign Atlantis", "Atlantis")]
    [InlineData("--campaign", "--campaign")]
    [InlineData("--difficulty 3", "'3'")]
    [InlineData("--slot -1", "--slot must be a whole number from 0 to 5, not '-1'.")]
    [InlineData("--slot 99999999999", "--slot must be a whole number from 0 to 5, not '99999999999'.")]
    [InlineData("--difficulty x", "--difficulty must be a whole number from 0 to 2, not 'x'.")]
    [InlineData("--seed 99999999999", "--seed must be a whole number from -2147483648 to 2147483647, not '99999999999'.")]
    [InlineData("--seed many", "many")]
    [InlineData("--continue --campaign CoralSea", "not both")]
    [InlineData("--data-dir ", "--data-dir")]
    [InlineData("--data-dir FILE", " is a file, not a folder: name another with --data-dir.")]
    [InlineData("--cheat", "--cheat")]
    [InlineData("--log --log", "--log is given twice: give it once.")]
    [MemberData(nameof(Refusal.OfBothPrograms), MemberType = typeof(Refusal))]
    public void Bad_input_gets_one_line_and_status_2_before_anything_is_played(string arguments, string mention) => Refusal.AssertRefused(
        (words, errors) => new CommandLine().Run(words, errors, _ => throw new InvalidOperationException("It played.")),
        arguments,
        mention);

    [Fact]
    public void Reading_the_command_line_makes_no_folder()
    {
        // The temporary folder exists but "saves" within it does not, so if it is there
        // afterwards, reading the arguments made it.
        using var place = new TemporaryFolder();
        string named = Path.Combine(place.Path, "saves");

        Assert.Equal(DataFolder.Named(named), Read(["--continue", "--data-dir", named])?.DataFolder);
        Assert.False(Path.Exists(named));
    }

    [Fact]
    public void The_data_folder_is_the_one_that_the_system_means_and_an_at_sign_begins_its_name()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows takes the dots before the link.");
        using var place = new TemporaryFolder();
        // The temporary folder's own path may run through a link, so it is resolved before it
        // becomes part of the expected path.
        string real = Path.Combine(SystemPath.Resolve(place.Path), "real");
        Directory.CreateDirectory(Path.Combine(real, "sub"));
        File.CreateSymbolicLink(Path.Combine(place.Path, "far"), Path.Combine(real, "sub"));
        string given = Path.Combine(place.Path, "far", "..", "saves");

        Assert.Equal(new DataFolder(Path.Combine(real, "saves")) { Given = given }, Read(["--data-dir", given])?.DataFolder);
        Assert.Equal(
            new DataFolder(Path.Combine(SystemPath.Resolve("."), "@x")) { Given = "@x" }, Read(["--data-dir", "@x"])?.DataFolder);
    }

    [Fact]
    public void A_name_within_a_working_folder_that_was_deleted_is_refused_in_one_line_before_the_window_opens()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Linux lets a working folder be deleted.");
        using var place = new TemporaryFolder();
        string game = Path.Combine(AppContext.BaseDirectory, "Brasswake");
        // The shell enters a folder, deletes it from under itself and then starts the game there.
        // Each && stops at the first step that fails, and exec puts the game in the shell's place,
        // so the exit code read below is the game's own.
        var start = new ProcessStartInfo("bash")
        {
            ArgumentList = { "-c", $"cd '{place.Path}' && mkdir gone && cd gone && rmdir ../gone && exec '{game}' --data-dir saves" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        using Process program = Process.Start(start)!;
        // Read before the wait, since a program blocked on a full pipe would never exit.
        string output = program.StandardOutput.ReadToEnd();
        string errors = program.StandardError.ReadToEnd();
        program.WaitForExit();

        string expected = "The folder saves can't be used: it is named within the working folder, which has been deleted. "
            + "Name another with --data-dir.";
        // Only the trailing line break is trimmed, so the whole message must match and any further
        // line would fail.
        Assert.Equal((2, "", expected), (program.ExitCode, output, errors.TrimEnd()));
        // The shell has removed "gone", so whatever is found here was made by the game.
        Assert.Empty(Directory.GetFileSystemEntries(place.Path));
    }

    /// <summary>
    /// The first case closes standard error altogether, and the second sends it to a device on
    /// which every write fails as if the disk were full. Neither may change the exit status of 2.
    /// </summary>
    [Theory]
    [InlineData("2>&-")]
    [InlineData("2> /dev/full")]
    public void A_refusal_that_standard_error_cannot_take_still_ends_with_the_status_of_bad_input(string errors)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "/dev/full is Linux's.");
        string game = Path.Combine(AppContext.BaseDirectory, "Brasswake");
        using Process program = Process.Start(new ProcessStartInfo("bash")
        {
            ArgumentList = { "-c", $"exec '{game}' --campaign Atlantis {errors}" },
            RedirectStandardOutput = true,
        })!;
        string output = program.StandardOutput.ReadToEnd();
        program.WaitForExit();

        Assert.Equal((2, ""), (program.ExitCode, output));
    }

    /// <summary>
    /// Returns the options that Run passes to its callback, which answers with status 0 and plays
    /// nothing. If the arguments are refused the callback isn't called, so the result is null and
    /// the message goes to TextWriter.Null.
    /// </summary>
    private static StartOptions? Read(string[] arguments)
    {
        StartOptions? read = null;
        new CommandLine().Run(arguments, TextWriter.Null, start =>
        {
            read = start;
            return 0;
        });
        return read;
    }
}
