using Avalonia;
using Brasswake.Map.Painting;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Map;

/// <summary>The map's lowest layer: land and sea, roads, the range circle and the arrows.</summary>
internal sealed class GroundSurface : SkiaControl
{
    private readonly MapManager map;
    private readonly TilePainter tiles;

    public GroundSurface(MapManager map, Action redraw)
    {
        this.map = map;
        tiles = new TilePainter(map.Style, () => Dispatcher.Post(redraw));
    }

    protected override Action<SKCanvas> Snapshot(SKSize size) => new GroundPicture(map, tiles).Paint;

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        tiles.Unload();
    }
}
