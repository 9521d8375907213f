/*
 * Shows the map as three stacked layers and turns pointer input into camera moves and clicks on
 * places. Input changes the camera or the map; the map's Changed event leads to Redraw, which
 * marks the picture stale and starts the clock. The clock's next call to Advance then steps the
 * map, moves the ring and repaints the ground and the markers.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Skia;
using Brasswake.Platform;
using SkiaSharp;
using Location = Brasswake.Core.Map.Location;

namespace Brasswake.Map;

/// <summary>The theatre map as a control. It takes mouse and fingers alike, and wants frames only while it changes.</summary>
internal sealed class MapView : Panel, IAnimation
{
    private static readonly Cursor Hand = new(StandardCursorType.Hand);

    private readonly MapManager map;
    private readonly FrameClock clock;
    private readonly MapGestures gestures;
    private readonly GroundSurface ground;
    private readonly SelectionRing ring;
    private readonly MarkerSurface markers;
    /// <summary>
    /// Set by Redraw and cleared by Advance, so that many changes between two frames cost one
    /// repaint. A change made outside the visual tree stays noted here until the next Advance.
    /// </summary>
    private bool isStale;

    public MapView(MapManager map, FrameClock clock)
    {
        this.map = map;
        this.clock = clock;
        gestures = new MapGestures(map.Camera);
        ground = new GroundSurface(map, Redraw);
        ring = new SelectionRing(map);
        markers = new MarkerSurface(map);
        // Later children lie on top: the ring covers the ground, and the markers cover both.
        Children.AddRange([ground, ring, markers]);
        ClipToBounds = true;
        map.Changed += Redraw;
        clock.RunWhileShown(this);
    }

    /// <summary>Where the middle of a place's icon lies in this control; outside it, if the place is out of view.</summary>
    public Point PointOf(Location location)
    {
        // Layout points count from the middle of the map, so the origin is added: with the origin
        // at (400, 300), a centre of (50, -20) lies at (450, 280).
        SKPoint point = map.Camera.Viewport.Origin + map.Layout[location].Centre;
        return new Point(point.X, point.Y);
    }

    /// <summary>Whatever covers the map will soon let it be seen: its first picture then needn't wait long.</summary>
    public void PrepareToShow() => ground.Preload();

    public bool Advance(float frameTime)
    {
        // Comes before the check of isStale, so that a change raised by this step is painted in
        // the same frame.
        map.Advance(frameTime);
        ring.Follow();
        if (!isStale)
        {
            return map.IsMoving;
        }

        // One frame more keeps the clock's beat steady between the steps of a drag.
        isStale = false;
        ground.InvalidateVisual();
        markers.InvalidateVisual();
        return true;
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IsVisibleProperty)
        {
            ground.Cover(!IsVisible);
        }
    }

    protected override void OnSizeChanged(SizeChangedEventArgs e)
    {
        base.OnSizeChanged(e);
        // A height of zero would make the scale zero, and sizes are divided by it elsewhere.
        if (e.NewSize is { Width: > 0, Height: > 0 } size)
        {
            map.Camera.Resize(new SKSize((float)size.Width, (float)size.Height));
        }
    }

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        if (e.Properties.IsLeftButtonPressed && TopLevel.GetTopLevel(this) is { } window)
        {
            // The window's width in this control's own units: 1200 across at a scale of 1.5 gives
            // 800.
            map.Camera.ScreenWidth = (float)(window.Bounds.Width / (this.TransformToVisual(window)?.M11 ?? 1));
            // Moves and the release keep coming here even when the pointer leaves the control.
            e.Pointer.Capture(this);
            gestures.Press(e.Pointer.Id, PositionOf(e));
        }
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        gestures.Move(e.Pointer.Id, PositionOf(e));
        Cursor = LocationUnder(e) is null ? null : Hand;
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        // Release comes first, so that the gesture ends even where no place lies under the
        // pointer.
        if (gestures.Release(e.Pointer.Id) && LocationUnder(e) is { } location)
        {
            map.HandleClick(location);
        }
    }

    /// <summary>
    /// The result is dropped: a lost capture ends the gesture but never counts as a click.
    /// </summary>
    protected override void OnPointerCaptureLost(PointerCaptureLostEventArgs e) => gestures.Release(e.Pointer.Id);

    protected override void OnPointerWheelChanged(PointerWheelEventArgs e)
    {
        map.Camera.ZoomCamera((float)e.Delta.Y, MapCameraController.ZoomSpeedMouse);
        e.Handled = true;
    }

    private SKPoint PositionOf(PointerEventArgs e) => e.GetPosition(this).ToSKPoint();

    /// <summary>
    /// The reverse of PointOf: taking the origin away turns a view point into a sheet point.
    /// </summary>
    private Location? LocationUnder(PointerEventArgs e) => map.Layout.LocationAt(PositionOf(e) - map.Camera.Viewport.Origin);

    private void Redraw()
    {
        isStale = true;
        if (VisualRoot is not null)
        {
            clock.Start(this);
        }
    }
}
