using Avalonia;
using Brasswake.Art;
using Brasswake.Platform;
using Brasswake.Replay.Drawing;
using SkiaSharp;

namespace Brasswake.Replay;

/// <summary>Shows a stage, and draws it afresh whenever it has moved.</summary>
internal sealed class StageControl : SkiaControl
{
    public static readonly StyledProperty<StagePainter?> PainterProperty =
        AvaloniaProperty.Register<StageControl, StagePainter?>(nameof(Painter));

    public StagePainter? Painter
    {
        get => GetValue(PainterProperty);
        set => SetValue(PainterProperty, value);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == PainterProperty)
        {
            (StagePainter? before, StagePainter? after) = change.GetOldAndNewValue<StagePainter?>();
            before?.Moved -= InvalidateVisual;
            after?.Moved += InvalidateVisual;
            InvalidateVisual();
        }
    }

    protected override Action<SKCanvas> Snapshot(SKSize size)
    {
        // The backdrop is copied to the screen pixel for pixel, so the frame is composed in the screen's own pixels.
        float scaling = (float)PixelsPerUnit;
        StagePainter? painter = Painter;
        Bands.Frame? frame = painter?.Record(new SKSize(size.Width * scaling, size.Height * scaling));
        DisposeWithSnapshot(frame);
        Action<SKCanvas, float>? draw = frame is null ? null : frame.Draw;
        return canvas => Show(draw, painter, canvas, 1 / scaling);
    }

    /// <summary>A frame that can't be recorded is the replay's failure: it is told, and the replay closes into its page.</summary>
    protected override void Failed(Exception failure)
    {
        if (Painter is { } painter)
        {
            painter.Fail(failure);
        }
        else
        {
            base.Failed(failure);
        }
    }

    /// <summary>
    /// Runs on the render thread. A frame that fails there is the painter's to tell, and the replay closes, in place of the
    /// crash screen that the failure would otherwise bring. A seam for tests, which draw a frame that fails.
    /// </summary>
    internal static void Show(Action<SKCanvas, float>? draw, StagePainter? painter, SKCanvas canvas, float scale)
    {
        try
        {
            draw?.Invoke(canvas, scale);
        }
        catch (Exception failure)
        {
            painter?.Fail(failure);
        }
    }
}
