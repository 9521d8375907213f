using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// The convex outline, in an image's pixels, beyond which smooth sampling of it finds nothing but transparent pixels.
/// A round puff leaves a third of its square clear, and filling only the outline spares the processor those pixels: at high
/// resolution smoke fills several screens' worth of them a frame.
/// </summary>
internal static class ParticleOutline
{
    /// <summary>
    /// How far from a pixel's centre smooth sampling still reads it: one pixel, and a little more, so that rounding where the
    /// outline is filled never leaves out a point that would have shown.
    /// </summary>
    private const float Reach = 1.25f;

    public static SKPath Around(ReadOnlySpan<SKColor> pixels, SKSizeI size)
    {
        var corners = new List<SKPoint>();
        for (int row = 0; row < size.Height; row++)
        {
            ReadOnlySpan<SKColor> line = pixels.Slice(row * size.Width, size.Width);
            int first = IndexOfShown(line, fromStart: true);
            if (first >= 0)
            {
                int last = IndexOfShown(line, fromStart: false);
                AddReach(corners, first, row, size);
                AddReach(corners, last, row, size);
            }
        }

        return Polygon(Hull(corners));
    }

    private static int IndexOfShown(ReadOnlySpan<SKColor> line, bool fromStart)
    {
        for (int step = 0; step < line.Length; step++)
        {
            int column = fromStart ? step : line.Length - 1 - step;
            if (line[column].Alpha != 0)
            {
                return column;
            }
        }

        return -1;
    }

    /// <summary>The corners of the square about a pixel's centre that sampling reads it from, within the image.</summary>
    private static void AddReach(List<SKPoint> corners, int column, int row, SKSizeI size)
    {
        float left = Math.Max(0, column + 0.5f - Reach);
        float right = Math.Min(size.Width, column + 0.5f + Reach);
        float top = Math.Max(0, row + 0.5f - Reach);
        float bottom = Math.Min(size.Height, row + 0.5f + Reach);
        corners.AddRange([new(left, top), new(right, top), new(left, bottom), new(right, bottom)]);
    }

    /// <summary>The convex hull, anticlockwise from the leftmost point, by Andrew's monotone chain.</summary>
    private static List<SKPoint> Hull(List<SKPoint> points)
    {
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<SKPoint>();
        foreach (IEnumerable<SKPoint> pass in new[] { points, Enumerable.Reverse(points) })
        {
            int start = hull.Count;
            foreach (SKPoint point in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], point) <= 0)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(point);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    private static float Cross(SKPoint origin, SKPoint a, SKPoint b) =>
        ((a.X - origin.X) * (b.Y - origin.Y)) - ((a.Y - origin.Y) * (b.X - origin.X));

    private static SKPath Polygon(List<SKPoint> corners)
    {
        var path = new SKPath();
        if (corners.Count > 0)
        {
            path.AddPoly([.. corners], close: true);
        }

        return path;
    }
}
