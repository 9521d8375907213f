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
        Bands.Frame? frame = Painter?.Record(new SKSize(size.Width * scaling, size.Height * scaling));
        DisposeWithSnapshot(frame);
        return canvas => frame?.Draw(canvas, 1 / scaling);
    }
}
