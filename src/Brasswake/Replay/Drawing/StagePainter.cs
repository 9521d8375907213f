using Brasswake.Art;
using Brasswake.Platform;
using Brasswake.Replay.Staging;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// Draws one replay at whatever size it is asked for. Until the scenery of its first view is ready, which is at once when it
/// was prepared in time, it shows a <see cref="Curtain"/>. Baking for a new size takes as long as several frames, so it is
/// done on another thread once the size has held for a while; until then the frames of the old size are stretched to
/// cover the new.
/// </summary>
internal sealed class StagePainter : IDisposable
{
    /// <summary>
    /// The time behind the curtain in which the scenery is still painted in half the processor: the page that the press
    /// left and the curtain's first frames are drawn on the others, and would be late on one.
    /// </summary>
    private const float WideningAfter = 2 * FrameClock.FrameTime;

    private readonly Bands bands;
    private readonly ParticlePainter particles = new();
    private readonly Curtain curtain = new();
    private readonly Resizing resizing;
    private readonly Scenery.Work scenery;
    private readonly Func<Scenery.Set, Stage> setStage;
    private readonly SKSize? expected;
    private readonly FrameClock clock;
    private readonly Action<Exception> fault;
    private readonly List<Task> lettingGo = [];
    private Stage? stage;
    private Opening? opening;
    private Baking? current;
    private FramePainter? painter;
    private float waited;
    private bool widened;
    private volatile bool failed;
    private int told;
    private bool struck;

    /// <param name="scenery">The preparation of the replay's scenery, which the painter takes over.</param>
    /// <param name="setStage">Sets the stage with the scenery, once it is ready.</param>
    /// <param name="expected">The size that the frames are expected to be, if it is known before the first is drawn.</param>
    /// <param name="fault">
    /// Told of failures that nobody else will see: of a baking for a new size, of a frame that couldn't be drawn, of a stage
    /// that couldn't be set, and in letting go of what the replay made.
    /// </param>
    /// <exception cref="Exception">The scenery, ready already, failed, or the stage couldn't be set with it.</exception>
    public StagePainter(
        Scenery.Work scenery, Func<Scenery.Set, Stage> setStage, SKSize? expected, FrameClock clock, Action<Exception> fault)
    {
        this.scenery = scenery;
        this.setStage = setStage;
        this.expected = expected;
        this.clock = clock;
        this.fault = fault;
        resizing = new Resizing(fault);
        bands = new Bands(fault);
        clock.Await(scenery.Set);
        try
        {
            // Prepared in time, the replay opens on its first frame, as it always did.
            TakeScenery();
        }
        catch
        {
            // Nobody holds the painter to dispose of it.
            Dispose();
            throw;
        }
    }

    /// <summary>Raised whenever there is something new to draw.</summary>
    public event Action? Moved;

    /// <summary>A seam for tests, which watch when the pixels of the frames go.</summary>
    public Bands Bands => bands;

    /// <summary>Whether the replay can move: its first frame is ready to be drawn.</summary>
    public bool IsReady => painter is not null;

    /// <summary>Whether the curtain is still lifting from the first frames, after a wait for the scenery.</summary>
    public bool IsLifting => curtain.IsLifting;

    /// <summary>The size at which frames are composed; none before the first.</summary>
    public SKSize? BakedSize => painter?.Pixels;

    /// <summary>
    /// Whether the replay can't go on: a frame couldn't be drawn, or the stage couldn't be set. It is to close into its
    /// page, and each frame asked for until then is empty.
    /// </summary>
    public bool HasFailed => failed;

    /// <summary>
    /// A seam for tests, which check that no frame waits for a plate: the frames that had to wait for one to be painted.
    /// </summary>
    public int FramesThatWaited { get; private set; }

    /// <summary>
    /// Tells of a failure in drawing the replay, on whatever thread it was met, and has the replay close: a frame that
    /// failed once would fail again. Only the first is told: the window may draw a failed frame again before the replay
    /// closes.
    /// </summary>
    public void Fail(Exception failure)
    {
        failed = true;
        if (Interlocked.Exchange(ref told, 1) == 0)
        {
            fault(failure);
        }
    }

