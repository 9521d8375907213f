/*
 * Draws a gunsight around the highlighted place on the map. Follow looks up the place's marker,
 * moves this square control over it and asks for a repaint; Snapshot then hands the marker and the
 * current opacity to Paint, which strokes the path that Gunsight builds. Nothing here listens for
 * changes, so Follow has to be called again when the highlight, the layout or the camera moves.
 */
using Avalonia.Layout;
using Avalonia.Media;
using Brasswake.Art;
using Brasswake.Map.Layout;
using Brasswake.Platform;
using SkiaSharp;
using Pen = Brasswake.Art.Pen;

namespace Brasswake.Map;

/// <summary>Shows the <see cref="LocationHighlight"/>. As a control of its own, its pulse repaints only this spot.</summary>
internal sealed class SelectionRing : SkiaControl
{
    private const float Side = 96;
    private const float IconClearance = 1.25f;
    private const float Gap = 4;
    private const float TickLength = 6;
    private const float LineWidth = 3;
    private const float GlassOpacity = 0.2f;

    private readonly MapManager map;
    private readonly TranslateTransform position = new();
    private PlacedMarker? place;

    public SelectionRing(MapManager map)
    {
        this.map = map;
        Width = Height = Side;
        HorizontalAlignment = HorizontalAlignment.Left;
        VerticalAlignment = VerticalAlignment.Top;
        RenderTransform = position;
        IsHitTestVisible = false;
        IsVisible = false;
    }

    public void Follow()
    {
        IsVisible = map.Highlight.Location is not null;
        if (map.Highlight.Location is { } location)
        {
            place = map.Layout[location];
            // The marker's centre is relative to the viewport's origin. Half a side comes off
            // because the transform moves the top left corner: a centre at (200, 150) gives (152,
            // 102).
            SKPoint centre = map.Camera.Viewport.Origin + place.Centre;
            position.X = centre.X - (Side / 2);
            position.Y = centre.Y - (Side / 2);
            InvalidateVisual();
        }
    }

    protected override Action<SKCanvas> Snapshot(SKSize size)
    {
        (PlacedMarker? ringed, float opacity) = (place, map.Highlight.Opacity);
        // The action uses the marker and opacity captured above, so a later Follow can't alter a
        // drawing already handed over.
        return canvas =>
        {
            if (ringed is not null)
            {
                // Brings the marker's centre to the middle of the control while keeping the
                // layout's coordinates, which the label's rectangle in Paint needs.
                canvas.Translate(new SKPoint(size.Width / 2, size.Height / 2) - ringed.Centre);
                Paint(canvas, ringed, opacity);
            }
        };
    }

    private static void Paint(SKCanvas canvas, PlacedMarker place, float opacity)
    {
        // The ring breaks off for the place's name, whose white letters would be lost on it.
        canvas.ClipRect(place.Label ?? SKRect.Empty, SKClipOperation.Difference, antialias: true);
        canvas.Translate(place.Centre);
        using var pen = new Pen(canvas);
        using SKPath sight = Gunsight((place.Radius * IconClearance) + Gap);
        pen.Fill(sight, SKColors.White.Faded(opacity * GlassOpacity));
        // The ink goes under the white at twice its width, 6 against 3, so 1.5 shows on either
        // side.
        pen.Stroke(sight, Colours.Ink.Faded(opacity), 2 * LineWidth);
        pen.Stroke(sight, SKColors.White.Faded(opacity), LineWidth);
    }

    private static SKPath Gunsight(float radius)
    {
        var sight = new SKPath();
        sight.AddCircle(0, 0, radius);
        // On a diagonal, radius / √2 along both axes lies on the circle: a marker of radius 8
        // gives a ring of 14 and an inner of about 9.9. TickLength is added per axis, so a tick is
        // about 8.5 long.
        float inner = radius / MathF.Sqrt(2);
        float outer = inner + TickLength;
        foreach (SKPoint corner in (SKPoint[])[new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)])
        {
            sight.MoveTo(corner.X * inner, corner.Y * inner);
            sight.LineTo(corner.X * outer, corner.Y * outer);
        }

        return sight;
    }
}
