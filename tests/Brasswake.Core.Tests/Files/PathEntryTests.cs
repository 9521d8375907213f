/*
 * Lays out files, a folder, a pipe and chains of links, asks PathEntry.At about one name among
 * them, and compares the kind, whether the name is itself a link, where its links end and why a
 * save can't take its place. A null reason means that the entry gives none. A second test sets the
 * file system's own marks through UnixMode, and these have to be cleared before the folder can be
 * deleted. The folder is made anew for each test case, as xUnit makes a new instance of the class
 * for it.
 */
using System.Diagnostics;
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;

namespace Brasswake.Core.Tests.Files;

/// <summary>What stands at a slot's path, and whether a save may take its place.</summary>
public sealed class PathEntryTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose()
    {
        // A marked file can't be deleted with its folder.
        UnixMode.Unmark(folder.Path);
        folder.Dispose();
    }

    /// <summary>
    /// Path.Combine keeps a trailing slash, so "folder/" reaches PathEntry.At with its slash,
    /// though Final is expected without it.
    /// </summary>
    private string Named(string name) => Path.Combine(folder.Path, name);

    /// <summary>
    /// Names in the table: "file" (mode 644), "private" (600), "read-only" (444), "folder", "pipe", "link" to "chain" to
    /// "file", "to-folder", "to-pipe" (-> /dev/null), "nowhere" (-> "gone"), "loop" (-> itself), "under" (a name below "file").
    /// </summary>
    [Theory]
    [InlineData("new", PathKind.Nothing, false, "new", null)]
    [InlineData("private", PathKind.File, false, "private", null)]
    [InlineData("link", PathKind.File, true, "file", null)]
    [InlineData("to-private", PathKind.File, true, "private", null)]
    [InlineData("pipe", PathKind.NoPlainFile, false, "pipe", null)]
    [InlineData("read-only", PathKind.File, false, "read-only", "read-only")]
    [InlineData("to-read-only", PathKind.File, true, "read-only", "a link to {read-only}, which is read-only")]
    [InlineData("folder", PathKind.Folder, false, "folder", "a folder")]
    [InlineData("folder/", PathKind.Folder, false, "folder", "a folder")]
    [InlineData("to-folder/", PathKind.Folder, true, "folder", "a link to a folder")]
    [InlineData("to-pipe", PathKind.NoPlainFile, true, "/dev/null", "a link to /dev/null, which is no plain file")]
    [InlineData("nowhere", PathKind.LinkToNowhere, true, "gone", "a link to nowhere ({gone} doesn't exist)")]
    [InlineData("to-nowhere", PathKind.LinkToNowhere, true, "gone", "a link to nowhere ({gone} doesn't exist)")]
    [InlineData("loop", PathKind.LinkLoop, true, "loop", "a link that leads into a loop of links")]
    [InlineData("file/under", PathKind.Unfollowable, false, "file/under", null)]
    public void What_stands_at_a_path_is_found_through_every_link_without_following_the_name_itself(
        string name, PathKind kind, bool isLink, string final, string? unreplaceable)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Linux's modes, pipes and /dev/null.");
        File.WriteAllText(Named("file"), "a save");
        Directory.CreateDirectory(Named("folder"));
        Process.Start("mkfifo", [Named("pipe")]).WaitForExit();
        foreach ((string file, string mode) in new[] { ("private", "600"), ("read-only", "444") })
        {
            // The text is written before the mode is set, because a file of mode 444 refuses an
            // ordinary user's write.
            File.WriteAllText(Named(file), "a save");
            UnixMode.Set(Named(file), mode);
        }

        (string Name, string Target)[] links =
        [
            ("chain", "file"), ("link", "chain"), ("to-private", Named("private")), ("to-read-only", "read-only"),
            ("to-folder", "folder"), ("to-pipe", "/dev/null"), ("nowhere", "gone"), ("to-nowhere", "nowhere"), ("loop", "loop"),
        ];
        foreach ((string link, string target) in links)
        {
            // A relative target is read from the link's own folder, so "chain" and "gone" mean
            // names in the test's folder. The target needn't exist when the link is made, which
            // allows "nowhere" and "loop".
            File.CreateSymbolicLink(Named(link), target);
        }

        // Names in the table are relative to the test's folder, except for a path such as
        // /dev/null, which stays as it is.
        string Whole(string text) => text.StartsWith('/') ? text : Named(text);
        string Words(string text) => text
            .Replace("{read-only}", Named("read-only"), StringComparison.Ordinal)
            .Replace("{gone}", Named("gone"), StringComparison.Ordinal);

        PathEntry entry = PathEntry.At(Named(name));

        // Final is the end of the whole chain: "to-nowhere" leads to "nowhere" and on to "gone",
        // so the missing "gone" is expected and not the link between.
        Assert.Equal((kind, isLink, Whole(final)), (entry.Kind, entry.IsLink, entry.Final));
        Assert.Equal(unreplaceable is null ? null : Words(unreplaceable), entry.Unreplaceable);
    }

    [Theory]
    [InlineData("+i", "marked immutable")]
    [InlineData("+a", "marked append-only")]
    public void A_file_that_the_system_marks_as_not_to_be_replaced_is_told_as_such(string mark, string what)
    {
        string save = Named("BKDsavefile2.txt");
        File.WriteAllText(save, "a save");
        // The mark comes after the write, since an immutable file takes no more writing.
        UnixMode.Mark(save, mark);

        Assert.Equal(what, PathEntry.At(save).Unreplaceable);
    }
}
