/*
 * Builds the whole layout in the constructor: icon centres are projected onto the sheet and spread
 * apart, and only then do captions look for spots around the final positions. The result is read
 * through Places, the indexer and LocationAt, which turns a click into a location. Markers must
 * come in the order of LocationManagerIndex, because places is filled by position but read and
 * rewritten by that index.
 */
using System.Collections.Immutable;
using Brasswake.Core.Map;
using SkiaSharp;

namespace Brasswake.Map.Layout;

/// <summary>The markers arranged on the sheet at one scale, with no label over another, an icon or a badge. Immutable.</summary>
internal sealed class MarkerLayout
{
    private const float ClickMargin = 10;

    private readonly PlacedMarker[] places;

    public MarkerLayout(ImmutableArray<LocationMarker> markers, MapViewport viewport, bool withLabels)
    {
        Markers = markers;
        Metrics = new MarkerMetrics(viewport.PixelsPerUnit);
        SKPoint[] centres = [.. markers.Select(marker => viewport.ToSheet(marker.Location.Position))];
        float[] radii = [.. markers.Select(Metrics.IconRadius)];
        IconSpreader.Spread(centres, radii);
        places = [.. markers.Select((marker, index) => new PlacedMarker(marker, centres[index], radii[index]))];
        PlaceCaptions(viewport.Theatre, withLabels);
    }

    public ImmutableArray<LocationMarker> Markers { get; }

    public MarkerMetrics Metrics { get; }

    public IReadOnlyList<PlacedMarker> Places => places;

    public PlacedMarker this[Location location] => places[location.LocationManagerIndex];

    /// <summary>The place that a click on the sheet means: by its icon, its label or badges, or the room around them.</summary>
    public Location? LocationAt(SKPoint point)
    {
        PlacedMarker? nearest = places.MinBy(DistanceToIcon);
        // The tests run from surest to loosest, so a label wins over a neighbouring icon whose
        // margin it enters, but not over the icon itself. With no places, each of them yields
        // null.
        PlacedMarker? hit = Within(0) ?? Array.Find(places, IsOnCaption) ?? Within(ClickMargin) ?? Array.Find(places, IsAmidst);
        return hit?.Marker.Location;

        float DistanceToIcon(PlacedMarker place) => SKPoint.Distance(place.Centre, point) - place.Radius;

        PlacedMarker? Within(float margin) => nearest is not null && DistanceToIcon(nearest) <= margin ? nearest : null;

        bool IsOnCaption(PlacedMarker place) => place.Label?.Contains(point) == true || place.Badges?.Contains(point) == true;

        // With a leader, the extent would take in the open ground between the icon and its distant
        // label.
        bool IsAmidst(PlacedMarker place) => place.Leader is null && place.Extent.Contains(point);
    }

    private void PlaceCaptions(SKRect theatre, bool withLabels)
    {
        using SKFont font = Metrics.CreateLabelFont();
        // The order ranks the labels: Arrange withdraws covered ones from the end, so smaller
        // icons lose theirs first.
        PlacedMarker[] largestFirst = [.. places.OrderByDescending(place => place.Radius)];
        // SpotFinder tells its own place from the neighbours by reference, so the finders are
        // built before the loop below swaps the records for copies.
        SpotFinder[] finders = [.. largestFirst.Select(place => new SpotFinder(place, places, theatre))];
        Caption[] badges = [.. largestFirst.Zip(finders, BadgesOf)];
        Caption[] labels = [.. largestFirst.Zip(finders, LabelOf)];
        CaptionArranger.Arrange(badges, labels);
        foreach ((PlacedMarker place, Caption block, Caption label) in largestFirst.Zip(badges, labels))
        {
            places[place.Marker.Location.LocationManagerIndex] =
                place with { Badges = block.Spot?.Area, Label = label.Spot?.Area, Leader = label.Spot?.Leader };
        }

        Caption BadgesOf(PlacedMarker place, SpotFinder finder) =>
            new(Metrics.BadgeBlock(place.Marker) is { IsEmpty: false } size ? finder.ForBadges(size) : []);

        Caption LabelOf(PlacedMarker place, SpotFinder finder) =>
            new(withLabels ? finder.ForLabel(MarkerMetrics.LabelBox(place.Marker, font)) : []);
    }
}
