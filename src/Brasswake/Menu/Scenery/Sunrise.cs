using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Menu.Scenery;

/// <summary>The title picture: a carrier group steaming across the dawn. It is laid out on a sheet of 1600 by 900.</summary>
internal static class Sunrise
{
    /// <summary>How far across the sheet the sun stands. Whatever is cropped, the fleet around it stays in view.</summary>
    public const float SunShare = 0.7f;

    private const float SheetWidth = 1600;
    private const int Dauntless = 4;

    private static readonly Lighting Dawn = new(0xFFB89C8C, 0xFF54505A);

    private static readonly Station[] Flight =
    [
        new(Dauntless, 1500, 640, 11), new(Dauntless, 1400, 790, 19),
    ];

    public static SKImage Picture { get; } = Paint();

    private static SKImage Paint()
    {
        using SKBitmap sea = SKBitmap.Decode(AssetFolder.PathOf("Menu/sunrise.webp"));
        using var canvas = new SKCanvas(sea);
        canvas.Scale(sea.Width / SheetWidth);
        var aircraft = new AircraftPictures();
        foreach (Station station in Flight)
        {
            Dawn.DrawBacklit(canvas, aircraft.Of(station.Type, Facing.Left).Picture, station);
        }

        return SKImage.FromBitmap(sea);
    }
}
