using Brasswake.Art;
using Brasswake.Art.Terrain;
using Brasswake.Replay.Directing;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// The backdrop, painted pixel for pixel for each viewpoint of a replay, and once more as a whole for the glides between them.
/// Only the first is painted before the replay begins. The camera visits the viewpoints in order and never goes back, so
/// each of the others is painted while the one before it is shown, and given up once the camera has come to rest past it:
/// at high resolution, every plate at once would take more memory than all else on screen.
/// </summary>
internal sealed class Plates : IDisposable
{
    private readonly IReadOnlyList<Projection> views;
    private readonly Task<SKImage>?[] shown;
    private readonly CancellationTokenSource closing = new();
    private readonly Backdrop backdrop;

    /// <summary>The plates after the first are painted while frames are drawn, which keep the other half.</summary>
    private readonly Share later = Share.Half();
    private readonly List<Task<SKImage>> painted = [];
    private readonly HashSet<Task<SKImage>> released = [];
    private readonly SKRect wholeArea;
    private readonly int first;
    private Task<SKImage>? whole;
    private int reached = -1;

    /// <summary>
    /// Paints the first plate, for the replay to open on, on every processor or in the share given. The others are painted
    /// once the replay begins, on half the processor, so that its frames keep coming on time.
    /// </summary>
    /// <param name="share">The share of the processor that the first is painted in, if it is painted in one.</param>
    /// <param name="first">
    /// The area of the view painted first, if it is not the opening one: a painter made for a new size in the middle of a
    /// replay starts where the camera is headed, and paints none of the views that it has left.
    /// </param>
    /// <param name="cancellation">Stops the painting of the first, which a hurried player may leave unused.</param>
    public Plates(
        Backdrop backdrop,
        IReadOnlyList<Projection> views,
        Share? share = null,
        SKRect? first = null,
        CancellationToken cancellation = default)
    {
        this.backdrop = backdrop;
        this.views = views;
        shown = new Task<SKImage>?[views.Count];
        wholeArea = views.Select(view => view.Area).Aggregate(SKRect.Union);
        this.first = Math.Max(0, views.ToList().FindIndex(view => view.Area == first));
        Projection opening = views[this.first];
        shown[this.first] = Task.FromResult(backdrop.Paint(opening.Area, opening.PixelsPerUnit, share, cancellation));
        painted.Add(shown[this.first]!);
    }

    /// <summary>A view for each scene that is shown, or the camera's view if none is.</summary>
    public static IReadOnlyList<Projection> ViewsOf(SKSize pixels, IReadOnlyList<bool> shown, Viewpoint camera)
    {
        IEnumerable<Viewpoint> viewpoints = StageLayout.CameraPosition.Where((_, scene) => shown[scene]);
        return [.. viewpoints.DefaultIfEmpty(camera).Select(viewpoint => new Projection(pixels, viewpoint))];
    }

    /// <summary>Sets the plates for the glides and for the second viewpoint to be painted, as the replay begins.</summary>
    public void Begin()
    {
        if (whole is null && views.Count > 1)
        {
            whole = Queue(wholeArea, views.Average(view => view.PixelsPerUnit));
        }

        Reach(first);
    }

    /// <summary>Completes once the first view and the whole area are painted.</summary>
    public Task Painted => Task.WhenAll(shown[first]!, Whole);

    /// <summary>A seam for tests, which check that the plates are let go of and not left for the finaliser.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Draws the view's plate, or the whole area's while that plate is still being painted: a frame that waited for it
    /// would hold the window still. Until the whole area itself is painted, the frame waits for what it shows; a painter
    /// made for a new size takes over only once it is.
    /// </summary>
    public void Draw(SKCanvas canvas, Projection view)
    {
        int at = FindView(view.Area);
        if (at >= 0)
        {
            Reach(at);
            if (shown[at]!.IsCompleted || whole is not { IsCompletedSuccessfully: true })
            {
                canvas.DrawImage(shown[at]!.Result, 0, 0);
                return;
            }
        }

        SKPoint corner = view.ToScreen(new(wholeArea.Left, -wholeArea.Top));
        var size = new SKSize(wholeArea.Width * view.PixelsPerUnit, wholeArea.Height * view.PixelsPerUnit);
        canvas.DrawImage(Whole.Result, SKRect.Create(corner, size), Images.Smooth);
    }

    /// <summary>
    /// Whether the view's plate and the whole area's are painted, so that no frame from here on waits for a plate: the next
    /// view is painted while this one is shown, and the whole area stands in for it if it is late.
    /// </summary>
    public bool IsReadyFor(Projection view)
    {
        int at = FindView(view.Area);
        if (at >= 0)
        {
            Reach(at);
        }

        return Whole.IsCompleted && (at < 0 || shown[at]!.IsCompleted);
    }

    /// <summary>Abandons the plates that are still to be painted: a player may skip a replay every half second.</summary>
    public void Dispose()
    {
        closing.Cancel();
        Task.WaitAny(Task.WhenAll(painted));
        IEnumerable<Task<SKImage>> kept = painted.Where(plate => plate.IsCompletedSuccessfully && !released.Contains(plate));
        try
        {
            kept.Select(plate => plate.Result).DisposeAll();
        }
        finally
        {
            closing.Dispose();
        }

        IsDisposed = true;
    }

    /// <summary>With a single view there are no glides, and its plate is the whole area's.</summary>
    private Task<SKImage> Whole => whole ?? shown[first]!;

    private int FindView(SKRect area)
    {
        for (int index = Math.Max(reached, 0); index < views.Count; index++)
        {
            if (views[index].Area == area)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>The camera is at rest on a viewpoint: the ones before it are done with, and the next is wanted.</summary>
    private void Reach(int at)
    {
        if (at <= reached)
        {
            return;
        }

        for (int before = Math.Max(reached, 0); before < at; before++)
        {
            Release(before);
        }

        reached = at;

        // Only a painter made for a new size in the middle of a replay finds the camera on a viewpoint not yet painted.
        foreach (int index in (int[])[at, at + 1])
        {
            if (index < views.Count && shown[index] is null)
            {
                shown[index] = Queue(views[index].Area, views[index].PixelsPerUnit);
            }
        }
    }

    private void Release(int index)
    {
        if (shown[index] is { } plate)
        {
            shown[index] = null;
            released.Add(plate);
            plate.ContinueWith(done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
    }

    /// <summary>One plate at a time, so that painting leaves the replay some of the processor.</summary>
    private Task<SKImage> Queue(SKRect area, float pixelsPerUnit)
    {
        CancellationToken cancellation = closing.Token;
        Task<SKImage> image = painted[^1].ContinueWith(
            _ => backdrop.Paint(area, pixelsPerUnit, later, cancellation), cancellation, default, TaskScheduler.Default);
        painted.Add(image);
        return image;
    }
}
