using SkiaSharp;

namespace Brasswake.Map.Layout;

/// <summary>Lists the spots around one icon, and prices each by how plainly a caption there would belong to it.</summary>
internal sealed class SpotFinder(PlacedMarker place, IReadOnlyList<PlacedMarker> places, SKRect theatre)
{
    private const float BadgeGap = 1;
    private const float LabelGap = 1.5f;

    /// <summary>A caption nearer than this to another icon could be taken for that place's.</summary>
    private const float Clearance = 6;

    /// <summary>No caption or leader reaches further from its icon.</summary>
    private const float Reach = 170;

    /// <summary>A campaign's home view may end this close to its outermost icons.</summary>
    private const float Overhang = 27;

    private const float SideCost = 0.5f;
    private const float OverhangCost = 8;
    private const float LeaderCost = 10;
    private const float LeaderCostPerPixel = 0.45f;
    private const float ConfusionCost = 26;
    private const float CrossedIconCost = 45;
    private const float CoveredIconCost = 200;

    private static readonly float[] LeaderLengths = [6, 11, 17, 24, 32, 42, 54];

    // Directions from the icon as points on a square around it, best first.
    private static readonly SKPoint[] BadgeSides =
    [
        new(0, 1), new(0, -1), new(-1, 0), new(1, 0), new(-0.4f, 1), new(0.4f, 1), new(-0.4f, -1), new(0.4f, -1),
        new(-1, 0.4f), new(1, 0.4f), new(-1, -0.4f), new(1, -0.4f),
    ];

    private static readonly SKPoint[] LabelSides =
    [
        new(1, 0), new(-1, 0), new(1, -0.3f), new(-1, -0.3f), new(1, 0.3f), new(-1, 0.3f),
        new(0, -1), new(0, 1), new(0.35f, -1), new(-0.35f, -1), new(0.35f, 1), new(-0.35f, 1),
        new(0.65f, -1), new(-0.65f, -1), new(0.65f, 1), new(-0.65f, 1),
        new(1, -0.6f), new(-1, -0.6f), new(1, 0.6f), new(-1, 0.6f),
    ];

    private readonly SKRect[] neighbours =
    [
        .. places
            .Where(other => !ReferenceEquals(other, place) && SKPoint.Distance(other.Centre, place.Centre) < Reach)
            .Select(other => other.Icon),
    ];

    private readonly float westEnd = places.Min(other => other.Icon.Left) - Overhang;
    private readonly float eastEnd = places.Max(other => other.Icon.Right) + Overhang;

    /// <summary>Badges always touch their icon, even at the price of covering another.</summary>
    public IEnumerable<Spot> ForBadges(SKSize size) => BadgeSides.Select((side, rank) => Adjoining(side, rank, size, BadgeGap));

    public IEnumerable<Spot> ForLabel(SKSize size) => LabelSides
        .Select((side, rank) => Adjoining(side, rank, size, LabelGap))
        .Concat(LeaderLengths.SelectMany(length => LabelSides.Select(side => Remote(side, size, length))))
        .Where(spot => spot.Cost < CoveredIconCost && theatre.Contains(spot.Area));

    private Spot Adjoining(SKPoint side, int rank, SKSize size, float gap)
    {
        SKRect area = Beside(side, size, gap);
        return new Spot(area, Leader: null, (rank * SideCost) + Intrusion(area));
    }

    private Spot Remote(SKPoint side, SKSize size, float gap)
    {
        SKRect area = Beside(side, size, gap);
        var leader = new Leader(place.Centre, NearestPoint(area, place.Centre));
        float cost = LeaderCost + (LeaderCostPerPixel * (SKPoint.Distance(leader.From, leader.To) - place.Radius));
        foreach (SKRect icon in neighbours)
        {
            cost += leader.Crosses(icon) ? CrossedIconCost : 0;
        }

        return new Spot(area, leader, cost + Intrusion(area));
    }

    private SKRect Beside(SKPoint side, SKSize size, float gap)
    {
        float reach = place.Radius + gap;
        return SKRect.Create(
            place.Centre.X + (side.X * reach) + ((side.X - 1) * size.Width / 2),
            place.Centre.Y + (side.Y * reach) + ((side.Y - 1) * size.Height / 2),
            size.Width,
            size.Height);
    }

    /// <summary>The price of lying on or close to other places' icons, or beyond the outermost.</summary>
    private float Intrusion(SKRect area)
    {
        float cost = area.Left < westEnd || area.Right > eastEnd ? OverhangCost : 0;
        foreach (SKRect icon in neighbours)
        {
            float gap = Math.Max(
                Math.Max(icon.Left - area.Right, area.Left - icon.Right),
                Math.Max(icon.Top - area.Bottom, area.Top - icon.Bottom));
            if (gap < Clearance)
            {
                cost += (ConfusionCost * (1 - (gap / Clearance))) + (gap < 0 ? CoveredIconCost : 0);
            }
        }

        return cost;
    }

    private static SKPoint NearestPoint(SKRect area, SKPoint point) =>
        new(Math.Clamp(point.X, area.Left, area.Right), Math.Clamp(point.Y, area.Top, area.Bottom));
}
