using SkiaSharp;

namespace Brasswake.Art;

/// <summary>Makes paths out of points, or out of SVG path data.</summary>
internal static class Outlines
{
    public static SKPath Parse(string outline) =>
        SKPath.ParseSvgPathData(outline) ?? throw new FormatException($"'{outline}' is not an outline.");

    public static SKPath Polygon(IEnumerable<SKPoint> corners) => Polygons([corners]);

    /// <summary>One path that covers all the polygons, provided that they wind the same way.</summary>
    public static SKPath Polygons(IEnumerable<IEnumerable<SKPoint>> polygons)
    {
        var path = new SKPath();
        foreach (IEnumerable<SKPoint> corners in polygons)
        {
            path.AddPoly([.. corners]);
        }

        return path;
    }

    public static SKPath Polyline(IEnumerable<SKPoint> points)
    {
        var path = new SKPath();
        path.AddPoly([.. points], close: false);
        return path;
    }

    /// <summary>The corners of the convex hull. All hulls wind the same way.</summary>
    public static SKPoint[] Hull(IEnumerable<SKPoint> points)
    {
        List<SKPoint> leftToRight = [.. points.OrderBy(point => point.X).ThenBy(point => point.Y)];
        return [.. HalfHull(leftToRight), .. HalfHull(Enumerable.Reverse(leftToRight))];
    }

    /// <summary>Positive where the way from one point through the next to the last bends clockwise on the screen.</summary>
    public static float Turn(SKPoint from, SKPoint through, SKPoint to) =>
        ((through.X - from.X) * (to.Y - from.Y)) - ((through.Y - from.Y) * (to.X - from.X));

    private static IEnumerable<SKPoint> HalfHull(IEnumerable<SKPoint> points)
    {
        List<SKPoint> chain = [];
        foreach (SKPoint point in points)
        {
            while (chain.Count > 1 && Turn(chain[^2], chain[^1], point) <= 0)
            {
                chain.RemoveAt(chain.Count - 1);
            }

            chain.Add(point);
        }

        return chain.SkipLast(1);
    }
}
