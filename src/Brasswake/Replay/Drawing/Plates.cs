using Brasswake.Art;
using Brasswake.Platform;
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
    private readonly Func<SKRect, float, Share?, CancellationToken, SKImage> paint;
    private readonly Action<Exception> fault;

    /// <summary>The plates after the first are painted while frames are drawn, which keep the other half.</summary>
    private readonly Share later = Share.Half();
    private readonly List<Task<SKImage>> painted = [];
    private readonly HashSet<Task<SKImage>> released = [];

    /// <summary>Plates whose failure has been told, or passed on to whoever waits for them to be painted.</summary>
    private readonly HashSet<Task<SKImage>> told = [];
    private readonly SKRect wholeArea;
    private readonly int first;
    private Task<SKImage>? whole;
    private int reached = -1;
    private Task? stopped;

    /// <summary>
    /// Paints the first plate, for the replay to open on, on every processor or in the share given. The others are painted
    /// once the replay begins, on half the processor, so that its frames keep coming on time.
    /// </summary>
    /// <param name="paint">Paints an area of the backdrop, at so many pixels to the unit.</param>
    /// <param name="fault">
    /// Told of a plate that failed, where the whole area's stands in for it, and of one that failed unseen.
    /// </param>
    /// <param name="share">The share of the processor that the first is painted in, if it is painted in one.</param>
    /// <param name="first">
    /// The area of the view painted first, if it is not the opening one: a painter made for a new size in the middle of a
    /// replay starts where the camera is headed, and paints none of the views that it has left.
    /// </param>
    /// <param name="cancellation">Stops the painting of the first, which a hurried player may leave unused.</param>
    public Plates(
        Func<SKRect, float, Share?, CancellationToken, SKImage> paint,
        IReadOnlyList<Projection> views,
        Action<Exception> fault,
        Share? share = null,
        SKRect? first = null,
        CancellationToken cancellation = default)
    {
        this.paint = paint;
        this.views = views;
        this.fault = fault;
        shown = new Task<SKImage>?[views.Count];
        wholeArea = views.Select(view => view.Area).Aggregate(SKRect.Union);
        this.first = Math.Max(0, views.ToList().FindIndex(view => view.Area == first));
        Projection opening = views[this.first];
        shown[this.first] = Task.FromResult(paint(opening.Area, opening.PixelsPerUnit, share, cancellation));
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

    /// <summary>
    /// Completes once the first view and the whole area are painted, or fails with them: their failure is then for the
    /// waiter to tell. Given up before they fail, the waiter tells nothing, and a plate that fails later is told as it is let
    /// go of.
    /// </summary>
    public async Task WhenPainted(CancellationToken cancellation)
    {
        Task both = Task.WhenAll(shown[first]!, Whole);
        try
        {
            await both.WaitAsync(cancellation).ConfigureAwait(false);
        }
        catch when (both.IsFaulted)
        {
            lock (told)
            {
                told.UnionWith([shown[first]!, Whole]);
            }

            // The plate's own failure, and not a cancellation that came with it.
            await both.ConfigureAwait(false);
        }
    }

    /// <summary>A seam for tests, which check that the plates are let go of and not left for the finaliser.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Draws the view's plate, or the whole area's while that plate is still being painted: a frame that waited for it
    /// would hold the window still. Until the whole area itself is painted, the frame waits for what it shows; a painter
    /// made for a new size takes over only once it is. A plate that failed is told of once, and the whole area's stands in
    /// for it from then on.
    /// </summary>
    /// <returns>Whether the frame had to wait for a plate to be painted.</returns>
    /// <exception cref="Exception">Neither the view's plate nor the whole area's could be painted.</exception>
    public bool Draw(SKCanvas canvas, Projection view)
    {
        bool waited = false;
        int at = FindView(view.Area);
        if (at >= 0)
        {
            Reach(at);
            Task<SKImage> plate = shown[at]!;
            if (plate.IsCompleted || whole is not { IsCompletedSuccessfully: true })
            {
                waited = !plate.IsCompleted;
                if (TryDraw(canvas, plate))
                {
                    return waited;
                }
            }
        }

        waited |= !Whole.IsCompleted;
        SKPoint corner = view.ToScreen(new(wholeArea.Left, -wholeArea.Top));
        var size = new SKSize(wholeArea.Width * view.PixelsPerUnit, wholeArea.Height * view.PixelsPerUnit);
        canvas.DrawImage(ImageOf(Whole), SKRect.Create(corner, size), Images.Smooth);
        return waited;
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

        return Whole.IsCompletedSuccessfully && (at < 0 || shown[at]!.IsCompleted);
    }

    /// <summary>Abandons the plates that are still to be painted: a player may skip a replay every half second.</summary>
    public void Dispose() => Release();

    /// <summary>
    /// Abandons the plates that are still to be painted, and lets go of them once none is being painted, without waiting for
    /// it: the pool's threads that let painters go would otherwise wait for others of the pool to stop painting.
    /// </summary>
    /// <returns>Completes once nothing is painted from the backdrop for these plates any more, and they are let go of.</returns>
    public Task Release()
    {
        if (stopped is null)
        {
            closing.Cancel();
            stopped = Task.Factory.ContinueWhenAll(
                [.. painted], LetGo, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }

        return stopped;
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
            plate.ContinueWith(LetGo, TaskScheduler.Default);
        }
    }

    /// <summary>Lets go of each plate that was painted and not let go of already, and tells of any that failed unseen.</summary>
    private void LetGo(Task<SKImage>[] plates)
    {
        foreach (Task<SKImage> plate in plates.Where(plate => !released.Contains(plate)))
        {
            LetGo(plate);
        }

        Failures.Guarded(closing.Dispose, fault);
        IsDisposed = true;
    }

    private void LetGo(Task<SKImage> plate)
    {
        if (plate.IsCompletedSuccessfully)
        {
            Failures.Guarded(plate.Result.Dispose, fault);
        }
        else
        {
            Tell(plate);
        }
    }

    /// <summary>Tells of the plate's failure, once, unless it was only given up.</summary>
    private void Tell(Task<SKImage> plate)
    {
        if (plate.Exception is not { } failure || Failures.IsCancellation(failure))
        {
            return;
        }

        lock (told)
        {
            if (!told.Add(plate))
            {
                return;
            }
        }

        fault(Unseen.Cause(failure));
    }

    /// <summary>
    /// Draws the plate once it is painted. One that failed is told of, and left for the whole area's to stand in for, unless
    /// that failed as well.
    /// </summary>
    private bool TryDraw(SKCanvas canvas, Task<SKImage> plate)
    {
        Task.WaitAny(plate);
        if (plate.IsCompletedSuccessfully)
        {
            canvas.DrawImage(plate.Result, 0, 0);
            return true;
        }

        Task.WaitAny(Whole);
        if (Whole.IsCompletedSuccessfully)
        {
            Tell(plate);
        }

        return false;
    }

    /// <summary>The plate's picture; its failure, if it failed, is thrown for the frame that needed it to tell.</summary>
    private SKImage ImageOf(Task<SKImage> plate)
    {
        lock (told)
        {
            told.Add(plate);
        }

        return plate.GetAwaiter().GetResult();
    }

    /// <summary>One plate at a time, so that painting leaves the replay some of the processor.</summary>
    private Task<SKImage> Queue(SKRect area, float pixelsPerUnit)
    {
        CancellationToken cancellation = closing.Token;
        Task<SKImage> image = painted[^1].ContinueWith(
            _ => paint(area, pixelsPerUnit, later, cancellation), cancellation, default, TaskScheduler.Default);
        painted.Add(image);
        return image;
    }
}
