using Brasswake.Art;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// What a replay shows until the scenery of its first view is ready: a curtain that takes on the colour of the deep sea, and
/// on it a sketch of the scenery as soon as there is one, which fades in and settles into the view that the replay opens on.
/// Once the scenery is ready the curtain lifts over the first frames. Its time is the frame clock's, so that a frame drawn
/// twice or not at all changes nothing.
/// </summary>
internal sealed class Curtain
{
    /// <summary>The time in which the curtain takes on the colour of the deep sea, and in which it lifts.</summary>
    private const float FadeTime = 8 * FrameClock.FrameTime;

    /// <summary>The time of the lift in which the sketch comes the rest of the way to rest.</summary>
    private const float SettlingLiftTime = 3 * FrameClock.FrameTime;

    /// <summary>How much nearer than the opening view the sketch is first shown, before it settles back into it.</summary>
    private const float SketchNearness = 0.04f;

    /// <summary>The time in which the sketch comes most of the way to rest: it keeps moving while the player waits.</summary>
    private const float SketchSettlingTime = 12 * FrameClock.FrameTime;

    /// <summary>It falls in the colour of the page's panels.</summary>
    private static readonly SKColor Fallen = new(0xFF101B27);

    private static readonly SKColor Deep = new(0xFF16324D);

    private float shownFor;
    private float sketchedFor;
    private float liftLeft;
    private Scenery.Sketch? sketch;
    private bool drawn;

    /// <summary>Whether the curtain is still lifting from the first frames.</summary>
    public bool IsLifting => liftLeft > 0;

    private SKColor Colour => Fallen.Mix(Deep, Math.Min(1, shownFor / FadeTime));

    private float SketchShown => sketch is null ? 0 : Math.Min(1, sketchedFor / FadeTime);

    private float SketchZoom => 1 + (SketchNearness * MathF.Exp(-sketchedFor / SketchSettlingTime));

    /// <summary>Moves the fade and the sketch on, while the curtain is down.</summary>
    public void Wait(float frameTime)
    {
        shownFor += drawn ? frameTime : 0;
        sketchedFor += sketch is null ? 0 : frameTime;
    }

    /// <summary>The scenery is ready: the curtain lifts, if it was ever seen.</summary>
    public void Lift() => liftLeft = drawn ? FadeTime : 0;

    /// <summary>Moves the lift on, as the replay moves.</summary>
    public void Step(float frameTime) => liftLeft = Math.Max(0, liftLeft - frameTime);

    /// <summary>The curtain as it is now, with the sketch on it if there is one, stretched to the frame if need be.</summary>
    public Picture Record(SKSize pixels, Scenery.Sketch? sketched)
    {
        drawn = true;
        // Its first frame shows it a little already. A sketch for another size is stretched, as the frames are.
        sketch = sketched;
        if (sketch is not null && sketchedFor == 0)
        {
            sketchedFor = FrameClock.FrameTime;
        }

        SKColor colour = Colour;
        Scenery.Sketch? shown = sketch;
        float opacity = SketchShown;
        float zoom = SketchZoom;
        return Picture.Record(SKRect.Create(pixels), canvas =>
        {
            canvas.Clear(colour);
            if (shown is not null)
            {
                DrawSketch(canvas, pixels, shown, zoom, opacity);
            }
        });
    }

    /// <summary>
    /// Draws what is left of the curtain over a frame of the stage. The sketch comes to rest in the first frames of the lift,
    /// so that it fades over the stage that it shows rather than beside it.
    /// </summary>
    public void DrawLifting(SKCanvas canvas, SKSize pixels)
    {
        if (liftLeft <= 0)
        {
            return;
        }

        float covering = liftLeft / (FadeTime + FrameClock.FrameTime);
        float shown = SketchShown;
        if (shown < 1)
        {
            canvas.DrawColor(Colour.Faded(covering * (1 - shown)), SKBlendMode.SrcOver);
        }

        if (sketch is not null)
        {
            float settling = Math.Max(0, (liftLeft - (FadeTime - SettlingLiftTime)) / SettlingLiftTime);
            DrawSketch(canvas, pixels, sketch, 1 + ((SketchZoom - 1) * settling), covering * shown);
        }
    }

    /// <summary>
    /// Draws the sketch over a frame of so many pixels, nearer than the opening view by a zoom about its centre.
    /// </summary>
    private static void DrawSketch(SKCanvas canvas, SKSize pixels, Scenery.Sketch sketch, float zoom, float opacity)
    {
        SKRect frame = SKRect.Create(pixels).AspectFill(sketch.Pixels);
        SKRect near = SKRect.Inflate(frame, frame.Width * (zoom - 1) / 2, frame.Height * (zoom - 1) / 2);
        using var paint = new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) };
        canvas.DrawImage(sketch.Image, near, Images.Smooth, paint);
    }
}
