using SkiaSharp;

namespace Brasswake.Map;

/// <summary>Tells drags, pinches and clicks apart. It heeds only pointers that went down on the map.</summary>
internal sealed class MapGestures(MapCameraController camera)
{
    /// <summary>How far a pointer may slip and still make a click.</summary>
    private const float ClickSlack = 7;

    private readonly Dictionary<int, SKPoint> pointers = [];
    private int panFingerId;
    private SKPoint lastPanPosition;
    private bool isClick;

    public void Press(int pointer, SKPoint position)
    {
        pointers[pointer] = position;
        isClick = pointers.Count == 1;
        if (isClick)
        {
            panFingerId = pointer;
            lastPanPosition = position;
        }
    }

    public void Move(int pointer, SKPoint position)
    {
        if (!pointers.TryGetValue(pointer, out SKPoint previous))
        {
            return;
        }

        pointers[pointer] = position;
        if (pointers.Count == 2)
        {
            Pinch(previous, position, pointers.First(other => other.Key != pointer).Value);
        }

        if (pointer == panFingerId)
        {
            Pan(position);
        }
    }

    /// <summary>Forgets a pointer, and tells whether it made a click.</summary>
    public bool Release(int pointer) => pointers.Remove(pointer) && isClick;

    private void Pan(SKPoint position)
    {
        isClick &= SKPoint.Distance(position, lastPanPosition) <= ClickSlack;
        if (isClick)
        {
            return;
        }

        if (pointers.Count == 1 && SKRect.Create(camera.Viewport.Size).Contains(position))
        {
            camera.PanCamera(position - lastPanPosition);
        }

        lastPanPosition = position;
    }

    private void Pinch(SKPoint from, SKPoint to, SKPoint otherFinger)
    {
        float spread = SKPoint.Distance(to, otherFinger);
        if (spread > ClickSlack)
        {
            // At this speed the map grows exactly as the gap between the fingers does.
            camera.ZoomCamera(spread - SKPoint.Distance(from, otherFinger), camera.ZoomLevel / spread);
        }
    }
}
