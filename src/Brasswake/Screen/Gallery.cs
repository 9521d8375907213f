using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Art.Flags;
using Brasswake.Art.Troops;
using Brasswake.Core.Forces;
using SkiaSharp;

namespace Brasswake.Screen;

/// <summary>The pictures of the lists and the unit window, each baked once, when it is first shown.</summary>
internal sealed class Gallery
{
    // Widths in pixels: twice the size on the screen, so that they stay sharp in a large window.
    private const int FlagWidth = 120;
    private const int ThumbnailWidth = 200;
    private const int PortraitWidth = 900;

    private readonly FlagPictures flags = new();
    private readonly TroopPictures troops = new();
    private readonly AircraftPictures aircraft = new();
    private readonly Dictionary<(Picture Picture, int Width), Bitmap> baked = [];

    public IImage FlagOf(Unit unit) => Bake(flags.Of(unit.Nationality), FlagWidth);

    public IImage? ThumbnailOf(Unit unit) => Bake(PictureOf(unit), ThumbnailWidth);

    public Bitmap? PortraitOf(Unit unit) => Bake(PictureOf(unit), PortraitWidth);

    private Picture? PictureOf(Unit unit) => unit switch
    {
        Division division => troops.Of(division.Type.ImageIndex),
        Squadron squadron => aircraft.Of(squadron.Type.DictionaryIndex, FacingOf(squadron.Type.Team)).Picture,
        _ => null,
    };

    private static Facing FacingOf(int team) => team == Teams.AXIS ? Facing.Right : Facing.Left;

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(picture))]
    private Bitmap? Bake(Picture? picture, int width)
    {
        if (picture is null)
        {
            return null;
        }

        if (!baked.TryGetValue((picture, width), out Bitmap? bitmap))
        {
            using SKImage image = picture.ToImage(width / picture.Bounds.Width);
            baked[(picture, width)] = bitmap = ToBitmap(image);
        }

        return bitmap;
    }

    private static WriteableBitmap ToBitmap(SKImage image)
    {
        var bitmap = new WriteableBitmap(
            new PixelSize(image.Width, image.Height), new Vector(96, 96), PixelFormat.Bgra8888, AlphaFormat.Premul);
        using ILockedFramebuffer pixels = bitmap.Lock();
        image.ReadPixels(new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888), pixels.Address, pixels.RowBytes);
        return bitmap;
    }
}
