using System.Diagnostics;

namespace Brasswake.Tests.Fixtures;

/// <summary>One of these tests run again in a program of its own, for what only two programs at once can show.</summary>
internal static class TestProgram
{
    /// <summary>The tests' own program, beside their assembly.</summary>
    private static string Path => System.IO.Path.ChangeExtension(
        typeof(TestProgram).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);

    /// <summary>Starts a program that runs this test alone, with these settings in its environment.</summary>
    /// <param name="test">The test's method, named in full.</param>
    public static Process Start(string test, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(Path) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-noLogo");
        start.ArgumentList.Add("-noColor");
        start.ArgumentList.Add("-method");
        start.ArgumentList.Add(test);
        foreach ((string name, string value) in environment)
        {
            start.Environment[name] = value;
        }

        return Process.Start(start) ?? throw new InvalidOperationException($"{Path} did not start.");
    }

    /// <summary>Waits for the program to end, and fails unless its one test ran and passed.</summary>
    public static async Task AssertPassed(Process program, CancellationToken cancelled)
    {
        Task<string> errors = program.StandardError.ReadToEndAsync(cancelled);
        string output = await program.StandardOutput.ReadToEndAsync(cancelled);
        await program.WaitForExitAsync(cancelled);
        string told = $"{output}{await errors}";
        Assert.True(program.ExitCode == 0 && told.Contains("Total: 1, Errors: 0, Failed: 0", StringComparison.Ordinal), told);
    }
}