    /// <summary>
    /// Takes what has been prepared, if it is ready, and waits a frame for it if not. False while the curtain is down, and
    /// once the replay has failed.
    /// </summary>
    public bool Begin(float frameTime)
    {
        try
        {
            return !failed && TakePrepared(frameTime);
        }
        catch (Exception failure)
        {
            Fail(failure);
            return false;
        }
    }

    private bool TakePrepared(float frameTime)
    {
        TakeScenery();
        if (IsReady)
        {
            return true;
        }

        curtain.Wait(frameTime);
        waited += frameTime;
        if (!widened && waited > WideningAfter)
        {
            widened = true;
            scenery.Widen();
        }

        // A hidden window draws nothing, so a replay that waits for long is baked at the size that the last one had.
        BeginBaking(resizing.Wanted ?? expected, onlyIfPrepared: resizing.Wanted is null && !widened);
        TakeBaked();
        if (!IsReady)
        {
            Moved?.Invoke();
        }

        return IsReady;
    }

    /// <summary>Moves the stage by one frame, and bakes for a new size once it has held.</summary>
    public void Step(float frameTime)
    {
        curtain.Step(frameTime);
        stage?.Step(frameTime);
        if (painter is not null && stage is { } set)
        {
            Resize(resizing.Step(
                frameTime,
                painter.Pixels,
                pixels => Bake(set, pixels, null, resized: true),
                made => made.IsReadyFor(set.Display.ActionCamera),
                LetGo));
        }
    }

    /// <summary>
    /// Records the present frame, for the window to draw and let go of. It may outlast the painter. None if the frame can't
    /// be handed over, as when its pixels can't be had: the replay has then failed.
    /// </summary>
    public Bands.Frame? Record(SKSize pixels)
    {
        resizing.Ask(pixels);
        Picture picture = failed ? Empty(pixels) : TryCompose(pixels);
        try
        {
            return bands.Hold(picture);
        }
        catch (Exception failure)
        {
            picture.Dispose();
            Fail(failure);
            return null;
        }
    }

    /// <summary>
    /// Strikes the stage as well. What is still being prepared or baked for it is stopped, and let go of once it stops,
    /// each on its own, without keeping the window waiting.
    /// </summary>
    public void Dispose()
    {
        if (struck)
        {
            return;
        }

        struck = true;
        LetGo(bands);
        LetGo(particles);
        LetGo(scenery);
        resizing.Stop(LetGo);
        LetGo(current);
        LetGo(opening);

        // The painters and the opening are let go of first: what they still paint is painted from the stage's backdrop.
        Task.WhenAll(lettingGo).ContinueWith(
            stopped =>
            {
                if (stopped.Exception is { } failure)
                {
                    fault(Unseen.Cause(failure));
                }

                LetGo(stage);
                Failures.Guarded(NativeHeap.GiveBack, fault);
            },
            TaskScheduler.Default);
    }

    private static Picture Empty(SKSize pixels) => Picture.Record(SKRect.Create(pixels), _ => { });

    private Picture TryCompose(SKSize pixels)
    {
        try
        {
            return Compose(pixels);
        }
        catch (Exception failure)
        {
            Fail(failure);
            return Empty(pixels);
        }
    }

    private Picture Compose(SKSize pixels)
    {
        if (painter is null && BeginBaking(pixels, onlyIfPrepared: false))
        {
            TakeBaked();
        }

        if (painter is null)
        {
            return curtain.Record(pixels, scenery.Sketch);
        }

        FramePainter shown = painter;
        if (shown.Pixels == pixels)
        {
            return Picture.Record(SKRect.Create(pixels), DrawStage);
        }

        // The lift goes on through a resize, stretched with the frame that it lifts from.
        using var frame = Picture.Record(SKRect.Create(shown.Pixels), DrawStage);
        SKRect cover = SKRect.Create(pixels).AspectFill(shown.Pixels);
        float stretch = cover.Width / shown.Pixels.Width;
        return Picture.Record(SKRect.Create(pixels), canvas => frame.Draw(canvas, cover.Location, stretch));

        void DrawStage(SKCanvas canvas)
        {
            if (shown.Draw(canvas))
            {
                FramesThatWaited++;
            }

            curtain.DrawLifting(canvas, shown.Pixels);
        }
    }

