/*
 * Turns a coverage mask into signed distances from its outline. Signed runs Squared twice, once
 * seeded by the covered pixels and once by the rest, then joins the two roots. Squared works in
 * one dimension at a time, sweeping the rows, transposing, and sweeping again.
 */
namespace Brasswake.BakeMap.Imaging;

/// <summary>Exact Euclidean distances on a grid, by Felzenszwalb and Huttenlocher's lower envelope of parabolas.</summary>
internal static class DistanceTransform
{
    /// <summary>
    /// Stands for no seed here. It also caps the result, since no pixel can end above its own
    /// starting value: distances stop near 1000 pixels.
    /// </summary>
    private const float FarSquared = 1e6f;
    private const float Half = 0.5f;

    /// <summary>The distance in pixels to the outline of an anti-aliased mask: positive outside it, negative inside.</summary>
    public static Field Signed(Field mask)
    {
        Field outside = Squared(mask.With((x, y) => mask[x, y] >= Half ? 0 : FarSquared));
        Field inside = Squared(mask.With((x, y) => mask[x, y] < Half ? 0 : FarSquared));
        // The outline runs half a pixel from a full pixel's centre, so an empty pixel beside a
        // full one gets 1 - 0.5 = 0.5. Partly covered pixels use their cover directly: 0.25 gives
        // 0.25.
        return mask.With((x, y) => mask[x, y] switch
        {
            0 => MathF.Sqrt(outside[x, y]) - Half,
            1 => Half - MathF.Sqrt(inside[x, y]),
            float cover => Half - cover,
        });
    }

    private static Field Squared(Field seeds) => SweepRows(SweepRows(seeds).Transposed()).Transposed();

    private static Field SweepRows(Field field)
    {
        Parallel.For(0, field.Height, y => Sweep(field.Row(y)));
        return field;
    }

    private static void Sweep(Span<float> row)
    {
        // The row is overwritten below while the old heights are still needed.
        float[] heights = row.ToArray();
        List<(int Vertex, double From)> envelope = [(0, double.NegativeInfinity)];
        for (int x = 1; x < row.Length; x++)
        {
            // Drops parabolas that the new one undercuts before their own stretch begins. The
            // first starts at negative infinity, so the list never empties.
            while (Crossing(heights, envelope[^1].Vertex, x) <= envelope[^1].From)
            {
                envelope.RemoveAt(envelope.Count - 1);
            }

            envelope.Add((x, Crossing(heights, envelope[^1].Vertex, x)));
        }

        for (int x = row.Length - 1, lowest = envelope.Count - 1; x >= 0; x--)
        {
            while (envelope[lowest].From > x)
            {
                lowest--;
            }

            int vertex = envelope[lowest].Vertex;
            row[x] = ((x - vertex) * (x - vertex)) + heights[vertex];
        }
    }

    /// <summary>
    /// Where two parabolas meet: equal heights at 0 and 4 cross at 16 / 8 = 2, and raising the
    /// right one by 8 moves that to 3.
    /// </summary>
    private static double Crossing(float[] heights, int left, int right) =>
        ((double)heights[right] - heights[left] + (right * right) - (left * left)) / (2 * (right - left));
}
