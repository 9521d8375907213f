using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;
using Brasswake.Core.Forces;
using Brasswake.Platform;

namespace Brasswake.Screen.Planning;

/// <summary>Turns a long press or a right click on a row of the unit list into a request for the unit's details.</summary>
internal sealed class MouseHoldDetector(FrameClock clock, Action<Unit> showInfo) : IAnimation
{
    private const float HoldThreshold = 0.3f;

    private Hold? hold;

    public void Watch(Control screen)
    {
        screen.AddHandler(InputElement.PointerPressedEvent, OnPressed, RoutingStrategies.Tunnel);
        screen.AddHandler(InputElement.PointerMovedEvent, OnMoved, RoutingStrategies.Tunnel);
    }

    public bool Advance(float frameTime)
    {
        // A release ends the row's pressed state, and so does a drag that starts to scroll the list.
        if (hold is not { Row.IsPressed: true })
        {
            hold = null;
            return false;
        }

        hold.Time += frameTime;
        if (hold.Time > HoldThreshold)
        {
            // Without the pointer, the row won't take the release for a click.
            hold.Pointer.Capture(null);
            showInfo(hold.Unit);
            hold = null;
        }

        return hold is not null;
    }

    private void OnPressed(object? sender, PointerPressedEventArgs e)
    {
        if ((e.Source as Visual)?.FindAncestorOfType<CheckBox>(includeSelf: true) is not { DataContext: UnitMenuItem item } row)
        {
            return;
        }

        if (e.Properties.IsRightButtonPressed)
        {
            showInfo(item.Unit);
        }
        else if (e.Properties.IsLeftButtonPressed)
        {
            hold = new Hold(row, item.Unit, e.Pointer);
            clock.Start(this);
        }
    }

    private void OnMoved(object? sender, PointerEventArgs e)
    {
        if (hold is { Row: CheckBox row } && !new Rect(row.Bounds.Size).Contains(e.GetPosition(row)))
        {
            hold = null;
        }
    }

    private sealed record Hold(CheckBox Row, Unit Unit, IPointer Pointer)
    {
        public float Time { get; set; }
    }
}
