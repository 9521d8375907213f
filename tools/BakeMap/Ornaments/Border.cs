using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Layers;
using SkiaSharp;

namespace Brasswake.BakeMap.Ornaments;

/// <summary>Bands that run round the sheet, placed by their distances in dots from its edge.</summary>
internal static class Border
{
    public static void Band(SKCanvas canvas, float from, float to, SKColor colour)
    {
        using SKPaint pen = BandPen(from, to, colour);
        canvas.DrawRect(Sheet.Inset((from + to) / 2), pen);
    }

    /// <summary>A band of alternate bars and gaps, like the scale round a sea chart.</summary>
    public static void Bars(SKCanvas canvas, float from, float to, SKColor colour, float length)
    {
        using SKPaint pen = BandPen(from, to, colour);
        using var bars = SKPathEffect.CreateDash([length, length], length / 2);
        pen.PathEffect = bars;
        canvas.DrawRect(Sheet.Inset((from + to) / 2), pen);
    }

    private static SKPaint BandPen(float from, float to, SKColor colour)
    {
        SKPaint pen = Paints.Pen(colour, to - from);
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Butt, SKStrokeJoin.Miter);
        return pen;
    }
}
