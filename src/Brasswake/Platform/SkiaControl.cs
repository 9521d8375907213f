using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Rendering.SceneGraph;
using Avalonia.Skia;
using SkiaSharp;

namespace Brasswake.Platform;

/// <summary>A control that is painted with Skia, in its own coordinates and clipped to its bounds.</summary>
internal abstract class SkiaControl : Control
{
    private IDisposable? borrowed;

    /// <summary>The screen's pixels to each of this control's units, with the window's scale and the display's.</summary>
    protected double PixelsPerUnit =>
        TopLevel.GetTopLevel(this) is { } window ? window.RenderScaling * (this.TransformToVisual(window)?.M11 ?? 1) : 1;

    public sealed override void Render(DrawingContext context)
    {
        if (Bounds is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        Action<SKCanvas> paint;
        try
        {
            paint = Snapshot(new SKSize((float)Bounds.Width, (float)Bounds.Height));
        }
        catch (Exception failure)
        {
            // Thrown from the window's render pass, it would leave the whole window unpainted, whatever it went on to show.
            // The control shows nothing this time, and what it lent goes as it would have.
            Failed(failure);
            paint = _ => { };
        }

        context.Custom(new Painting(new Rect(Bounds.Size), paint, borrowed));
        borrowed = null;
    }

    /// <summary>
    /// Captures what to show now. The result runs on the render thread, later and perhaps several times,
    /// so it may hold copies and things that never change, but nothing of the live game.
    /// </summary>
    protected abstract Action<SKCanvas> Snapshot(SKSize size);

    /// <summary>
    /// Told of a snapshot that could not be taken, on the window's thread. Unless the control has a way of its own to go on,
    /// the crash guard tells it.
    /// </summary>
    protected virtual void Failed(Exception failure) => Unseen.Report(failure);

    /// <summary>Disposes of a resource once the snapshot being taken, and so every earlier one, is out of use.</summary>
    protected void DisposeWithSnapshot(IDisposable? resource) => borrowed = resource;

    private sealed class Painting(Rect bounds, Action<SKCanvas> paint, IDisposable? resource) : ICustomDrawOperation
    {
        private bool hasFailed;

        public Rect Bounds => bounds;

        public bool HitTest(Point point) => bounds.Contains(point);

        public bool Equals(ICustomDrawOperation? other) => ReferenceEquals(this, other);

        public void Render(ImmediateDrawingContext context)
        {
            if (context.TryGetFeature<ISkiaSharpApiLeaseFeature>() is not { } skia)
            {
                return;
            }

            using ISkiaSharpApiLease lease = skia.Lease();
            SKCanvas canvas = lease.SkCanvas;
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(bounds.ToSKRect());
            if (lease.CurrentOpacity < 1)
            {
                using var fade = new SKPaint { ColorF = new SKColorF(0, 0, 0, (float)lease.CurrentOpacity) };
                canvas.SaveLayer(fade);
            }

            try
            {
                paint(canvas);
            }
            catch (Exception failure)
            {
                // Left to the renderer, it would go untold, and the whole window would stay blank while it failed. A
                // picture drawn again, as it may be, fails again, and is told once.
                if (!hasFailed)
                {
                    hasFailed = true;
                    Unseen.Report(failure);
                }
            }
        }

        public void Dispose() => resource?.Dispose();
    }
}
