using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Menu.Scenery;

/// <summary>The title picture: a carrier group steaming across the dawn. It is laid out on a sheet of 1600 by 900.</summary>
internal static class Sunrise
{
    /// <summary>How far across the sheet the sun stands. Whatever is cropped, the fleet around it stays in view.</summary>
    public const float SunShare = 0.7f;

    private const float SheetWidth = 1600;

    public static SKImage Picture { get; } = Paint();

    private static SKImage Paint()
    {
        using SKBitmap sea = SKBitmap.Decode(AssetFolder.PathOf("Menu/sunrise.webp"));
        using var canvas = new SKCanvas(sea);
        canvas.Scale(sea.Width / SheetWidth);
        return SKImage.FromBitmap(sea);
    }
}
