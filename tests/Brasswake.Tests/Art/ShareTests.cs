using Brasswake.Art;

namespace Brasswake.Tests.Art;

public sealed class ShareTests
{
    /// <summary>
    /// Work done ahead keeps to its half until a player waits for it, and then takes the room it is given at once, all but
    /// the one processor that the frames on screen need.
    /// </summary>
    [Fact]
    public async Task Work_waits_for_room_in_its_share_and_goes_on_as_soon_as_the_share_is_widened()
    {
        CancellationToken cancellation = TestContext.Current.CancellationToken;
        var share = Share.Half();
        int half = Math.Max(1, Environment.ProcessorCount / 2);
        using var holding = new ManualResetEventSlim();
        int started = 0;
        Task[] filling = [.. Enumerable.Range(0, half).Select(_ => Task.Run(() => share.Work(Hold, cancellation), cancellation))];
        while (Volatile.Read(ref started) < half)
        {
            await Task.Delay(5, cancellation);
        }

        var extra = Task.Run(() => share.Work(() => Interlocked.Increment(ref started), cancellation), cancellation);
        await Task.Delay(100, cancellation);
        Assert.Equal(half, Volatile.Read(ref started));

        share.Widen();
        if (Environment.ProcessorCount - 1 > half)
        {
            await extra.WaitAsync(TimeSpan.FromSeconds(10), cancellation);
            Assert.Equal(half + 1, Volatile.Read(ref started));
        }
        else
        {
            await Task.Delay(100, cancellation);
            Assert.Equal(half, Volatile.Read(ref started));
        }

        holding.Set();
        await Task.WhenAll([.. filling, extra]);

        void Hold()
        {
            Interlocked.Increment(ref started);
            holding.Wait(cancellation);
        }
    }
}
