using System.Collections.Concurrent;
using Brasswake.Art;
using Brasswake.Core;
using Brasswake.Core.Map;
using Brasswake.Platform;
using Brasswake.Replay.Drawing;
using Brasswake.Replay.Staging;
using Brasswake.Tests.Fixtures;
using SkiaSharp;

namespace Brasswake.Tests.Replay.Drawing;

public sealed class StagePainterTests
{
    private static readonly SKSize Prepared = new(480, 270);

    private static readonly Location Island =
        new() { Name = "Saipan", TerrainTypeID = TerrainDictionary.TerrainID.TropicalIsland };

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
                painter.Record(new SKSize(Prepared.Width + 20, Prepared.Height))?.Dispose();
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
        painter.Record(Prepared)?.Dispose();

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
            painter.Record(pixels)?.Dispose();
            painter.Step(FrameClock.FrameTime);
            return painter.BakedSize;
        }
    }

    /// <summary>
    /// The stage can't be set with the scenery. Ready as the painter is made, the painter throws; ready later, the replay
    /// fails, is told of once, and its frames are empty. Either way the set is handed over only once, and nothing that it
    /// or the painter took is left for the finaliser.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_stage_that_cant_be_set_is_tried_once_and_leaves_nothing_undisposed(bool readyAtStart)
    {
        var faults = new ConcurrentQueue<Exception>();
        using ReplayDriver replay = ReplayScenery.TwoViews();
        int tried = 0;
        Scenery.Work work;
        if (readyAtStart)
        {
            work = await ReplayScenery.Ready(replay, Prepared, faults.Enqueue);
            Assert.Throws<InvalidDataException>(() => PainterOf(Refused, work, faults.Enqueue));
        }
        else
        {
            // Held, the pool starts the scenery only once the painter has been made without it.
            StagePainter painter;
            using (new HeldPool())
            {
                using var scenery = new Scenery(faults.Enqueue);
                work = scenery.Take(Island, replay.Display, Prepared);
                painter = PainterOf(Refused, work, faults.Enqueue);
            }

            await work.Set.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
            for (int frame = 0; frame < 3; frame++)
            {
                Assert.False(painter.Begin(FrameClock.FrameTime));
                painter.Record(Prepared)?.Dispose();
            }

            Assert.True(painter.HasFailed);
            painter.Dispose();
            Assert.False(painter.Bands.HoldsPixels);
        }

        Opening opening = Assert.IsType<Opening>((await work.Set).Opening);
        Scenery.Sketch sketch = Assert.IsType<Scenery.Sketch>(work.Sketch);
        await Until(() => opening.Plates.IsDisposed && opening.Cutouts.IsDisposed && sketch.Image.Handle == IntPtr.Zero);
        Assert.Equal(1, tried);
        Assert.Equal(readyAtStart ? 0 : 1, faults.Count);

        Stage Refused(Scenery.Set set)
        {
            tried++;
            throw new InvalidDataException("No such cast");
        }
    }

    /// <summary>
    /// The first painter can't be made, here for frames of a size that has no shape: the failure is told of once, and the
    /// frames come empty rather than throw on the thread that draws them, until the replay closes.
    /// </summary>
    [Fact(Timeout = 120_000)]
    public async Task A_replay_whose_first_painter_cant_be_made_fails_without_throwing()
    {
        var faults = new ConcurrentQueue<Exception>();
        using ReplayDriver replay = ReplayScenery.TwoViews();
        Scenery.Work work = await ReplayScenery.Ready(replay, Prepared, faults.Enqueue);
        using StagePainter painter = PainterOf(replay, work, faults.Enqueue);
        var shapeless = new SKSize(-Prepared.Width, Prepared.Height);

        await Until(() =>
        {
            painter.Record(shapeless)?.Dispose();
            return !painter.Begin(FrameClock.FrameTime) && painter.HasFailed;
        });
        painter.Record(shapeless)?.Dispose();

        Assert.False(painter.Begin(FrameClock.FrameTime));
        Assert.IsType<ArgumentException>(Assert.Single(faults));
    }

    /// <summary>
    /// Bakings paint from the stage's backdrop, so the stage is struck only once every baking has stopped: here one for a
    /// new size, still painting its first plate as the replay closes.
    /// </summary>
    [Fact(Timeout = 120_000)]
    public async Task The_stage_is_struck_only_once_its_bakings_have_stopped()
    {
        var faults = new ConcurrentQueue<Exception>();
        using ReplayDriver replay = ReplayScenery.TwoViews();
        Scenery.Work work = await ReplayScenery.Ready(replay, Prepared, faults.Enqueue);
        var random = new GameRandom(0);
        var painting = new TaskCompletionSource();
        using var painted = new ManualResetEventSlim();
        Stage? stage = null;
        StagePainter painter = PainterOf(
            set => stage = new Stage(replay.Display, set.Backdrop, set.Cast, random) { PaintBackdrop = HeldPaint },
            work,
            faults.Enqueue);
        painter.Record(Prepared)?.Dispose();
        var larger = new SKSize(Prepared.Width * 2, Prepared.Height * 2);
        for (float held = 0; held < Resizing.SettlingTime + (4 * FrameClock.FrameTime); held += FrameClock.FrameTime)
        {
            painter.Record(larger)?.Dispose();
            painter.Step(FrameClock.FrameTime);
        }

        await painting.Task.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        painter.Dispose();
        await Task.Delay(200, TestContext.Current.CancellationToken);
        Stage struck = Assert.IsType<Stage>(stage);
        Assert.False(struck.IsDisposed);

        painted.Set();
        await Until(() => struck.IsDisposed);
        Assert.Empty(faults);

        SKImage HeldPaint(SKRect area, float pixelsPerUnit, Share? share, CancellationToken cancellation)
        {
            painting.TrySetResult();
            painted.Wait(TimeSpan.FromSeconds(30), CancellationToken.None);
            cancellation.ThrowIfCancellationRequested();
            return stage!.Backdrop.Paint(area, pixelsPerUnit, share, cancellation);
        }
    }

    private static StagePainter PainterOf(ReplayDriver replay, Scenery.Work work, Action<Exception> fault)
    {
        var random = new GameRandom(0);
        return PainterOf(set => new Stage(replay.Display, set.Backdrop, set.Cast, random), work, fault);
    }

    private static StagePainter PainterOf(Func<Scenery.Set, Stage> setStage, Scenery.Work work, Action<Exception> fault) =>
        new(work, setStage, Prepared, new FrameClock(), fault);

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
