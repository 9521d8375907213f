using Brasswake.Art;

namespace Brasswake.Tests.Art;

public sealed class ShareTests
{
    /// <summary>
    /// Work done ahead keeps to its workers until a player waits for it, and is then lent more at once, in the middle of
    /// the loop. The share's widths are given, so that the test means the same on any number of processors.
    /// </summary>
    [Fact]
    public async Task A_loop_keeps_to_its_workers_and_is_lent_more_as_soon_as_the_share_is_widened()
    {
        CancellationToken cancellation = TestContext.Current.CancellationToken;
        const int Narrow = 2, Wide = 5;
        var share = new Share(Narrow, Wide);
        using var holding = new ManualResetEventSlim();
        int started = 0;
        Task loop = Task.Run(() => share.For(Wide * 2, _ => Hold(), cancellation), cancellation);

        await Until(() => Volatile.Read(ref started) == Narrow);
        await Task.Delay(100, cancellation);
        Assert.Equal(Narrow, Volatile.Read(ref started));

        share.Widen();
        await Until(() => Volatile.Read(ref started) == Wide);
        await Task.Delay(100, cancellation);
        Assert.Equal(Wide, Volatile.Read(ref started));

        holding.Set();
        await loop.WaitAsync(TimeSpan.FromSeconds(10), cancellation);
        Assert.Equal(Wide * 2, started);

        void Hold()
        {
            Interlocked.Increment(ref started);
            holding.Wait(cancellation);
        }

        async Task Until(Func<bool> reached)
        {
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
            patience.CancelAfter(TimeSpan.FromSeconds(10));
            while (!reached())
            {
                await Task.Delay(5, patience.Token);
            }
        }
    }

    /// <summary>
    /// A loop that fails or is stopped takes no more pieces, and says so only once the pieces under way are done.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loop_that_fails_or_is_stopped_ends_with_its_pieces_under_way_and_passes_the_reason_on(bool stopped)
    {
        using var stop = new CancellationTokenSource();
        var share = new Share(3, 3);
        int done = 0, busy = 0;
        Action loop = () => share.For(1000, index =>
        {
            Interlocked.Increment(ref busy);
            Thread.Sleep(1);
            if (index == 10)
            {
                if (!stopped)
                {
                    throw new InvalidDataException("No such terrain");
                }

                stop.Cancel();
            }

            Interlocked.Increment(ref done);
            Interlocked.Decrement(ref busy);
        }, stop.Token);

        if (stopped)
        {
            Assert.Throws<OperationCanceledException>(loop);
        }
        else
        {
            Assert.Equal("No such terrain", Assert.Throws<InvalidDataException>(loop).Message);
        }

        // Rows painted after the loop had returned would paint a bitmap that is no longer there.
        Assert.Equal(stopped ? 0 : 1, busy);
        Assert.InRange(done, 10, 20);
    }
}
