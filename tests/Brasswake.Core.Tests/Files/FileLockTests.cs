using System.Diagnostics;
using System.Runtime.InteropServices;
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Tests.Files;

public sealed class FileLockTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    private string LockPath => Path.Combine(folder.Path, "BKDsavefile.txt.lock");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void One_holder_at_a_time_and_the_next_once_it_lets_go()
    {
        using (FileLock? first = FileLock.TryTake(LockPath))
        {
            Assert.NotNull(first);
            Assert.Null(FileLock.TryTake(LockPath));
            Assert.Null(FileLock.Take(LockPath, TimeSpan.FromMilliseconds(50)));
        }

        // A program that another test starts at that moment shares the lock until it has started, so the next one may wait.
        using FileLock? second = FileLock.Take(LockPath, TimeSpan.FromSeconds(10));
        Assert.NotNull(second);
    }

    [Fact]
    public async Task A_waiting_holder_gets_the_lock_when_it_is_let_go()
    {
        FileLock first = FileLock.TryTake(LockPath)!;
        Task<FileLock?> waiting = Task.Run(() => FileLock.Take(LockPath, TimeSpan.FromSeconds(10)), TestContext.Current.CancellationToken);
        await Task.Delay(100, TestContext.Current.CancellationToken);
        Assert.False(waiting.IsCompleted);

        first.Dispose();
        using FileLock? second = await waiting;
        Assert.NotNull(second);
    }

    [Fact]
    public async Task A_pipe_at_the_lock_s_name_is_refused_at_once()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no pipes among its files.");
        Process.Start("mkfifo", [LockPath]).WaitForExit();

        // Opened to wait for a writer, the pipe would never answer.
        Task taking = Task.Run(() => FileLock.TryTake(LockPath), TestContext.Current.CancellationToken);
        Task first = await Task.WhenAny(taking, Task.Delay(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));

        Assert.Same(taking, first);
        IOException refusal = await Assert.ThrowsAsync<IOException>(() => taking);
        Assert.Contains("not a plain file", refusal.Message, StringComparison.Ordinal);
    }

    // A network file system keeps this lock only on a file open for writing; a game started from this one must not inherit it.
    [Fact]
    public void The_lock_s_file_is_open_for_writing_closed_on_exec_and_never_emptied()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux tells an open file's flags in /proc.");
        File.WriteAllText(LockPath, "left by an older version");

        using (FileLock? held = FileLock.TryTake(LockPath))
        {
            Assert.NotNull(held);
            int flags = OpenFlagsOf(LockPath);
            const int AccessBits = 3, ReadWrite = 2, CloseOnExec = 0x8_0000;
            Assert.Equal((ReadWrite, CloseOnExec), (flags & AccessBits, flags & CloseOnExec));
        }

        // Read once it is let go: .NET's own read is refused while the lock is held.
        Assert.Equal("left by an older version", File.ReadAllText(LockPath));
    }

    [Theory]
    [InlineData("BKDsavefile.txt")]
    [InlineData("not-yet.txt")]
    public void A_link_at_the_lock_s_name_is_refused_and_what_it_leads_to_is_neither_emptied_nor_made(string leadsTo)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "A link needs privilege on Windows.");
        string save = Path.Combine(folder.Path, "BKDsavefile.txt");
        File.WriteAllText(save, "SAVE 145-a whole game");
        File.CreateSymbolicLink(LockPath, leadsTo);

        IOException refusal = Assert.Throws<IOException>(() => FileLock.TryTake(LockPath));

        Assert.Equal($"{LockPath} is a link, and a lock must be a plain file of its own.", refusal.Message);
        Assert.Equal("SAVE 145-a whole game", File.ReadAllText(save));
        Assert.Equal([save, LockPath], Directory.GetFileSystemEntries(folder.Path).Order());
    }

    [Fact]
    public void A_lock_whose_file_was_deleted_is_no_longer_in_place_and_no_longer_keeps_others_out()
    {
        using FileLock held = FileLock.TryTake(LockPath)!;
        Assert.True(held.IsStillInPlace());

        File.Delete(LockPath);

        Assert.False(held.IsStillInPlace());
        using FileLock? other = FileLock.TryTake(LockPath);
        Assert.NotNull(other);
        Assert.True(other.IsStillInPlace());
    }

    // Linux's numbers: a file system that keeps no locks, one that can't lock this kind of file, and a lock on a handle
    // open only for reading where a network file system wants one for writing.
    [Theory]
    [InlineData(37, true)]
    [InlineData(95, true)]
    [InlineData(9, false)]
    public void A_file_system_that_keeps_no_locks_gives_a_lock_that_is_not_kept_and_any_other_failure_is_told(
        int failure, bool plays)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "These are Linux's error numbers.");
        bool Refused(SafeFileHandle _)
        {
            Marshal.SetLastPInvokeError(failure);
            return false;
        }

        if (plays)
        {
            using FileLock? unkept = FileLock.TryTake(LockPath, Refused);
            Assert.False(unkept?.Kept);
        }
        else
        {
            Assert.ThrowsAny<IOException>(() => FileLock.TryTake(LockPath, Refused));
        }
    }

    [Fact]
    public void A_lock_file_that_cannot_be_made_is_told()
    {
        string missing = Path.Combine(folder.Path, "missing", "x.lock");
        Assert.ThrowsAny<IOException>(() => FileLock.TryTake(missing));
    }

    /// <summary>The flags with which this program has the file open, as Linux tells them.</summary>
    private static int OpenFlagsOf(string path)
    {
        string descriptor = Directory.GetFiles("/proc/self/fd").Single(link => LeadsTo(link) == path);
        string flags = File.ReadLines($"/proc/self/fdinfo/{Path.GetFileName(descriptor)}")
            .Single(line => line.StartsWith("flags:", StringComparison.Ordinal))["flags:".Length..].Trim();
        return Convert.ToInt32(flags, 8);
    }

    // Another test's file may be closed as the list is read.
    private static string? LeadsTo(string link)
    {
        try
        {
            return new FileInfo(link).LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
