/*
 * Scatters 110,000 faint curves over the whole sheet, taking each one's place, direction and bend
 * from six grains of its own index.
 */
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Layers;
using SkiaSharp;

namespace Brasswake.BakeMap.Ornaments;

/// <summary>The long, curling fibres that show in handmade paper.</summary>
internal static class PaperFibres
{
    private const int Count = 110_000;
    private const float Reach = 17;

    public static void Draw(SKCanvas canvas)
    {
        using SKPaint pale = Paints.Pen(new SKColor(0xFF, 0xFC, 0xF0, 0x26), 1);
        using SKPaint dark = Paints.Pen(new SKColor(0x80, 0x68, 0x40, 0x12), 0.9f);
        for (int index = 0; index < Count; index++)
        {
            // Grains can be negative, so the sign is dropped to count from the sheet's edge.
            float x = Math.Abs(Noise.Grain(index, 1)) * Sheet.Width;
            var start = new SKPoint(x, Math.Abs(Noise.Grain(index, 2)) * Sheet.Height);
            var run = new SKPoint(Noise.Grain(index, 3) * Reach, Noise.Grain(index, 4) * Reach);
            var curl = new SKPoint(Noise.Grain(index, 5) * Reach / 2, Noise.Grain(index, 6) * Reach / 2);
            using var fibre = new SKPath();
            fibre.MoveTo(start - run);
            // The ends lie opposite each other about the start, and only the curl pulls the fibre
            // off a straight line.
            fibre.CubicTo(start + curl, start, start + run);
            canvas.DrawPath(fibre, index % 3 == 0 ? dark : pale);
        }
    }
}
