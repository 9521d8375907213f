using Brasswake.Art;
using Brasswake.Art.Terrain;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// The backdrop, painted pixel for pixel for each viewpoint of a replay, and once more as a whole for the glides between them.
/// All but the first are painted while the first scene plays, and the first may have been painted before the replay began.
/// </summary>
internal sealed class Plates : IDisposable
{
    private readonly List<(SKRect Area, Task<SKImage> Image)> plates = [];
    private readonly CancellationTokenSource closing = new();

    /// <param name="painted">The first view's plate, painted beforehand; it is the plates' to dispose of, fitting or not.</param>
    public Plates(Backdrop backdrop, IReadOnlyList<Projection> views, Plate? painted)
    {
        Plate opening = painted?.Fits(views[0]) == true ? painted : Plate.Paint(backdrop, views[0]);
        if (opening != painted)
        {
            painted?.Dispose();
        }

        plates.Add((views[0].Area, Task.FromResult(opening.Image)));
        foreach (Projection view in views.Skip(1))
        {
            Queue(backdrop, view.Area, view.PixelsPerUnit);
        }

        if (views.Count > 1)
        {
            Queue(backdrop, views.Select(view => view.Area).Aggregate(SKRect.Union), views.Average(view => view.PixelsPerUnit));
        }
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
            _ => backdrop.Paint(area, pixelsPerUnit, cancellation), cancellation, default, TaskScheduler.Default);
        plates.Add((area, image));
    }
}
