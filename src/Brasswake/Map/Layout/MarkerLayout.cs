using System.Collections.Immutable;
using Brasswake.Core.Map;
using SkiaSharp;

namespace Brasswake.Map.Layout;

/// <summary>The markers arranged on the sheet at one scale, with no label over another, an icon or a badge. Immutable.</summary>
internal sealed class MarkerLayout
{
    private const float ClickMargin = 10;
    private const float LabelLineHeight = 1.15f;
    private const float LabelMargin = 2;

    /// <summary>A label that finds no room at its icon tries further out, at the end of a pointing line.</summary>
    private static readonly float[] LabelDistances = [0, 9, 18, 28];

    private readonly PlacedMarker[] places;

    public MarkerLayout(ImmutableArray<LocationMarker> markers, MapViewport viewport, bool withLabels)
    {
        Markers = markers;
        Metrics = new MarkerMetrics(viewport.PixelsPerUnit);
        SKPoint[] centres = [.. markers.Select(marker => viewport.ToSheet(marker.Location.Position))];
        float[] radii = [.. markers.Select(Metrics.IconRadius)];
        IconSpreader.Spread(centres, radii);
        places = [.. markers.Select((marker, index) => new PlacedMarker(marker, centres[index], radii[index]))];

        var space = new FreeSpace(places.Select(place => place.Icon));
        PlaceBadges(space);
        if (withLabels)
        {
            PlaceLabels(space);
        }
    }

    public ImmutableArray<LocationMarker> Markers { get; }

    public MarkerMetrics Metrics { get; }

    public IReadOnlyList<PlacedMarker> Places => places;

    public PlacedMarker this[Location location] => places[location.LocationManagerIndex];

    /// <summary>The place that a click on the sheet means: its icon, else its label or badges, else an icon close by.</summary>
    public Location? LocationAt(SKPoint point)
    {
        PlacedMarker? nearest = places.MinBy(DistanceToIcon);
        PlacedMarker? hit = Within(0) ?? Array.Find(places, IsOnCaption) ?? Within(ClickMargin);
        return hit?.Marker.Location;

        float DistanceToIcon(PlacedMarker place) => SKPoint.Distance(place.Centre, point) - place.Radius;

        PlacedMarker? Within(float margin) => nearest is not null && DistanceToIcon(nearest) <= margin ? nearest : null;

        bool IsOnCaption(PlacedMarker place) => place.Label?.Contains(point) == true || place.Badges?.Contains(point) == true;
    }

    private void PlaceBadges(FreeSpace space)
    {
        for (int index = 0; index < places.Length; index++)
        {
            if (Metrics.BadgeBlock(Markers[index]) is { IsEmpty: false } size)
            {
                places[index] = places[index] with { Badges = space.TakeForBadges(places[index], size) };
            }
        }
    }

    private void PlaceLabels(FreeSpace space)
    {
        using SKFont font = Metrics.CreateLabelFont();
        int[] largestFirst = [.. Enumerable.Range(0, places.Length).OrderByDescending(index => Markers[index].IconScale)];
        foreach (float distance in LabelDistances)
        {
            foreach (int index in largestFirst.Where(index => places[index].Label is null))
            {
                float width = font.MeasureText(Markers[index].Location.Name) + (2 * LabelMargin);
                var size = new SKSize(width, font.Size * LabelLineHeight);
                places[index] = places[index] with { Label = space.TakeForLabel(places[index], size, distance) };
            }
        }
    }
}
