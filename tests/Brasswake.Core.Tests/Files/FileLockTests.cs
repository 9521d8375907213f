using System.Diagnostics;
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;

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

    [Fact]
    public void A_lock_file_that_cannot_be_made_is_told()
    {
        string missing = Path.Combine(folder.Path, "missing", "x.lock");
        Assert.ThrowsAny<IOException>(() => FileLock.TryTake(missing));
    }
}
