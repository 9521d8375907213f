/*
 * Moves the centres in place, a pair at a time and over several passes, since parting one pair can
 * push either icon into a third.
 */
using SkiaSharp;

namespace Brasswake.Map.Layout;

/// <summary>Nudges icons apart where they would overlap, so that close neighbours can each be seen and clicked.</summary>
internal static class IconSpreader
{
    private const int Passes = 12;
    private const float Gap = 4;

    public static void Spread(SKPoint[] centres, float[] radii)
    {
        for (int pass = 0; pass < Passes; pass++)
        {
            for (int first = 0; first < centres.Length; first++)
            {
                for (int second = first + 1; second < centres.Length; second++)
                {
                    Separate(ref centres[first], ref centres[second], radii[first] + radii[second] + Gap);
                }
            }
        }
    }

    private static void Separate(ref SKPoint first, ref SKPoint second, float leastDistance)
    {
        SKPoint apart = second - first;
        if (apart.LengthSquared >= leastDistance * leastDistance)
        {
            return;
        }

        // Two icons on one point have no direction to normalize, so they part sideways, the first
        // to the left.
        SKPoint direction = apart.IsEmpty ? new SKPoint(1, 0) : SKPoint.Normalize(apart);
        // Each icon takes half the shortfall: radii of 9 and 9 need 22, so at a distance of 10
        // both move 6.
        float push = (leastDistance - apart.Length) / 2;
        var step = new SKPoint(direction.X * push, direction.Y * push);
        first -= step;
        second += step;
    }
}
