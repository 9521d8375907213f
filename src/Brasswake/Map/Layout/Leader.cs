using SkiaSharp;

namespace Brasswake.Map.Layout;

/// <summary>The line from an icon to a label that found no room beside it.</summary>
internal readonly record struct Leader(SKPoint From, SKPoint To)
{
    private SKRect Bounds { get; } = new SKRect(From.X, From.Y, To.X, To.Y).Standardized;

    public bool Crosses(SKRect area)
    {
        if (!Bounds.IntersectsWith(area))
        {
            return false;
        }

        // The line misses the area only if it leaves all four corners on one side.
        return Separates(new SKPoint(area.Left, area.Top), new SKPoint(area.Right, area.Bottom))
            || Separates(new SKPoint(area.Right, area.Top), new SKPoint(area.Left, area.Bottom));
    }

    public bool Crosses(Leader other) => Separates(other.From, other.To) && other.Separates(From, To);

    private bool Separates(SKPoint first, SKPoint second) => SideOf(first) * SideOf(second) < 0;

    private float SideOf(SKPoint point) => ((To.X - From.X) * (point.Y - From.Y)) - ((To.Y - From.Y) * (point.X - From.X));
}
