using Brasswake.Art;
using Brasswake.Platform;
using Brasswake.Replay.Staging;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// Draws one replay at whatever size it is asked for. Baking for a new size takes as long as several frames, so while the
/// window's edge is being dragged, the frames of the old size are stretched to cover the new. Until the scenery of its
/// first view is ready, which is at once when it was prepared in time, it draws a curtain, and on it a sketch of the
/// scenery as soon as there is one, which fades in and settles into the view that the replay opens on; the curtain lifts
/// when the scenery is ready.
/// </summary>
internal sealed class StagePainter : IDisposable
{
    /// <summary>The frames for which a new size has to hold before it is baked for.</summary>
    public const int SettlingFrames = 15;

    /// <summary>The frames in which the curtain takes on the colour of the deep sea, and in which it lifts.</summary>
    private const int CurtainFrames = 8;

    /// <summary>
    /// The frames in which the scenery is still painted in half the processor: the page that the press left and the
    /// curtain's first frames are drawn on the others, and would be late on one.
    /// </summary>
    private const int CurtainFramesBeforeWidening = 2;

    /// <summary>The frames of the lift in which the sketch comes the rest of the way to rest.</summary>
    private const int SettlingLiftFrames = 3;

    /// <summary>How much nearer than the opening view the sketch is first shown, before it settles back into it.</summary>
    private const float SketchNearness = 0.04f;

    /// <summary>The frames in which the sketch comes most of the way to rest: it keeps moving while the player waits.</summary>
    private const float SketchSettling = 12;

    /// <summary>It falls in the colour of the page's panels.</summary>
    private static readonly SKColor Fallen = new(0xFF101B27);

    private static readonly SKColor Curtain = new(0xFF16324D);

    private readonly Bands bands = new();
    private readonly Scenery.Work scenery;
    private readonly Func<Scenery.Set, Stage> setStage;
    private readonly FrameClock clock;
    private readonly CancellationTokenSource closing = new();
    private Stage? stage;
    private Opening? opening;
    private Task<FramePainter>? baking;
    private bool bakingTaken;
    private FramePainter? frames;
    private SKSize wanted;
    private int framesUnchanged;
    private int curtainDrawn;
    private int lifting;
    private Scenery.Sketch? sketched;
    private int sketchDrawn;
    private float sketchZoom = 1;
    private SKColor curtainShown = Curtain;

    /// <param name="scenery">The preparation of the replay's scenery, which the painter takes over.</param>
    /// <param name="setStage">Sets the stage with the scenery, once it is ready.</param>
    public StagePainter(Scenery.Work scenery, Func<Scenery.Set, Stage> setStage, FrameClock clock)
    {
        this.scenery = scenery;
        this.setStage = setStage;
        this.clock = clock;
        clock.Await(scenery.Set);

        // Prepared in time, the replay opens on its first frame, as it always did.
        TakeScenery();
    }

    /// <summary>Raised whenever there is something new to draw.</summary>
    public event Action? Moved;

    /// <summary>None until the scenery is ready.</summary>
    public Stage? Stage => stage;

    /// <summary>Whether the replay can move: its first frame is ready to be drawn.</summary>
    public bool IsReady => frames is not null;

    /// <summary>Whether the curtain is still lifting from the first frames, after a wait for the scenery.</summary>
    public bool IsLifting => lifting > 0;

    /// <summary>For tests: whether the pixels of a frame filled in bands are held.</summary>
    public bool HoldsPixels => bands.HoldsPixels;

    /// <summary>The size at which frames are composed; none before the first.</summary>
    public SKSize? BakedSize => frames?.Pixels;

    /// <summary>Takes what has been prepared, if it is ready. False while the curtain is still down.</summary>
    public bool Begin()
    {
        TakeScenery();
        if (frames is null && baking is { IsCompleted: true } baked)
        {
            bakingTaken = true;
            frames = baked.GetAwaiter().GetResult();
        }

        if (!IsReady)
        {
            Moved?.Invoke();
        }

        return IsReady;
    }

    /// <summary>Moves the stage by one frame.</summary>
    public void Step(float frameTime)
    {
        if (lifting > 0)
        {
            lifting--;
        }

        stage?.Step(frameTime);
    }

    /// <summary>
    /// Records the present frame, which the window is to let go of with <see cref="Forget"/>. The recording keeps its
    /// images alive, so it may outlast the painter.
    /// </summary>
    public Picture Record(SKSize pixels)
    {
        Picture frame = Compose(pixels);
        bands.Expect();
        return frame;
    }

    /// <summary>Shows a recorded frame, on the render thread, at a scale from the pixels it was recorded in.</summary>
    public void Show(SKCanvas canvas, Picture frame, float scale) => bands.Draw(canvas, frame, scale);

    /// <summary>The window will show a recorded frame no more, even after the painter is disposed of.</summary>
    public void Forget(Picture frame)
    {
        frame.Dispose();
        bands.Forget();
    }

