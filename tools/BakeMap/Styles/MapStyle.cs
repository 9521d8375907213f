using System.Runtime.InteropServices;
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Layers;
using SkiaSharp;

namespace Brasswake.BakeMap.Styles;

/// <summary>A way to paint the map: first a colour for every pixel, then lines and lettering on top.</summary>
internal abstract class MapStyle
{
    /// <summary>The name of the folder that the game reads this style's tiles from.</summary>
    public abstract string Name { get; }

    /// <summary>The flat colour that the sheet ends in, and that the game paints beyond it.</summary>
    public abstract SKColor Surround { get; }

    public SKBitmap Paint(Terrain terrain)
    {
        Sheet sheet = terrain.Sheet;
        var picture = new SKBitmap(sheet.PixelWidth, sheet.PixelHeight, SKColorType.Bgra8888, SKAlphaType.Opaque);
        Parallel.For(0, picture.Height, y => PaintRow(picture, terrain, y));
        using SKCanvas canvas = sheet.CanvasOn(picture);
        Decorate(canvas, terrain);
        return picture;
    }

    protected abstract Colour ColourAt(in Spot spot, Terrain terrain);

    protected abstract void Decorate(SKCanvas canvas, Terrain terrain);

    private void PaintRow(SKBitmap picture, Terrain terrain, int y)
    {
        Span<SKColor> row = MemoryMarshal.Cast<byte, SKColor>(picture.GetPixelSpan()).Slice(y * picture.Width, picture.Width);
        for (int x = 0; x < row.Length; x++)
        {
            row[x] = ColourAt(terrain[x, y], terrain).ToSkia();
        }
    }
}
