/*
 * Checks that replacing a file leaves one whole version under its name, old or new, whatever goes
 * wrong. AtomicFile.Replace writes a draft beside the file, flushes it, puts it in the file's
 * place and then flushes the folder. The tests pass in their own flush to fail, pause or interrupt
 * the work at a chosen moment, then compare the returned Replacement, the file's content and the
 * drafts left behind. Each test works in a temporary folder of its own. Many depend on Unix links,
 * modes or error numbers and are skipped on other systems.
 */
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Tests.Files;

/// <summary>What every writer of the player's files does: the saves, the options and the crash report.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private const string Old = "the old file";
    /// <summary>
    /// The calls below write the same words as a UTF-8 literal, so both have to be changed
    /// together.
    /// </summary>
    private const string New = "the new file";

    /// <summary>No flush fails, for a folder stands at the file's name.</summary>
    private const int FolderInTheWay = 0;
    /// <summary>
    /// Bounds the waits between the two writers, so that a lost signal fails the test and doesn't
    /// hang the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TemporaryFolder folder = new();

    private string FilePath => Path.Combine(folder.Path, "BKDsavefile2.txt");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A failure while flushing the draft comes before the exchange, so the old file stays. A
    /// failure while flushing the folder comes after it, so the new file is in place and the result
    /// says both that it was replaced and what went wrong.
    /// </summary>
    [Theory]
    [InlineData(FailingDisk.FileFlush, false, FailingDisk.Reason, Old)]
    [InlineData(FolderInTheWay, false, "{0} is a folder.", null)]
    [InlineData(FailingDisk.FolderFlush, true, FailingDisk.Reason, New)]
    public void A_write_that_fails_keeps_one_whole_file_says_why_and_leaves_no_draft(
        int failingFlush, bool replaced, string reason, string? kept)
    {
        File.WriteAllText(FilePath, Old);
        if (failingFlush == FolderInTheWay)
        {
            File.Delete(FilePath);
            // The folder is given something inside so that it isn't empty. File.Exists is false
            // for a folder, which is why the expected content in this case is null.
            Directory.CreateDirectory(Path.Combine(FilePath, "in the way"));
        }

        Replacement result = AtomicFile.Replace(FilePath, "the new file"u8, FailingDisk.FailingAt(failingFlush));

        Assert.Equal(new Replacement(replaced, reason.Replace("{0}", FilePath, StringComparison.Ordinal)), result);
        Assert.Equal(kept, File.Exists(FilePath) ? File.ReadAllText(FilePath) : null);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Theory]
    [InlineData("EFBIG", "The file would be larger than the system lets a file grow : '{0}'")]
    [InlineData("EXDEV", "The file is on another file system than its folder, so no new version can take its place : '{0}'")]
    [InlineData("EINTR", null)]
    public void A_limit_of_the_system_fails_the_write_in_its_own_words_and_an_interrupted_flush_is_made_again(
        string fault, string? reason)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "These are the error numbers of Linux and macOS.");
        File.WriteAllText(FilePath, Old);
        // Just one case needs a second file system; a using on null disposes nothing.
        using var elsewhere = fault == "EXDEV" ? new OtherFileSystemFolder(folder.Path) : null;
        // Putting the draft on the other file system makes the system itself refuse the exchange,
        // with no need to imitate the error. The other cases pass null and name no draft of their
        // own.
        string? draft = elsewhere is null ? null : Path.Combine(elsewhere.Path, "BKDsavefile2.txt.0123456789abcdef.tmp");
        Action<SafeFileHandle> flush = fault switch
        {
            // A write that the system refused with EFBIG, as the draft tells it; a real one is in the simulator's tests.
            "EFBIG" => _ => throw new IOException("File too large", SystemError.TooLarge),
            "EINTR" => InterruptedOnce(),
            _ => Disk.Flush,
        };

        Replacement result = AtomicFile.Replace(FilePath, draft, "the new file"u8, flush);

        Assert.Equal(new Replacement(reason is null, reason?.Replace("{0}", FilePath, StringComparison.Ordinal)), result);
        // An interruption isn't a failure, so the flush is tried again and the new file arrives.
        // The two real errors leave the old one.
        Assert.Equal(reason is null ? New : Old, File.ReadAllText(FilePath));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        // The draft written on the other file system has to be cleared away as well.
        Assert.Empty(elsewhere is null ? [] : Directory.GetFiles(elsewhere.Path));
    }

    /// <summary>
    /// The first link is relative and leads to a real file, the second to a name that doesn't
    /// exist, the third to a file that can't be written. In the last two the write is refused and
    /// nothing is created or changed at the far end.
    /// </summary>
    [Theory]
    [InlineData("../real/BKDsavefile2.txt", null)]
    [InlineData("../real/gone.txt", "{0} is a link to nowhere (REAL/gone.txt doesn't exist).")]
    [InlineData("/proc/version", "{0} is a link to /proc/version, which is read-only.")]
    public void A_file_that_is_a_link_is_replaced_where_it_leads_and_stays_a_link(string leadsTo, string? reason)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A link needs no privilege on Linux, and only Linux has /proc.");
        string saves = Directory.CreateDirectory(Path.Combine(folder.Path, "saves")).FullName;
        string real = Directory.CreateDirectory(Path.Combine(folder.Path, "real")).FullName;
        File.WriteAllText(Path.Combine(real, "BKDsavefile2.txt"), Old);
        string link = Path.Combine(saves, "BKDsavefile2.txt");
        File.CreateSymbolicLink(link, leadsTo);
        // A relative link counts from the folder that holds it, not from the working folder, so it
        // is resolved against saves. An absolute path such as /proc/version passes through
        // unchanged.
        string target = Path.GetFullPath(leadsTo, saves);
        string? before = File.Exists(target) ? File.ReadAllText(target) : null;

        Replacement result = AtomicFile.Replace(link, "the new file"u8, Disk.Flush);

        string? told = reason?.Replace("{0}", link, StringComparison.Ordinal).Replace("REAL", real, StringComparison.Ordinal);
        Assert.Equal(new Replacement(reason is null, told), result);
        // Moving the draft onto the link's own name would turn the link into a plain file; this
        // shows that it still leads to the same place.
        Assert.Equal(leadsTo, new FileInfo(link).LinkTarget);
        Assert.Equal(reason is null ? New : before, File.Exists(target) ? File.ReadAllText(target) : null);
        // Both folders hold just what they held before: no draft beside the target or the link,
        // and no gone.txt made by writing through a dangling link.
        Assert.Equal([Path.Combine(real, "BKDsavefile2.txt")], Directory.GetFiles(real));
        Assert.Equal([link], Directory.GetFiles(saves));
    }

    /// <summary>
    /// The cases are a file named directly, a file reached through a link, and no earlier file at
    /// all. A draft is a new file with default bits, so without a copy of the old ones a private
    /// 600 file could become readable by others.
    /// </summary>
    [Theory]
    [InlineData("600", false)]
    [InlineData("640", true)]
    [InlineData(null, false)]
    public void A_new_version_keeps_the_permission_bits_of_the_file_that_it_replaces(string? mode, bool throughLink)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps no such bits.");
        string real = Path.Combine(folder.Path, "real.txt");
        if (mode is not null)
        {
            File.WriteAllText(real, Old);
            UnixMode.Set(real, mode);
        }

        string named = throughLink ? FilePath : real;
        if (throughLink)
        {
            File.CreateSymbolicLink(FilePath, real);
        }

        // A file that was never there is made as any new file is.
        string fresh = Path.Combine(folder.Path, "fresh.txt");
        File.WriteAllText(fresh, "");
        // The default bits depend on the umask of the account running the tests, so they are read
        // from a newly made file and not written down here.
        string expected = mode ?? UnixMode.Of(fresh);

        Assert.Equal(Replacement.Kept, AtomicFile.Replace(named, "the new file"u8, Disk.Flush));

        Assert.Equal((New, expected), (File.ReadAllText(real), UnixMode.Of(real)));
    }

    /// <summary>
    /// Renaming a draft over a file needs rights on the folder, not on the file, so on Unix a
    /// read-only file could be replaced unless its mode is looked at first. Modes 444 and 400 both
    /// lack the owner's write bit.
    /// </summary>
    [Theory]
    [InlineData("444", "{0} is read-only.")]
    [InlineData("400", "{0} is read-only.")]
    [InlineData("+i", "{0} is marked immutable.")]
    [InlineData("+a", "{0} is marked append-only.")]
    public void A_file_that_may_not_be_replaced_is_refused_and_left_as_it_was(string how, string reason)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Linux's modes and marks.");
        File.WriteAllText(FilePath, Old);
        if (how.StartsWith('+'))
        {
            UnixMode.Mark(FilePath, how);
        }
        else
        {
            UnixMode.Set(FilePath, how);
        }

        string before = UnixMode.Of(FilePath);
        Replacement result = AtomicFile.Replace(FilePath, "the new file"u8, Disk.Flush);
        // The marks come off before the checks, since a failed check would otherwise leave an
        // immutable file that the clean-up of the folder can't delete.
        UnixMode.Unmark(folder.Path);

        Assert.Equal(new Replacement(false, reason.Replace("{0}", FilePath, StringComparison.Ordinal)), result);
        Assert.Equal((Old, before), (File.ReadAllText(FilePath), UnixMode.Of(FilePath)));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Two_programs_writing_at_once_each_keep_their_own_write_and_the_file_is_always_one_whole(bool secondDies)
    {
        File.WriteAllText(FilePath, Old);
        // The semaphores start at zero and fix one order of events. The first writer reaches its
        // flush, the second then writes its own draft and reaches its flush, the first finishes,
        // and after that the second goes on or dies. Both drafts exist at the same moment, so a
        // shared draft name would mix the two writes.
        using var firstOnDisk = new SemaphoreSlim(0);
        using var secondOnDisk = new SemaphoreSlim(0);
        using var firstDone = new SemaphoreSlim(0);

        // The first is slowed on the disk until the second has written its whole file and is flushing it too.
        Action<SafeFileHandle> first = Once(() => { firstOnDisk.Release(); Assert.True(secondOnDisk.Wait(Patience)); });
        // Tells the first writer to go on, then waits until the test has seen the first file in
        // place. If it is to die, the exception leaves before its draft is flushed or exchanged.
        Action<SafeFileHandle> second = Once(() =>
        {
            secondOnDisk.Release();
            Assert.True(firstDone.Wait(Patience));
            if (secondDies)
            {
                throw new ProgramKilled();
            }
        });

        // Each write runs on a thread of its own, because both block inside their flush while they
        // wait for the other.
        Task<Replacement> firstWrite = Task.Run(() => AtomicFile.Replace(FilePath, "first"u8, first), Cancelled);
        Assert.True(await firstOnDisk.WaitAsync(Patience, Cancelled));
        Task<Replacement> secondWrite = Task.Run(() => AtomicFile.Replace(FilePath, "second"u8, second), Cancelled);

        Assert.Equal(Replacement.Kept, await firstWrite);
        // The second writer is still held at its flush, so what is read here can come from the
        // first alone.
        Assert.Equal("first", OnDisk());
        firstDone.Release();
        if (secondDies)
        {
            // The exception has to come out of Replace as it is and not be turned into a
            // Replacement. The dead writer's text must never have reached the file.
            await Assert.ThrowsAsync<ProgramKilled>(() => secondWrite);
            Assert.Equal("first", OnDisk());
        }
        else
        {
            Assert.Equal(Replacement.Kept, await secondWrite);
            Assert.Equal("second", OnDisk());
        }
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a file")]
    public void What_stands_in_the_way_of_a_draft_is_named_with_the_draft_and_left_alone(string what)
    {
        File.WriteAllText(FilePath, Old);
        // Giving the draft's name in advance lets the test occupy it; a name chosen at random
        // inside Replace couldn't be blocked.
        string draft = $"{FilePath}.0123456789abcdef.tmp";
        if (what == "a folder")
        {
            Directory.CreateDirectory(draft);
        }
        else
        {
            File.WriteAllText(draft, "another program's");
        }

        Replacement result = AtomicFile.Replace(FilePath, draft, "the new file"u8, Disk.Flush);

        Assert.Equal(new Replacement(false, $"{what} is in the way of the draft {draft}."), result);
        // The draft's place belongs to somebody else, so the failed write may not clear it away as
        // it would its own draft.
        Assert.True(Path.Exists(draft));
        Assert.Equal(Old, File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_draft_left_by_a_program_that_died_goes_once_it_is_an_hour_old_unless_a_program_holds_it()
    {
        string Draft(string file, string token) => Path.Combine(folder.Path, $"{file}.{token}.tmp");
        string abandoned = Draft("BKDsavefile2.txt", "00000000000000a1");
        string held = Draft("BKDsavefile2.txt", "00000000000000b2");
        string recent = Draft("BKDsavefile2.txt", "00000000000000c3");
        string anotherFiles = Draft("BKDsavefile.txt", "00000000000000d4");
        string notOurs = Draft("BKDsavefile2.txt", "notadraft");
        (string Path, int Minutes)[] ages = [(abandoned, 70), (held, 70), (recent, 50), (anotherFiles, 70), (notOurs, 70)];
        foreach ((string draft, int minutes) in ages)
        {
            File.WriteAllText(draft, "half a file");
            File.SetLastWriteTimeUtc(draft, DateTime.UtcNow.AddMinutes(-minutes));
        }

        // As a program stopped in the middle of its write holds its draft.
        using (File.OpenHandle(held, FileMode.Open, FileAccess.Write, FileShare.None))
        {
            Assert.Equal(Replacement.Kept, AtomicFile.Replace(FilePath, "the new file"u8, Disk.Flush));
        }

        string[] left = Directory.GetFiles(folder.Path, "*.tmp");
        // Ordinal order puts BKDsavefile.txt ahead of BKDsavefile2.txt, as a full stop sorts
        // before a digit, and the digits of the tokens ahead of the letter n.
        Assert.Equal([anotherFiles, held, recent, notOurs], left.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_old_name_shaped_like_a_draft_is_spared_when_another_name_shares_its_file_or_it_is_no_plain_file()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The sweep asks Windows itself for what no other program holds.");
        string Draft(string token) => Path.Combine(folder.Path, $"BKDsavefile2.txt.{token}.tmp");
        string players = Path.Combine(folder.Path, "kept by the player.txt");
        File.WriteAllText(players, "the player's own");
        string abandoned = Draft("00000000000000a1");
        string hardLinked = Draft("00000000000000e5");
        string pipe = Draft("00000000000000f6");
        File.WriteAllText(abandoned, "half a file");
        // Without -s, ln makes a hard link: a second name for the player's own file, shaped like a
        // draft. The pipe below is a name with no stored content, and opening one can block until
        // another program opens the other end.
        Process.Start("ln", [players, hardLinked]).WaitForExit();
        Process.Start("mkfifo", [pipe]).WaitForExit();
        foreach (string name in new[] { abandoned, hardLinked, pipe })
        {
            // All three are well past the hour, so age can't be what spares the link and the pipe.
            // The plain draft is the control: its removal shows that the sweep ran.
            File.SetLastWriteTimeUtc(name, DateTime.UtcNow.AddHours(-2));
        }

        Assert.Equal(Replacement.Kept, AtomicFile.Replace(FilePath, "the new file"u8, Disk.Flush));

        Assert.Equal([hardLinked, pipe], Directory.GetFiles(folder.Path, "*.tmp").Order(StringComparer.Ordinal));
        Assert.Equal("the player's own", File.ReadAllText(players));
    }

    [Fact]
    public void A_file_being_read_can_be_replaced_by_another_program()
    {
        File.WriteAllText(FilePath, Old);
        // The reader stays open during the exchange. On Windows that works when the reader shares
        // the right to delete, so this guards the way OpenToRead opens the file.
        using (RegularFile.OpenToRead(FilePath))
        {
            Assert.Equal(Replacement.Kept, AtomicFile.Replace(FilePath, "the new file"u8, Disk.Flush));
        }

        Assert.Equal(New, File.ReadAllText(FilePath));
    }

    /// <summary>Runs this at the first flush, the draft's, and then flushes as usual.</summary>
    private static Action<SafeFileHandle> Once(Action slowing)
    {
        int flushes = 0;
        return file =>
        {
            // The counter belongs to the returned delegate, so each writer has its own first
            // flush. Later flushes, such as the folder's, go straight to the disk.
            if (Interlocked.Increment(ref flushes) == 1)
            {
                slowing();
            }

            Disk.Flush(file);
        };
    }

    /// <summary>Flushes as usual, but the system's first flush is interrupted by a signal before it begins.</summary>
    private static Action<SafeFileHandle> InterruptedOnce()
    {
        int calls = 0;
        // Imitates a system call that fails: it returns -1 and leaves the error number where the
        // caller looks for it. The number is set last, just before returning, so that no other
        // call can overwrite it. From the second attempt the real flush runs, so the write
        // succeeds if FlushWith tries again.
        return file => Disk.FlushWith(file, handle =>
        {
            if (++calls > 1)
            {
                return Interop.FlushToDisk(handle);
            }

            Marshal.SetLastPInvokeError(SystemError.Interrupted);
            return -1;
        });
    }

    private static CancellationToken Cancelled => TestContext.Current.CancellationToken;

    // As the game reads, without asking for a lock that the other program may hold.
    private string OnDisk() => System.Text.Encoding.UTF8.GetString(RegularFile.Read(FilePath, 1024));

    /// <summary>Stands for a program that dies in the middle of a write.</summary>
    private sealed class ProgramKilled : Exception;
}
