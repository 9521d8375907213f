using Brasswake.Art;
using Brasswake.Art.Flags;
using Brasswake.Core.Forces;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Menu.Scenery;

/// <summary>A side's flag, fading into the night, with a flight of its fighters before it.</summary>
internal sealed class SidePoster : SkiaControl
{
    private static readonly SKRect Sheet = SKRect.Create(600, 400);
    private static readonly SKImage[] Posters = [Paint(Nations.JAPAN), Paint(Nations.US)];

    public int Team { get; set; }

    protected override Action<SKCanvas> Snapshot(SKSize size)
    {
        SKImage poster = Posters[Team];
        SKRect frame = SKRect.Create(size).AspectFill(Sheet.Size);
        return canvas => canvas.DrawImage(poster, frame, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static SKImage Paint(int nation)
    {
        using var poster = Picture.Record(Sheet, canvas =>
        {
            using var pen = new Pen(canvas);
            new FlagPictures().Of(nation).DrawFitted(canvas, Sheet);
            pen.Wash(Sheet, Colours.Ink.Faded(0.35f), Colours.Ink.Faded(0.9f));
        });
        return poster.ToImage(2);
    }
}
