using SkiaSharp;

namespace Brasswake.BakeMap.Ornaments;

/// <summary>Seigaiha, the Japanese pattern of waves: rows of ringed fans, each overlapping the row behind.</summary>
internal static class WavePattern
{
    private const int Rings = 4;

    /// <summary>The distance in dots to the nearest ring, and the centre of the fan that lies on top there.</summary>
    public static (float Distance, SKPoint Fan) At(SKPoint dot, float radius)
    {
        float rowHeight = radius / 2;
        float toRim = radius;
        for (int row = (int)(dot.Y / rowHeight) + 3; ; row--)
        {
            float shift = (row & 1) * radius;
            var fan = new SKPoint((MathF.Round((dot.X - shift) / (2 * radius)) * 2 * radius) + shift, row * rowHeight);
            float distance = SKPoint.Distance(dot, fan);
            if (distance <= radius)
            {
                return (Math.Min(toRim, MathF.Abs(MathF.IEEERemainder(distance, radius / Rings))), fan);
            }

            toRim = Math.Min(toRim, distance - radius);
        }
    }
}
