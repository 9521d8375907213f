using SkiaSharp;

namespace Brasswake.Map.Layout;

/// <summary>Hands out room around the icons, and remembers what is taken.</summary>
internal sealed class FreeSpace(IEnumerable<SKRect> icons)
{
    private const float Gap = 2;
    private const float Diagonal = 0.75f;

    // Directions from the icon, best first.
    private static readonly SKPoint[] BadgeSides =
        [new(0, 1), new(0, -1), new(-1, 0), new(1, 0), new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    private static readonly SKPoint[] LabelSides =
        [new(1, 0), new(-1, 0), new(0, -1), new(1, -1), new(-1, -1), new(0, 1), new(1, 1), new(-1, 1)];

    private readonly List<SKRect> taken = [.. icons];

    /// <summary>Badges are never left out: with no free side, they take the one where they cover least.</summary>
    public SKRect TakeForBadges(PlacedMarker place, SKSize size) =>
        Take(BadgeSides.Select(side => Beside(place, side, size, Gap)).MinBy(Covered));

    /// <summary>A free place for a label at this distance from its icon, if there is one.</summary>
    public SKRect? TakeForLabel(PlacedMarker place, SKSize size, float distance)
    {
        foreach (SKPoint side in LabelSides)
        {
            SKRect label = Beside(place, side, size, Gap + distance);
            if (Covered(label) == 0)
            {
                return Take(label);
            }
        }

        return null;
    }

    private static SKRect Beside(PlacedMarker place, SKPoint side, SKSize size, float gap)
    {
        float reach = place.Radius + gap;
        float across = side.Y == 0 ? reach : reach * Diagonal;
        return SKRect.Create(
            place.Centre.X + (side.X * across) + ((side.X - 1) * size.Width / 2),
            place.Centre.Y + (side.Y * reach) + ((side.Y - 1) * size.Height / 2),
            size.Width,
            size.Height);
    }

    private SKRect Take(SKRect area)
    {
        taken.Add(area);
        return area;
    }

    private float Covered(SKRect area)
    {
        float covered = 0;
        foreach (SKRect other in taken)
        {
            if (area.IntersectsWith(other))
            {
                var shared = SKRect.Intersect(area, other);
                covered += shared.Width * shared.Height;
            }
        }

        return covered;
    }
}
