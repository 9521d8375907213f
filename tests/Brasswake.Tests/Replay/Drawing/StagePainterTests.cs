using System.Collections.Concurrent;
using Brasswake.Core;
using Brasswake.Platform;
using Brasswake.Replay.Drawing;
using Brasswake.Replay.Staging;
using Brasswake.Tests.Fixtures;
using SkiaSharp;

namespace Brasswake.Tests.Replay.Drawing;

public sealed class StagePainterTests
{
    private static readonly SKSize Prepared = new(480, 270);

    /// <summary>
    /// A replay skipped at once leaves the opening prepared for it unused: its plates and cutouts go with the replay, and
    /// not with the finaliser, whether the replay still held the opening or had handed it to a baking for frames of
    /// another size that had yet to start.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_opening_that_no_frame_used_is_let_go_of_when_the_replay_is_skipped(bool handedToBaking)
    {
        var faults = new ConcurrentQueue<Exception>();
        using ReplayDriver replay = ReplayScenery.TwoViews();
        Scenery.Work work = await ReplayScenery.Ready(replay, Prepared, faults.Enqueue);
        Opening opening = Assert.IsType<Opening>((await work.Set).Opening);
        StagePainter painter = PainterOf(replay, work, faults.Enqueue);

        // The pool is busy elsewhere, so that a baking handed the opening has yet to start when the replay is skipped.
        using (new HeldPool())
        {
            if (handedToBaking)
            {
                painter.Record(new SKSize(Prepared.Width + 20, Prepared.Height)).Dispose();
            }

            painter.Dispose();
        }

        await Until(() => opening.Plates.IsDisposed && opening.Cutouts.IsDisposed);
        Assert.Empty(faults);
    }

    /// <summary>
    /// A new size is baked for on other threads: while they are all busy, the frames come at once at the new size, stretched
    /// from the painter that they had, and the new painter takes over once it has been made.
    /// </summary>
    [Fact(Timeout = 120_000)]
    public async Task The_frames_go_on_stretched_while_a_new_size_is_baked()
    {
        var faults = new ConcurrentQueue<Exception>();
        using ReplayDriver replay = ReplayScenery.TwoViews();
        Scenery.Work work = await ReplayScenery.Ready(replay, Prepared, faults.Enqueue);
        using StagePainter painter = PainterOf(replay, work, faults.Enqueue);
        var larger = new SKSize(Prepared.Width * 2, Prepared.Height * 2);
        painter.Record(Prepared).Dispose();

        using (new HeldPool())
        {
            for (float held = 0; held < Resizing.SettlingTime + (4 * FrameClock.FrameTime); held += FrameClock.FrameTime)
            {
                NextFrame(larger);
            }

            Assert.Equal(Prepared, painter.BakedSize);
        }

        await Until(() => NextFrame(larger) == larger);
        Assert.Empty(faults);

        SKSize? NextFrame(SKSize pixels)
        {
            painter.Record(pixels).Dispose();
            painter.Step(FrameClock.FrameTime);
            return painter.BakedSize;
        }
    }

    private static StagePainter PainterOf(ReplayDriver replay, Scenery.Work work, Action<Exception> fault)
    {
        var random = new GameRandom(0);
        return new StagePainter(
            work, set => new Stage(replay.Display, set.Backdrop, set.Cast, random), Prepared, new FrameClock(), fault);
    }

    private static async Task Until(Func<bool> reached)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(TimeSpan.FromSeconds(30));
        while (!reached())
        {
            await Task.Delay(10, patience.Token);
        }
    }
}
