using Brasswake.Art;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>Draws one replay at whatever size it is asked for, and keeps what it has baked until that size changes.</summary>
internal sealed class StagePainter(Stage stage) : IDisposable
{
    private FramePainter? frames;

    public Stage Stage => stage;

    /// <summary>Records the present frame. The recording keeps its images alive, so it may outlast the painter.</summary>
    public Picture Record(SKSize pixels)
    {
        if (frames?.Pixels != pixels)
        {
            frames?.Dispose();
            frames = new FramePainter(stage, pixels);
        }

        return Picture.Record(SKRect.Create(pixels), frames.Draw);
    }

    /// <summary>Strikes the stage as well.</summary>
    public void Dispose()
    {
        frames?.Dispose();
        stage.Dispose();
    }
}
