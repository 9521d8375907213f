using System.Collections.Concurrent;
using Brasswake.Core;
using Brasswake.Platform;
using Brasswake.Replay;
using Brasswake.Replay.Drawing;
using Brasswake.Replay.Staging;
using Brasswake.Tests.Fixtures;
using SkiaSharp;

namespace Brasswake.Tests.Replay;

public sealed class StageControlTests
{
    private static readonly SKSize Prepared = new(480, 270);

    /// <summary>
    /// A frame that fails as the window draws it, as one whose band couldn't be filled does, would end the game from the
    /// render thread. It is the painter's failure instead, told once however often the window draws the frame again before
    /// the replay closes.
    /// </summary>
    [Fact(Timeout = 120_000)]
    public async Task A_frame_that_fails_as_it_is_drawn_is_told_once_and_fails_the_replay()
    {
        var faults = new ConcurrentQueue<Exception>();
        using ReplayDriver replay = ReplayScenery.TwoViews();
        Scenery.Work work = await ReplayScenery.Ready(replay, Prepared, faults.Enqueue);
        var random = new GameRandom(0);
        using var painter = new StagePainter(
            work, set => new Stage(replay.Display, set.Backdrop, set.Cast, random), Prepared, new FrameClock(), faults.Enqueue);
        using var pixels = new SKBitmap(16, 16);
        using var canvas = new SKCanvas(pixels);

        for (int drawn = 0; drawn < 3; drawn++)
        {
            StageControl.Show((_, _) => throw new InvalidOperationException("A band failed"), painter, canvas, 1);
        }

        Assert.True(painter.HasFailed);
        Assert.False(painter.Begin(FrameClock.FrameTime));
        Assert.IsType<InvalidOperationException>(Assert.Single(faults));
    }
}
