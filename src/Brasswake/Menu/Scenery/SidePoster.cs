using Brasswake.Art;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Menu.Scenery;

/// <summary>Shows a side's poster, cropped to fill the room that it is given.</summary>
internal sealed class SidePoster : SkiaControl
{
    public int Team { get; set; }

    protected override Action<SKCanvas> Snapshot(SKSize size)
    {
        SKImage poster = Posters.Of(Team);
        SKRect frame = SKRect.Create(size).AspectFill(poster.Info.Size);
        return canvas => canvas.DrawImage(poster, frame, Images.Reducing);
    }
}
