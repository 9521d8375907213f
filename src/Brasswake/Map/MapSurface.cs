/*
 * Draws the map from snapshots that combine the map's state, a cached marker layout and one
 * long-lived tile painter. Tiles finish loading on pool threads, so their request for a redraw
 * goes through the dispatcher.
 */
using Avalonia;
using Brasswake.Map.Layout;
using Brasswake.Map.Painting;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Map;

/// <summary>The picture of the map, without the selection marker.</summary>
internal sealed class MapSurface : SkiaControl
{
    private readonly MapManager map;
    private readonly TilePainter tiles;
    private MarkerLayout? layout;

    public MapSurface(MapManager map, Action redraw)
    {
        this.map = map;
        tiles = new TilePainter(map.Style, () => Dispatcher.Post(redraw));
    }

    /// <summary>The markers as they lie at the camera's present scale.</summary>
    public MarkerLayout Layout
    {
        get
        {
            MapViewport viewport = map.Camera.Viewport;
            // Sheet points don't move as the camera pans, so a layout serves until the markers or
            // the scale change.
            if (layout is null || layout.Markers != map.Markers || layout.Metrics.PixelsPerUnit != viewport.PixelsPerUnit)
            {
                layout = new MarkerLayout(map.Markers, viewport, map.ShowsLabels);
            }

            return layout;
        }
    }

    protected override Action<SKCanvas> Snapshot(SKSize size) => new MapPicture(map, Layout, tiles).Paint;

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        // The painter stays usable: its next picture loads its tiles anew and waits for them.
        tiles.Unload();
    }
}
