using Brasswake.Art;
using Brasswake.Replay.Staging;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// Draws one replay at whatever size it is asked for. Baking for a new size takes as long as several frames, so while the
/// window's edge is being dragged, the frames of the old size are stretched to cover the new.
/// </summary>
/// <param name="opening">What was prepared for the first view, if anything was, for the first size that is baked for.</param>
internal sealed class StagePainter(Stage stage, Opening? opening = null) : IDisposable
{
    /// <summary>The frames for which a new size has to hold before it is baked for.</summary>
    public const int SettlingFrames = 15;

    private readonly Bands bands = new();
    private FramePainter? frames;
    private SKSize wanted;
    private int framesUnchanged;

    public Stage Stage => stage;

    /// <summary>The size at which frames are composed; none before the first.</summary>
    public SKSize? BakedSize => frames?.Pixels;

    /// <summary>Records the present frame. The recording keeps its images alive, so it may outlast the painter.</summary>
    public Picture Record(SKSize pixels)
    {
        FramePainter painter = PainterFor(pixels);
        if (painter.Pixels == pixels)
        {
            return Picture.Record(SKRect.Create(pixels), painter.Draw);
        }

        using var frame = Picture.Record(SKRect.Create(painter.Pixels), painter.Draw);
        SKRect cover = SKRect.Create(pixels).AspectFill(painter.Pixels);
        float stretch = cover.Width / painter.Pixels.Width;
        return Picture.Record(SKRect.Create(pixels), canvas => frame.Draw(canvas, cover.Location, stretch));
    }

    /// <summary>Shows a recorded frame, on the render thread, at a scale from the pixels it was recorded in.</summary>
    public void Show(SKCanvas canvas, Picture frame, float scale) => bands.Draw(canvas, frame, scale);

    /// <summary>Strikes the stage as well.</summary>
    public void Dispose()
    {
        opening?.Dispose();
        frames?.Dispose();
        stage.Dispose();
        bands.Dispose();
    }

    private FramePainter PainterFor(SKSize pixels)
    {
        framesUnchanged = pixels == wanted ? framesUnchanged + 1 : 0;
        wanted = pixels;
        if (frames is null || (frames.Pixels != pixels && framesUnchanged >= SettlingFrames))
        {
            frames?.Dispose();
            frames = new FramePainter(stage, pixels, opening);
            opening = null;
        }

        return frames;
    }
}
