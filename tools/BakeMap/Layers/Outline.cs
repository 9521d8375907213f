using Brasswake.BakeMap.Sources;
using SkiaSharp;

namespace Brasswake.BakeMap.Layers;

/// <summary>A shore, a river or any other line on the globe, projected onto the sheet.</summary>
internal sealed class Outline(IEnumerable<GeoPoint> line)
{
    public SKPoint[] Points { get; } = [.. line.Select(Projection.ToSheet)];

    public bool TouchesSheet => Points.Any(point => Sheet.DistanceToEdge(point) > 0);

    /// <summary>The area enclosed, in square dots.</summary>
    public double Area =>
        Math.Abs(Points.Zip(Points.Skip(1), (from, to) => ((double)from.X * to.Y) - ((double)to.X * from.Y)).Sum()) / 2;

    /// <summary>The line as a path, without the points that lie closer together than <paramref name="step"/>.</summary>
    public SKPath ToPath(float step)
    {
        var path = new SKPath();
        SKPoint last = Points[0];
        path.MoveTo(last);
        foreach (SKPoint point in Points)
        {
            if (SKPoint.Distance(last, point) >= step)
            {
                path.LineTo(last = point);
            }
        }

        path.LineTo(Points[^1]);
        return path;
    }
}
