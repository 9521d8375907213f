using SkiaSharp;

namespace Brasswake.BakeMap.Layers;

/// <summary>
/// The map's rectangle at one level of detail. Everything on it is laid out in dots, which are the pixels of the finest level,
/// from the top left corner; each level below that has half as many pixels across.
/// </summary>
internal sealed record Sheet(int Level)
{
    public const int FinestLevel = 3;
    public const int DotsPerUnit = 256;
    public const int Width = 32 * DotsPerUnit;
    public const int Height = 24 * DotsPerUnit;

    public int DotsPerPixel { get; } = 1 << (FinestLevel - Level);

    /// <summary>The unit in dots of strokes and washes. It shrinks more slowly than the map, so that they stay visible.</summary>
    public float Nib { get; } = MathF.Pow(1.5f, FinestLevel - Level);

    public int PixelWidth => Width / DotsPerPixel;

    public int PixelHeight => Height / DotsPerPixel;

    public static SKRect Inset(float dots) => new(dots, dots, Width - dots, Height - dots);

    /// <summary>The dot at a position in the game's map units, where y points up from the middle of the sheet.</summary>
    public static SKPoint At(double x, double y) =>
        new((float)((Width / 2) + (x * DotsPerUnit)), (float)((Height / 2) - (y * DotsPerUnit)));

    public static float DistanceToEdge(SKPoint dot) => Math.Min(Math.Min(dot.X, Width - dot.X), Math.Min(dot.Y, Height - dot.Y));

    public SKPoint CentreOf(int x, int y) => new((x + 0.5f) * DotsPerPixel, (y + 0.5f) * DotsPerPixel);

    /// <summary>A canvas on a picture of this level that takes its coordinates in dots.</summary>
    public SKCanvas CanvasOn(SKBitmap picture)
    {
        var canvas = new SKCanvas(picture);
        canvas.Scale(1f / DotsPerPixel);
        return canvas;
    }
}
