using System.Collections.Concurrent;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Drawing;
using SkiaSharp;

namespace Brasswake.Tests.Replay.Drawing;

public sealed class PlatesTests
{
    private static readonly SKSize Pixels = new(160, 90);
    private static readonly SKColor Opening = SKColors.Navy;
    private static readonly SKColor WholeArea = SKColors.Teal;

    /// <summary>
    /// The plate of the view that the camera comes to fails to paint: the frames go on with the whole area's standing in for
    /// it, and the failure is told once, however often it is drawn, and also when no frame ever came to it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_plate_that_failed_is_told_of_once_and_the_whole_area_stands_in_for_it(bool drawn)
    {
        var faults = new ConcurrentQueue<Exception>();
        bool[] shown = [true, false, false, false, true];
        IReadOnlyList<Projection> views = Plates.ViewsOf(Pixels, shown, StageLayout.CameraPosition[Scenes.SCENE_CAP]);
        var plates = new Plates(
            (area, pixelsPerUnit, _, _) => area == views[1].Area
                ? throw new InvalidDataException("No such terrain")
                : Solid(area, pixelsPerUnit, pixelsPerUnit == views[0].PixelsPerUnit ? Opening : WholeArea),
            views,
            faults.Enqueue);
        plates.Begin();
        await Until(() => plates.IsReadyFor(views[1]));

        for (int frame = 0; drawn && frame < 3; frame++)
        {
            using SKBitmap shownThen = Drawn(plates, views[1]);
            Assert.Equal(WholeArea, shownThen.GetPixel((int)Pixels.Width / 2, (int)Pixels.Height / 2));
        }

        await plates.Release().WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        Assert.True(plates.IsDisposed);
        Assert.Equal("No such terrain", Assert.IsType<InvalidDataException>(Assert.Single(faults)).Message);
    }

    /// <summary>
    /// A baking for a new size is given up while it waits for the whole area, which then fails to paint: nobody saw that
    /// failure, so it is told as the plates are let go of.
    /// </summary>
    [Fact]
    public async Task A_plate_that_fails_after_its_wait_was_given_up_is_told_as_it_is_let_go_of()
    {
        var faults = new ConcurrentQueue<Exception>();
        using var begun = new SemaphoreSlim(0);
        using var failing = new ManualResetEventSlim();
        bool[] shown = [true, false, false, false, true];
        IReadOnlyList<Projection> views = Plates.ViewsOf(Pixels, shown, StageLayout.CameraPosition[Scenes.SCENE_CAP]);
        var plates = new Plates(
            (area, pixelsPerUnit, _, _) =>
            {
                if (pixelsPerUnit == views[0].PixelsPerUnit || area == views[1].Area)
                {
                    return Solid(area, pixelsPerUnit, Opening);
                }

                begun.Release();
                // Painted on past its cancellation, as a plate well under way is.
                failing.Wait(CancellationToken.None);
                throw new InvalidDataException("No such terrain");
            },
            views,
            faults.Enqueue);
        plates.Begin();
        Assert.True(await begun.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));
        using var givenUp = new CancellationTokenSource();
        Task painted = plates.WhenPainted(givenUp.Token);

        givenUp.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => painted);
        Task released = plates.Release();
        failing.Set();
        await released.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        Assert.Equal("No such terrain", Assert.IsType<InvalidDataException>(Assert.Single(faults)).Message);
    }

    private static SKImage Solid(SKRect area, float pixelsPerUnit, SKColor colour)
    {
        SKSizeI size = SKRectI.Ceiling(SKRect.Create(area.Width * pixelsPerUnit, area.Height * pixelsPerUnit)).Size;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Clear(colour);
        return surface.Snapshot();
    }

    private static SKBitmap Drawn(Plates plates, Projection view)
    {
        var bitmap = new SKBitmap((int)Pixels.Width, (int)Pixels.Height);
        using var canvas = new SKCanvas(bitmap);
        plates.Draw(canvas, view);
        return bitmap;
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