    /// <summary>
    /// Strikes the stage as well. What is still being prepared or baked for it is stopped, and let go of once it stops,
    /// without keeping the window waiting.
    /// </summary>
    public void Dispose()
    {
        closing.Cancel();
        bands.Dispose();
        Task baked = baking ?? Task.CompletedTask;
        scenery.Dispose();

        baked.ContinueWith(
            work =>
            {
                frames?.Dispose();
                if (frames is null && work is Task<FramePainter> { IsCompletedSuccessfully: true } done)
                {
                    done.Result.Dispose();
                }
                else if (!bakingTaken)
                {
                    scenery.ReportUnseen(work.Exception);
                }

                opening?.Dispose();
                stage?.Dispose();
                closing.Dispose();
                NativeHeap.GiveBack();
            },
            TaskScheduler.Default);
    }

    private Picture Compose(SKSize pixels)
    {
        if (PainterFor(pixels) is not { } painter)
        {
            lifting = CurtainFrames;
            Scenery.Sketch? sketch = scenery.Sketch?.Pixels == pixels ? scenery.Sketch : null;
            sketched = sketch;
            if (curtainDrawn == CurtainFramesBeforeWidening)
            {
                scenery.Widen();
            }

            SKColor curtain = curtainShown = Fallen.Mix(Curtain, Math.Min(1, (float)curtainDrawn++ / CurtainFrames));
            if (sketch is not null)
            {
                sketchDrawn++;
                sketchZoom = 1 + (SketchNearness * MathF.Exp(-sketchDrawn / SketchSettling));
            }

            float shown = Math.Min(1, (float)sketchDrawn / CurtainFrames);
            float zoom = sketchZoom;
            return Picture.Record(SKRect.Create(pixels), canvas =>
            {
                canvas.Clear(curtain);
                if (sketch is not null)
                {
                    DrawSketch(canvas, sketch, zoom, shown);
                }
            });
        }

        if (painter.Pixels == pixels)
        {
            return Picture.Record(SKRect.Create(pixels), canvas =>
            {
                painter.Draw(canvas);
                DrawLifting(canvas);
            });
        }

        using var frame = Picture.Record(SKRect.Create(painter.Pixels), painter.Draw);
        SKRect cover = SKRect.Create(pixels).AspectFill(painter.Pixels);
        float stretch = cover.Width / painter.Pixels.Width;
        return Picture.Record(SKRect.Create(pixels), canvas => frame.Draw(canvas, cover.Location, stretch));
    }

    private void TakeScenery()
    {
        if (stage is null && scenery.Set.IsCompleted)
        {
            Scenery.Set set = scenery.Result();
            opening = set.Opening;
            stage = setStage(set);
            stage.Moved += OnMoved;
        }
    }

    private void OnMoved() => Moved?.Invoke();

    /// <summary>The painter for this size, or the last size while a new one settles; none while the curtain is down.</summary>
    private FramePainter? PainterFor(SKSize pixels)
    {
        framesUnchanged = pixels == wanted ? framesUnchanged + 1 : 0;
        wanted = pixels;
        if (frames is null)
        {
            BeginBaking(pixels);
            return frames;
        }

        if (frames.Pixels != pixels && framesUnchanged >= SettlingFrames)
        {
            frames.Dispose();
            frames = new FramePainter(stage!, pixels, null, awaited: true);
        }

        return frames;
    }

    /// <summary>
    /// With a prepared opening the first frames are composed at once. Without one, they are baked and painted on other
    /// threads, behind the curtain.
    /// </summary>
    private void BeginBaking(SKSize pixels)
    {
        if (stage is not { } set || baking is not null)
        {
            return;
        }

        Opening? prepared = opening;
        opening = null;
        if (prepared?.Fits(pixels, set.Display.ShowScene) == true)
        {
            frames = new FramePainter(set, pixels, prepared);
            return;
        }

        CancellationToken cancellation = closing.Token;
        baking = Task.Run(() => new FramePainter(set, pixels, prepared, cancellation: cancellation), cancellation);
        clock.Await(baking);
    }

    /// <summary>
    /// After a wait, the curtain lifts over a few frames rather than vanishing at once. The sketch comes to rest in the
    /// first of them, so that it fades over the stage that it shows rather than beside it.
    /// </summary>
    private void DrawLifting(SKCanvas canvas)
    {
        float covering = (float)lifting / (CurtainFrames + 1);
        float shown = sketched is null ? 0 : Math.Min(1, (float)sketchDrawn / CurtainFrames);
        if (lifting > 0 && shown < 1)
        {
            canvas.DrawColor(curtainShown.Faded(covering * (1 - shown)), SKBlendMode.SrcOver);
        }

        if (lifting > 0 && sketched is { } sketch)
        {
            float settling = Math.Max(0, (float)(lifting - (CurtainFrames - SettlingLiftFrames)) / SettlingLiftFrames);
            DrawSketch(canvas, sketch, 1 + ((sketchZoom - 1) * settling), covering * shown);
        }
    }

    /// <summary>Draws the sketch over the frame, nearer than the opening view by a zoom about its centre.</summary>
    private static void DrawSketch(SKCanvas canvas, Scenery.Sketch sketch, float zoom, float opacity)
    {
        SKRect frame = SKRect.Create(sketch.Pixels);
        SKRect near = SKRect.Inflate(frame, frame.Width * (zoom - 1) / 2, frame.Height * (zoom - 1) / 2);
        using var paint = new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) };
        canvas.DrawImage(sketch.Image, near, Images.Smooth, paint);
    }
}
