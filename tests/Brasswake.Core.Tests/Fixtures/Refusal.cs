namespace Brasswake.Core.Tests.Fixtures;

/// <summary>Bad input on a program's command line, which must be answered with one plain line and status 2.</summary>
internal static class Refusal
{
    /// <param name="run">Runs the command line on these words, writing its errors to the writer; it must play nothing.</param>
    /// <param name="arguments">The words, with FILE standing for the name of a file that exists.</param>
    public static void AssertRefused(Func<string[], TextWriter, int> run, string arguments, string mention)
    {
        using var errors = new StringWriter();
        string file = Path.GetTempFileName();
        int status = run(arguments.Replace("FILE", file).Split(' '), errors);

        File.Delete(file);
        Assert.Equal(2, status);
        string line = Assert.Single(errors.ToString().TrimEnd().Split('\n'));
        Assert.Contains(mention, line);
        Assert.DoesNotContain("System.", line, StringComparison.Ordinal);
    }
}