    /// <summary>
    /// Sets the stage once the scenery is ready. The set is taken only once: if the stage couldn't be set with it, it is
    /// disposed of, and the painter has failed.
    /// </summary>
    private void TakeScenery()
    {
        if (stage is null && !failed && scenery.Set.IsCompleted)
        {
            Scenery.Set set = scenery.Result();
            try
            {
                stage = setStage(set);
            }
            catch
            {
                failed = true;
                set.Release().Tell(fault);
                throw;
            }

            opening = set.Opening;
            stage.Moved += OnMoved;
        }
    }

    private void OnMoved() => Moved?.Invoke();

    /// <summary>
    /// With a prepared opening the first frames are composed at once. Without one, they are baked and painted on other
    /// threads, behind the curtain.
    /// </summary>
    /// <returns>Whether the painter was made at once.</returns>
    private bool BeginBaking(SKSize? size, bool onlyIfPrepared)
    {
        if (stage is not { } set || current is not null || size is not { } pixels)
        {
            return false;
        }

        if (opening?.Fits(pixels, set.Display.ShowScene) == true)
        {
            current = Baking.Of(new FramePainter(set, Lineup.Of(set), pixels, particles, TakeOpening(), fault), fault);
            return true;
        }

        if (!onlyIfPrepared)
        {
            current = Bake(set, pixels, TakeOpening(), resized: false);
        }

        return false;
    }

    /// <summary>The first painter, once it is made; a failure to make it is the replay's.</summary>
    private void TakeBaked()
    {
        if (current?.TryTake() is { } made)
        {
            painter = made;
            curtain.Lift();
        }
    }

    /// <summary>The painter for a new size takes over from the one that the stretched frames were drawn with.</summary>
    private void Resize(Baking? resized)
    {
        if (resized?.TryTake() is { } made)
        {
            LetGo(current);
            (current, painter) = (resized, made);
            Moved?.Invoke();
        }
    }

    /// <param name="resized">
    /// Whether the painter is for a new size, which is baked in half the processor while the frames go on, and takes over
    /// only once it can draw them without a wait. The first frames are baked in all of it: the player waits for them.
    /// </param>
    private Baking Bake(Stage set, SKSize pixels, Opening? prepared, bool resized)
    {
        Lineup lineup = Lineup.Of(set);
        Share? share = resized ? Share.Half() : null;
        var baking = new Baking(
            pixels,
            cancellation => new FramePainter(set, lineup, pixels, particles, prepared, fault, share, cancellation),
            untilPainted: resized,
            fault);
        clock.Await(baking.Made);
        return baking;
    }

    private Opening? TakeOpening()
    {
        Opening? taken = opening;
        opening = null;
        return taken;
    }

    private void LetGo(Baking? baking)
    {
        if (baking is not null)
        {
            LetGoOfPainting(baking.Release);
        }
    }

    private void LetGo(Opening? unused)
    {
        if (unused is not null)
        {
            LetGoOfPainting(unused.Release);
        }
    }

    /// <summary>Lets go of what may still be painting from the stage, to be waited for before the stage is struck.</summary>
    private void LetGoOfPainting(Func<Task> release)
    {
        lettingGo.RemoveAll(HasStopped);
        try
        {
            lettingGo.Add(release());
        }
        catch (Exception failure)
        {
            fault(failure);
        }
    }

    /// <summary>Whether the release has stopped. One that failed is told of as it is dropped: nothing waits for it.</summary>
    private bool HasStopped(Task release)
    {
        if (release.Exception is { } failure)
        {
            fault(Unseen.Cause(failure));
        }

        return release.IsCompleted;
    }

    private void LetGo(IDisposable? resource) => Failures.Guarded(() => resource?.Dispose(), fault);
}
