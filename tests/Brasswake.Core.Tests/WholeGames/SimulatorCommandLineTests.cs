/*
 * Checks what the simulator's command line makes of its words, without playing a game.
 * CommandLine.Run gets a callback in place of the play: for refused input it throws, so that
 * reaching it fails the test, and for accepted input it keeps the options that it is handed.
 */
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Simulate;

namespace Brasswake.Core.Tests.WholeGames;

public sealed class SimulatorCommandLineTests
{
    /// <summary>
    /// A number too large for an int, such as 99999999999 for --slot, must get the same kind of
    /// line as 6, which is only out of range.
    /// </summary>
    [Theory]
    [InlineData("--slot 6", "--slot must be a whole number from 0 to 5, not '6'.")]
    [InlineData("--slot 99999999999", "--slot must be a whole number from 0 to 5, not '99999999999'.")]
    [InlineData("--turns 99999999999", "--turns must be a whole number from 0 to 2147483647, not '99999999999'.")]
    [InlineData("--games 0", "--games must be a whole number from 1 to 2147483647, not '0'.")]
    [InlineData("--sandbox 7", "--sandbox must be a whole number from 0 to 6, not '7'.")]
    [InlineData("--seed 99999999999", "--seed must be a whole number from -2147483648 to 2147483647, not '99999999999'.")]
    [InlineData("--difficulty x", "--difficulty must be a whole number from 0 to 2, not 'x'.")]
    [InlineData("--data-dir FILE", " is a file, not a folder: name another with --data-dir.")]
    [InlineData("--campaign Atlantis", "There is no campaign 'Atlantis'.")]
    [InlineData("--json --json", "--json is given twice: give it once.")]
    [MemberData(nameof(Refusal.OfBothPrograms), MemberType = typeof(Refusal))]
    public void Bad_input_gets_one_line_and_status_2_before_any_game(string arguments, string mention) => Refusal.AssertRefused(
        (words, errors) => new CommandLine().Run(words, TextWriter.Null, errors, _ => throw new InvalidOperationException("It played.")),
        arguments,
        mention);

    [Fact]
    public void An_at_sign_begins_a_folder_s_name()
    {
        SimulationOptions? read = null;

        // The callback is what fills read: had the words been refused, it would stay null and both
        // assertions would fail.
        new CommandLine().Run(["--data-dir", "@x"], TextWriter.Null, TextWriter.Null, options => (read = options) is null ? 1 : 0);

        Assert.Equal("@x", read?.DataFolder?.Given);
        Assert.Equal(Path.Combine(SystemPath.Resolve("."), "@x"), read?.DataFolder?.Location);
    }
}
