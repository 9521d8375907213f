namespace Brasswake.Core.Tests.Fixtures;

/// <summary>Bad input on a program's command line, which must be answered with one plain line and status 2.</summary>
internal static class Refusal
{
    /// <summary>The links that a row may name, each with what it points to.</summary>
    private static readonly (string Name, string Target)[] Links =
        [("LINK", "DRIVE"), ("CHAIN", "LINK"), ("LOOP", "LOOP"), ("POINTER", "FILE")];

    /// <summary>Bad input that both programs answer alike, with the names of <see cref="AssertRefused"/>.</summary>
    public static TheoryData<string, string> OfBothPrograms { get; } = new()
    {
        { "--slot 1 --slot 2", "--slot is given twice: give it once." },
        { "--seed 1 --seed 1 --seed 1", "--seed is given 3 times: give it once." },
        { "--continue --continue", "--continue is given twice: give it once." },
        { "--data-dir FILE/saves", "FILE/saves would be below the file FILE: name a folder with --data-dir." },
        { "--data-dir FILE/saves/old", "FILE/saves/old would be below the file FILE: name a folder with --data-dir." },
        { "--data-dir LINK", "LINK is a link to nowhere (DRIVE doesn't exist): name another with --data-dir." },
        { "--data-dir LINK/", "LINK/ is a link to nowhere (DRIVE doesn't exist): name another with --data-dir." },
        { "--data-dir CHAIN", "CHAIN is a link to nowhere (DRIVE doesn't exist): name another with --data-dir." },
        { "--data-dir LOOP", "LOOP is a link that leads into a loop of links: name another with --data-dir." },
        { "--data-dir LINK/saves", "LINK/saves would be below LINK, a link to nowhere (DRIVE doesn't exist): name a folder with --data-dir." },
        { "--data-dir LOOP/saves", "LOOP/saves would be below LOOP, a link that leads into a loop of links: name a folder with --data-dir." },
        { "--data-dir POINTER", "POINTER is a link to the file FILE, not a folder: name another with --data-dir." },
        { "--data-dir POINTER/saves", "POINTER/saves would be below POINTER, a link to the file FILE: name a folder with --data-dir." },
        { "--data-dir FILE/new\nline\u001B", "FILE/new\\nline\\x1B would be below the file FILE: name a folder with --data-dir." },
        { "--data-dir DRIVE/\uFFFD", "The folder name DRIVE/\uFFFD isn't valid UTF-8" },
    };

    /// <param name="run">Runs the command line on these words, writing its errors to the writer; it must play nothing.</param>
    /// <param name="arguments">
    /// The words, with FILE standing for the name of a file that exists, LINK for a link to DRIVE, which doesn't, CHAIN for a
    /// link to LINK, LOOP for a link to itself and POINTER for a link to FILE, as they do in the mention.
    /// </param>
    public static void AssertRefused(Func<string[], TextWriter, int> run, string arguments, string mention)
    {
        using var place = new TemporaryFolder();
        using var errors = new StringWriter();
        string Named(string text) => text
            .Replace("FILE", Path.Combine(place.Path, "file"))
            .Replace("LINK", Path.Combine(place.Path, "link"))
            .Replace("CHAIN", Path.Combine(place.Path, "chain"))
            .Replace("LOOP", Path.Combine(place.Path, "loop"))
            .Replace("POINTER", Path.Combine(place.Path, "pointer"))
            .Replace("DRIVE", Path.Combine(place.Path, "drive"));
        File.WriteAllText(Named("FILE"), "");
        (string Name, string Target)[] links = [.. Links.Where(link => Needed(link.Name, arguments))];
        foreach ((string name, string target) in links)
        {
            MakeLink(Named(name), Named(target));
        }

        int status = run(Named(arguments).Split(' '), errors);

        Assert.Equal(2, status);
        string line = Assert.Single(errors.ToString().TrimEnd().Split('\n'));
        Assert.Contains(Named(mention), line);
        Assert.DoesNotContain("System.", line, StringComparison.Ordinal);
        Assert.Equal(1 + links.Length, Directory.GetFileSystemEntries(place.Path).Length);
    }

    /// <summary>Whether the words name this link, or a link that leads through it.</summary>
    private static bool Needed(string link, string arguments) =>
        arguments.Contains(link, StringComparison.Ordinal)
        || Links.Any(other => other.Target == link && other.Name != link && Needed(other.Name, arguments));

    private static void MakeLink(string path, string target)
    {
        try
        {
            File.CreateSymbolicLink(path, target);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Windows makes links only for an administrator, or in Developer Mode.
            Assert.Skip($"No link can be made here: {error.Message}");
        }
    }
}
