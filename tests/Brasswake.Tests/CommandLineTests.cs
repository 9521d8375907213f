using Brasswake.Platform;

namespace Brasswake.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_reaches_the_game()
    {
        const string Arguments = "--campaign CoralSea --difficulty 2 --slot 5 --data-dir saves --seed -7 "
            + "--no-ai --friendly-ai --full-intel --skip-review --log";
        var expected = new StartOptions
        {
            Campaign = "CoralSea",
            Difficulty = 2,
            Slot = 5,
            DataFolder = new DataFolder("saves"),
            Seed = -7,
            NoAI = true,
            FriendlyAI = true,
            FullIntel = true,
            SkipReview = true,
            Log = true,
        };

        Assert.Equal(expected, Read(Arguments.Split(' ')));
        Assert.Equal(new StartOptions { Continue = true }, Read(["--continue"]));
    }

    [Theory]
    [InlineData("--campaign Atlantis", "Atlantis")]
    [InlineData("--campaign", "--campaign")]
    [InlineData("--difficulty 3", "'3'")]
    [InlineData("--slot -1", "'-1'")]
    [InlineData("--seed many", "many")]
    [InlineData("--continue --campaign CoralSea", "not both")]
    [InlineData("--data-dir ", "--data-dir")]
    [InlineData("--cheat", "--cheat")]
    public void Bad_input_gets_one_line_and_status_2(string arguments, string mention)
    {
        using var errors = new StringWriter();

        int status = new CommandLine().Run(arguments.Split(' '), errors, _ => 0);

        Assert.Equal(2, status);
        Assert.Contains(mention, Assert.Single(errors.ToString().TrimEnd().Split('\n')));
    }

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
