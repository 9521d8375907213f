/*
 * Checks drafts, the temporary files through which an options or save file is replaced, in real
 * folders on the disk. The tests drive Draft directly and through AtomicFile.Replace, and hand in
 * a flush callback of their own where a disk has to fail on demand. They compare the words of a
 * failure, which must name the file or its folder, and what the folder holds afterwards. xUnit
 * makes a new instance of the class for each test case, so the folder field isn't shared between
 * them.
 */
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;

namespace Brasswake.Core.Tests.Files;

public sealed class DraftTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("/proc", "No file can be made in the folder '{0}'.")]
    [InlineData("/sys", "Access to the folder '{0}' is denied.")]
    [InlineData("a long path", "The folder's path is too long for a file to be made in it: '{0}'")]
    public void A_folder_that_takes_no_draft_is_named_by_the_probe_and_by_a_failed_write(string where, string reason)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "These are Linux's own folders and limits.");
        // For /proc and /sys this is null, which using passes over, and the system's own folder
        // serves as the place.
        using var cramped = where == "a long path" ? new CrampedFolder() : null;
        string place = cramped?.Path ?? where;
        if (cramped is not null)
        {
            Directory.CreateDirectory(place);
        }

        string file = Path.Combine(place, "BKDsavefile5.txt");
        string told = reason.Replace("{0}", place, StringComparison.Ordinal);

        // The probe hands its refusal back as an exception and Replace as the reason in its
        // result; neither throws, and both must give the same sentence.
        Assert.Equal(told, Draft.TryProbe(file)?.Message);
        Assert.Equal(new Replacement(false, told), AtomicFile.Replace(file, "SAVE"u8, Disk.Flush));
    }

    [Theory]
    [InlineData("making the draft", "Read-only file system", "FOLDER")]
    [InlineData("flushing the draft", "No space left on device", "FILE")]
    public void The_system_s_words_for_a_failure_name_the_file_or_its_folder_not_the_draft(
        string failing, string words, string named)
    {
        string file = Path.Combine(folder.Path, "options.txt");
        string draft = $"{file}.0123456789abcdef.tmp";
        // As .NET words a failure of the system's, with the path after it.
        var failure = new IOException($"{words} : '{draft}'");

        // The two failures arise at different steps: a refused draft is put into words by Refused,
        // while an exception from the flush callback comes back as Replace's reason.
        string told = failing == "making the draft"
            ? Draft.Refused(failure, file, draft).Message
            : AtomicFile.Replace(file, draft, "OPTIONS|1|"u8, _ => throw failure).Reason!;

        Assert.Equal($"{words} : '{(named == "FILE" ? file : folder.Path)}'", told);
    }

    [Fact]
    public void A_probe_of_a_folder_that_takes_drafts_leaves_nothing_there()
    {
        string file = Path.Combine(folder.Path, "options.txt");
        File.WriteAllText(file, "OPTIONS|0|");

        Assert.Null(Draft.TryProbe(file));

        Assert.Equal([file], Directory.GetFiles(folder.Path));
        Assert.Equal("OPTIONS|0|", File.ReadAllText(file));
    }

    [Fact]
    public void A_probe_sweeps_what_a_probe_killed_on_the_way_left_once_it_is_an_hour_old()
    {
        string file = Path.Combine(folder.Path, "BKDsavefile5.txt");
        string abandoned = $"{file}.00000000000000a1.tmp";
        string recent = $"{file}.00000000000000b2.tmp";
        foreach ((string draft, int minutes) in new[] { (abandoned, 70), (recent, 50) })
        {
            File.WriteAllBytes(draft, new byte[64 * 1024]);
            // The ages lie on either side of the hour: 70 minutes is swept, 50 is kept, as it may
            // belong to a probe still at work.
            File.SetLastWriteTimeUtc(draft, DateTime.UtcNow.AddMinutes(-minutes));
        }

        Assert.Null(Draft.TryProbe(file));

        // The probe's own draft must be gone too, or it would be listed beside the recent one.
        Assert.Equal([recent], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_probe_writes_as_much_as_a_save_and_a_full_disk_refuses_it_in_words_that_name_the_folder()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "This is the error number of Linux and macOS.");
        string file = Path.Combine(folder.Path, "BKDsavefile5.txt");
        long written = 0;

        Exception? refusal = Draft.TryProbe(file, draft =>
        {
            // The length has to be read inside the callback, since the draft is deleted by the
            // time TryProbe returns.
            written = RandomAccess.GetLength(draft);
            // As the runtime tells a disk that the system found full.
            throw new IOException($"No space left on device : '{folder.Path}'", SystemError.NoSpace);
        });

        Assert.Equal(64 * 1024, written);
        // The error number brings these words about: the same system text without that number
        // comes through unchanged in the test of the system's words above.
        Assert.Equal($"The disk is full : '{folder.Path}'", refusal?.Message);
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_draft_that_is_not_committed_deletes_itself_and_one_that_is_takes_the_file_s_place()
    {
        string file = Path.Combine(folder.Path, "options.txt");
        // Leaving the block without Commit is what deletes this draft.
        using (Draft abandoned = Draft.Create(file))
        {
            abandoned.Write("OPTIONS|1|"u8);
        }

        using (Draft kept = Draft.Create(file))
        {
            kept.Write("OPTIONS|2|"u8);
            kept.Commit();
        }

        Assert.Equal([file], Directory.GetFiles(folder.Path));
        Assert.Equal("OPTIONS|2|", File.ReadAllText(file));
    }
}
