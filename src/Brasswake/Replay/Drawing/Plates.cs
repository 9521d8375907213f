using Brasswake.Art;
using Brasswake.Art.Terrain;
using Brasswake.Replay.Directing;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// The backdrop, painted pixel for pixel for each viewpoint of a replay, and once more as a whole for the glides between them.
/// All but the first are painted while the first scene plays, or all of them before the replay begins.
/// </summary>
internal sealed class Plates : IDisposable
{
    private readonly List<(SKRect Area, Task<SKImage> Image)> plates = [];
    private readonly CancellationTokenSource closing = new();
    private readonly bool background;

    /// <summary>Paints the first plate at once on every processor, for the replay to open on.</summary>
    public Plates(Backdrop backdrop, IReadOnlyList<Projection> views)
        : this(backdrop, views, background: false, default)
    {
    }

    /// <summary>Paints every plate in the background, before the replay, leaving half the processor to what is shown.</summary>
    /// <param name="preparing">Stops the painting of the first, which a hurried player may leave unused.</param>
    public Plates(Backdrop backdrop, IReadOnlyList<Projection> views, CancellationToken preparing)
        : this(backdrop, views, background: true, preparing)
    {
    }

    private Plates(Backdrop backdrop, IReadOnlyList<Projection> views, bool background, CancellationToken preparing)
    {
        this.background = background;
        Projection opening = views[0];
        plates.Add((opening.Area, Task.FromResult(backdrop.Paint(opening.Area, opening.PixelsPerUnit, Options(preparing)))));
        foreach (Projection view in views.Skip(1))
        {
            Queue(backdrop, view.Area, view.PixelsPerUnit);
        }

        if (views.Count > 1)
        {
            Queue(backdrop, views.Select(view => view.Area).Aggregate(SKRect.Union), views.Average(view => view.PixelsPerUnit));
        }
    }

    /// <summary>A view for each scene that is shown, or the camera's view if none is.</summary>
    public static IReadOnlyList<Projection> ViewsOf(SKSize pixels, IReadOnlyList<bool> shown, Viewpoint camera)
    {
        IEnumerable<Viewpoint> viewpoints = StageLayout.CameraPosition.Where((_, scene) => shown[scene]);
        return [.. viewpoints.DefaultIfEmpty(camera).Select(viewpoint => new Projection(pixels, viewpoint))];
    }

    public void Draw(SKCanvas canvas, Projection view)
    {
        if (plates.Find(plate => plate.Area == view.Area).Image is { } exact)
        {
            canvas.DrawImage(exact.Result, 0, 0);
            return;
        }

        (SKRect area, Task<SKImage> whole) = plates[^1];
        SKPoint corner = view.ToScreen(new(area.Left, -area.Top));
        var size = new SKSize(area.Width * view.PixelsPerUnit, area.Height * view.PixelsPerUnit);
        canvas.DrawImage(whole.Result, SKRect.Create(corner, size), Images.Smooth);
    }

    /// <summary>Abandons the plates that are still to be painted: a player may skip a replay every half second.</summary>
    public void Dispose()
    {
        closing.Cancel();
        Task.WaitAny(Task.WhenAll(plates.Select(plate => plate.Image)));
        plates.Where(plate => plate.Image.IsCompletedSuccessfully).Select(plate => plate.Image.Result).DisposeAll();
        closing.Dispose();
    }

    /// <summary>One plate at a time, so that painting leaves the replay some of the processor.</summary>
    private void Queue(Backdrop backdrop, SKRect area, float pixelsPerUnit)
    {
        CancellationToken cancellation = closing.Token;
        Task<SKImage> image = plates[^1].Image.ContinueWith(
            _ => backdrop.Paint(area, pixelsPerUnit, Options(cancellation)), cancellation, default, TaskScheduler.Default);
        plates.Add((area, image));
    }

    private ParallelOptions Options(CancellationToken cancellation) =>
        background ? Sharing.Background(cancellation) : new ParallelOptions { CancellationToken = cancellation };
}
