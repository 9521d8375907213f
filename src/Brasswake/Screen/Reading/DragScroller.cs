using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace Brasswake.Screen.Reading;

/// <summary>Lets the mouse drag a list up and down by its rows, as a finger does.</summary>
internal sealed class DragScroller(ScrollViewer scroller, Control rows)
{
    /// <summary>How far a click may slip before it becomes a drag.</summary>
    private const double Slack = 12;

    private double? grip;

    public void Watch()
    {
        rows.AddHandler(InputElement.PointerPressedEvent, OnPressed, RoutingStrategies.Tunnel);
        rows.AddHandler(InputElement.PointerMovedEvent, OnMoved, RoutingStrategies.Tunnel);
    }

    private void OnPressed(object? sender, PointerPressedEventArgs e) =>
        grip = e.Pointer.Type == PointerType.Mouse && scroller.ScrollBarMaximum.Y > 0 ? e.GetPosition(scroller).Y : null;

    private void OnMoved(object? sender, PointerEventArgs e)
    {
        if (!e.Properties.IsLeftButtonPressed || grip is not double from)
        {
            grip = null;
            return;
        }

        double to = e.GetPosition(scroller).Y;
        if (e.Pointer.Captured == rows || Math.Abs(to - from) > Slack)
        {
            // Without the pointer, the row that was pressed is neither ticked nor held.
            e.Pointer.Capture(rows);
            scroller.Offset += new Vector(0, from - to);
            grip = to;
        }
    }
}
