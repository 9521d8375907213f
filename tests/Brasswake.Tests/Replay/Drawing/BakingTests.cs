using System.Collections.Concurrent;
using Brasswake.Core;
using Brasswake.Replay.Drawing;
using Brasswake.Replay.Staging;
using Brasswake.Tests.Fixtures;
using SkiaSharp;

namespace Brasswake.Tests.Replay.Drawing;

public sealed class BakingTests
{
    private static readonly SKSize Window = new(480, 270);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A baking owns its painter, whoever draws with it, and lets it go however the baking ends: its plates and cutouts are
    /// never left for the finaliser. A failure is told once, to whoever took the painter or else to the fault handler.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)] // taken to draw with, then released
    [InlineData(false, false, false, false)] // made, and released without being taken
    [InlineData(false, true, false, false)] // given up, and made all the same: it goes once it is made
    [InlineData(false, true, true, false)] // given up while its plates are painted: the making stops and lets it go
    [InlineData(false, false, false, true)] // failed, with nobody to see it
    [InlineData(true, false, false, true)] // failed, and thrown to whoever took it
    public async Task A_baking_lets_its_painter_go_however_it_ends(bool take, bool givenUp, bool untilPainted, bool fails)
    {
        CancellationToken cancellation = TestContext.Current.CancellationToken;
        var faults = new ConcurrentQueue<Exception>();
        using ReplayDriver replay = ReplayScenery.TwoViews();
        using Scenery.Work work = await ReplayScenery.Ready(replay, Window, faults.Enqueue);
        Scenery.Set set = work.Result();
        Opening opening = Assert.IsType<Opening>(set.Opening);
        using var stage = new Stage(replay.Display, set.Backdrop, set.Cast, new GameRandom(0));
        using var particles = new ParticlePainter();
        Lineup lineup = Lineup.Of(stage);
        using var making = new ManualResetEventSlim();

        var baking = new Baking(
            Window,
            _ =>
            {
                // The token is past heeding, as it is for a painter given up in the last moment of its making.
                making.Wait(Patience, cancellation);
                return fails
                    ? throw new InvalidDataException("No such terrain")
                    : new FramePainter(stage, lineup, Window, particles, opening, faults.Enqueue);
            },
            untilPainted,
            faults.Enqueue);
        if (givenUp)
        {
            _ = baking.Release();
        }

        making.Set();
        await Task.WhenAny(baking.Made).WaitAsync(Patience, cancellation);
        if (take && fails)
        {
            Assert.Throws<InvalidDataException>(() => baking.TryTake());
        }
        else if (take)
        {
            Assert.NotNull(baking.TryTake());
        }

        bool keptUntilReleased = !IsLetGo(opening);
        await baking.Release().WaitAsync(Patience, cancellation);

        Assert.True(keptUntilReleased || givenUp, "The painter was let go of while it was still wanted.");
        Assert.True(fails || IsLetGo(opening), "The painter was left for the finaliser.");
        Assert.Equal(fails && !take ? 1 : 0, faults.Count);
        Assert.All(faults, failure => Assert.IsType<InvalidDataException>(failure));

        // A making that failed was never handed the opening.
        if (fails)
        {
            opening.Dispose();
        }
    }

    private static bool IsLetGo(Opening opening) => opening.Plates.IsDisposed && opening.Cutouts.IsDisposed;
}
