using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Art.Flags;
using Brasswake.Core.Forces;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Menu.Scenery;

/// <summary>A side's flag, fading into the night, with a flight of its fighters before it.</summary>
internal sealed class SidePoster : SkiaControl
{
    private const int Zero = 49;
    private const int Corsair = 27;
    private const float PixelsPerUnit = 2;

    private static readonly SKRect Sheet = SKRect.Create(600, 400);
    private static readonly Lighting Daylight = new(0xFFFFF4E4, Colours.Ink);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private static readonly SKImage Japanese =
        Paint(Nations.JAPAN, Facing.Right, [new(Zero, 490, 85, 11, 0.4f), new(Zero, 105, 150, 15, 0.25f), new(Zero, 345, 240, 33)]);

    private static readonly SKImage Allied = Paint(
        Nations.US, Facing.Left, [new(Corsair, 500, 95, 12, 0.3f), new(Corsair, 505, 305, 15, 0.2f), new(Corsair, 235, 205, 33)]);

    public int Team { get; set; }

    protected override Action<SKCanvas> Snapshot(SKSize size)
    {
        SKImage poster = Team == Teams.AXIS ? Japanese : Allied;
        SKRect frame = SKRect.Create(size).AspectFill(Sheet.Size);
        return canvas => canvas.DrawImage(poster, frame, Smooth);
    }

    private static SKImage Paint(int nation, Facing facing, Station[] flight)
    {
        var aircraft = new AircraftPictures();
        using var poster = Picture.Record(Sheet, canvas =>
        {
            using var pen = new Pen(canvas);
            new FlagPictures().Of(nation).DrawFitted(canvas, Sheet);
            pen.Wash(Sheet, Colours.Ink.Faded(0.45f), Colours.Ink.Faded(0.92f));
            foreach (Station station in flight)
            {
                pen.Haze(station.At, station.Scale * 9, station.Scale * 6, Colours.Ink.Faded(0.55f));
                Daylight.DrawBacklit(canvas, aircraft.Of(station.Type, facing).Picture, station);
            }
        });
        return poster.ToImage(PixelsPerUnit);
    }
}
