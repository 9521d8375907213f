using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// The size that the window asks the frames to be, and the baking for it once it has held for a while: while the window's
/// edge is being dragged, a painter for every size that it passes would be thrown away unseen.
/// </summary>
/// <param name="fault">Told of a baking that failed: the frames go on, stretched, from the painter that they had.</param>
internal sealed class Resizing(Action<Exception> fault)
{
    /// <summary>The time for which a new size has to hold before it is baked for.</summary>
    public const float SettlingTime = 15 * FrameClock.FrameTime;

    private float heldFor;
    private Baking? baking;
    private SKSize? failed;

    /// <summary>The size of the last frame that the window asked for; none before the first.</summary>
    public SKSize? Wanted { get; private set; }

    /// <summary>The window asks for a frame of this size.</summary>
    public void Ask(SKSize pixels)
    {
        if (pixels != Wanted)
        {
            Wanted = pixels;
            heldFor = 0;
        }
    }

    /// <summary>
    /// Moves on by a frame, baking for the wanted size once it has held and the frames are of another.
    /// </summary>
    /// <param name="bake">Begins the baking of a painter for a size.</param>
    /// <param name="canTakeOver">Whether a painter that is made can draw the next frame without waiting.</param>
    /// <param name="letGo">Lets go of a baking that is no longer wanted.</param>
    /// <returns>The baking for the wanted size, once its painter is ready to take over.</returns>
    public Baking? Step(
        float frameTime, SKSize baked, Func<SKSize, Baking> bake, Func<FramePainter, bool> canTakeOver, Action<Baking> letGo)
    {
        heldFor += frameTime;
        if (baking is { } stale && stale.Pixels != Wanted)
        {
            letGo(stale);
            baking = null;
        }

        if (Wanted is not { } pixels || pixels == baked || pixels == failed)
        {
            return null;
        }

        if (baking is null)
        {
            baking = heldFor >= SettlingTime ? bake(pixels) : null;
            return null;
        }

        if (Take(baking, letGo) is not { } made || !canTakeOver(made))
        {
            return null;
        }

        Baking done = baking;
        baking = null;
        return done;
    }

    /// <summary>The painter, once it is made; a size whose baking failed is not baked for again.</summary>
    private FramePainter? Take(Baking making, Action<Baking> letGo)
    {
        try
        {
            return making.TryTake();
        }
        catch (Exception failure)
        {
            fault(failure);
            failed = making.Pixels;
            letGo(making);
            baking = null;
            return null;
        }
    }

    /// <summary>Gives the baking under way up, if there is one.</summary>
    public void Stop(Action<Baking> letGo)
    {
        if (baking is not null)
        {
            letGo(baking);
            baking = null;
        }
    }
}
