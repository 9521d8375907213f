using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Art.Ships;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Menu.Scenery;

/// <summary>The title picture: a carrier group steaming across the dawn. It is laid out on a sheet of 1600 by 900.</summary>
internal static class Sunrise
{
    /// <summary>How far across the sheet the sun stands. Whatever is cropped, the fleet around it stays in view.</summary>
    public const float SunShare = 0.7f;

    private const float SheetWidth = 1600;
    private const int Yorktown = 8;
    private const int Fletcher = 20;
    private const int Cleveland = 28;
    private const int Iowa = 38;
    private const int Dauntless = 4;

    /// <summary>Degrees by which the farthest ships are turned, so that they lie level with the horizon.</summary>
    private const float Levelling = 9;

    private static readonly Lighting Backlight = new(0xFF8C7068, 0xFF12141E);
    private static readonly Lighting Foam = new(0xFFFFB890, 0xFF30303C);

    /// <summary>From the farthest to the nearest.</summary>
    private static readonly Station[] Fleet =
    [
        new(Fletcher, 1095, 318, 0.5f, 0.85f),
        new(Cleveland, 1400, 345, 0.66f, 0.8f),
        new(Cleveland, 905, 372, 0.8f, 0.7f),
        new(Iowa, 1185, 445, 1.25f, 0.45f),
        new(Fletcher, 850, 535, 1.6f, 0.2f),
        new(Yorktown, 1120, 690, 2.8f),
    ];

    private static readonly Station[] Patrol =
    [
        new(Dauntless, 1445, 246, 3.6f, 0.8f),
        new(Dauntless, 1372, 230, 4.8f, 0.75f),
        new(Dauntless, 1272, 212, 7, 0.65f),
    ];

    private static readonly Lazy<SKImage> Painting = new(Paint);

    public static SKImage Picture => Painting.Value;

    private static SKImage Paint()
    {
        using SKBitmap sea = SKBitmap.Decode(AssetFolder.PathOf("Menu/sunrise.webp"));
        using var canvas = new SKCanvas(sea);
        canvas.Scale(sea.Width / SheetWidth);
        foreach (Station station in Fleet)
        {
            using ShipPicture ship = ShipPictures.Draw(station.Type, Facing.Left);
            PaintShip(canvas, ship, station);
        }

        foreach (Station station in Patrol)
        {
            using AircraftPicture aircraft = AircraftPictures.Draw(station.Type, Facing.Left);
            Backlight.Draw(canvas, aircraft.Picture, station);
        }

        return SKImage.FromBitmap(sea);
    }

    private static void PaintShip(SKCanvas canvas, ShipPicture ship, Station station)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.RotateDegrees(Levelling * station.Haze, station.X, station.Y);
        PaintShadow(canvas, ship.Length * station.Scale, station.At);
        Foam.Draw(canvas, ship.Wake, station);
        Backlight.DrawBacklit(canvas, ship.Picture, station);
    }

    // The low sun throws a hull's shadow towards the viewer, and puts out the glitter there.
    private static void PaintShadow(SKCanvas canvas, float length, SKPoint at)
    {
        using var pen = new Pen(canvas);
        using SKAutoCanvasRestore frame = pen.At(at, length, degrees: -11);
        pen.Haze(new SKPoint(0, 0.055f), 0.55f, 0.11f, Colours.Ink.Faded(0.95f));
    }
}
