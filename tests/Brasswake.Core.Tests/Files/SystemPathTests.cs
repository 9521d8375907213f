/*
 * Checks that SystemPath.Resolve reads a path as Unix does, step by step through its links, and
 * that a plain file in a folder's place fails with the system's own error number.
 */
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;

namespace Brasswake.Core.Tests.Files;

public sealed class SystemPathTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("far/../saves", "real/saves")]
    [InlineData("far/../saves/new/../newer", "real/saves/newer")]
    [InlineData("far/./x", "real/sub/x")]
    [InlineData("plain/../saves", "saves")]
    public void A_link_is_followed_before_the_dots_after_it(string given, string meant)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The temporary folder may itself lie behind a link, as on macOS, so the expected paths
        // start from its resolved form.
        string root = SystemPath.Resolve(folder.Path);
        Directory.CreateDirectory(Path.Combine(root, "real", "sub"));
        Directory.CreateDirectory(Path.Combine(root, "real", "saves"));
        Directory.CreateDirectory(Path.Combine(root, "plain"));
        Directory.CreateDirectory(Path.Combine(root, "saves"));
        File.CreateSymbolicLink(Path.Combine(root, "far"), Path.Combine(root, "real", "sub"));

        // "far" leads to real/sub, so "far/../saves" is real/saves; striking out "far/.." as text
        // would give saves, which exists as well and would hide the mistake.
        Assert.Equal(Path.Combine(root, meant), SystemPath.Resolve(Path.Combine(root, given)));
    }

    [Fact]
    public void A_file_on_the_way_is_refused_with_the_system_s_number()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        string file = Path.Combine(folder.Path, "file");
        File.WriteAllText(file, "");

        const int NotAFolder = 20;
        Assert.Equal(NotAFolder, Assert.Throws<IOException>(() => SystemPath.Resolve(Path.Combine(file, "sub"))).HResult);
    }
}
