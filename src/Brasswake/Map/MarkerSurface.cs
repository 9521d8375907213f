using Brasswake.Map.Painting;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Map;

/// <summary>The map's top layer: the places, which nothing may cover.</summary>
internal sealed class MarkerSurface(MapManager map) : SkiaControl
{
    protected override Action<SKCanvas> Snapshot(SKSize size) =>
        new MarkerPainter(map.Layout, map.Camera.Viewport, map.Style).Paint;
}
