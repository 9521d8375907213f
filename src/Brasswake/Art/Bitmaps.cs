/*
 * Renders a picture at a chosen pixel width, keeping its proportions, and copies the pixels into
 * an Avalonia bitmap.
 */
using Avalonia;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using SkiaSharp;

namespace Brasswake.Art;

/// <summary>Copies pictures into the bitmaps that XAML views show.</summary>
internal static class Bitmaps
{
    private static readonly Vector UsualDpi = new(96, 96);

    /// <param name="width">In pixels.</param>
    public static Bitmap ToBitmap(this Picture picture, int width)
    {
        using SKImage image = picture.ToImage(width / picture.Bounds.Width);
        return image.ToBitmap();
    }

    public static Bitmap ToBitmap(this SKImage image)
    {
        var size = new PixelSize(image.Width, image.Height);
        var bitmap = new WriteableBitmap(size, UsualDpi, PixelFormat.Bgra8888, AlphaFormat.Premul);
        using ILockedFramebuffer pixels = bitmap.Lock();
        // Colour order and premultiplied alpha match the bitmap's, so the pixels need no
        // conversion afterwards. The buffer's own RowBytes is passed because its rows may be
        // padded.
        image.ReadPixels(new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888), pixels.Address, pixels.RowBytes);
        return bitmap;
    }
}
