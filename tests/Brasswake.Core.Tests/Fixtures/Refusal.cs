namespace Brasswake.Core.Tests.Fixtures;

/// <summary>Bad input on a program's command line, which must be answered with one plain line and status 2.</summary>
internal static class Refusal
{
    /// <summary>Bad input that both programs answer alike, with FILE as in <see cref="AssertRefused"/>.</summary>
    public static TheoryData<string, string> OfBothPrograms { get; } = new()
    {
        { "--slot 1 --slot 2", "--slot is given twice: give it once." },
        { "--seed 1 --seed 1 --seed 1", "--seed is given 3 times: give it once." },
        { "--data-dir FILE/saves", "FILE/saves would be below the file FILE: name a folder with --data-dir." },
        { "--data-dir FILE/saves/old", "FILE/saves/old would be below the file FILE: name a folder with --data-dir." },
        { $"--data-dir {new string('x', 300)}", "can't be made: " },
    };

    /// <param name="run">Runs the command line on these words, writing its errors to the writer; it must play nothing.</param>
    /// <param name="arguments">The words, with FILE standing for the name of a file that exists, as it does in the mention.</param>
    public static void AssertRefused(Func<string[], TextWriter, int> run, string arguments, string mention)
    {
        using var errors = new StringWriter();
        string file = Path.GetTempFileName();
        int status = run(arguments.Replace("FILE", file).Split(' '), errors);

        File.Delete(file);
        Assert.Equal(2, status);
        string line = Assert.Single(errors.ToString().TrimEnd().Split('\n'));
        Assert.Contains(mention.Replace("FILE", file), line);
        Assert.DoesNotContain("System.", line, StringComparison.Ordinal);
    }
}
