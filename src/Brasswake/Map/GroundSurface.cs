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

    public bool HoldsTiles => tiles.HoldsTiles;

    protected override Action<SKCanvas> Snapshot(SKSize size) => new GroundPicture(map, tiles).Paint;

    /// <summary>A replay that fills the window covers the map for longer than its tiles would take to load again.</summary>
    public void Cover(bool isCovered)
    {
        if (isCovered)
        {
            tiles.Hide();
        }
        else
        {
            tiles.Show();
        }
    }

    /// <summary>The map will soon be uncovered: its tiles for the present view begin to load.</summary>
    public void Preload() => tiles.Preload(map.Camera.Viewport).ReportFailure();

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        tiles.Unload();
    }
}
