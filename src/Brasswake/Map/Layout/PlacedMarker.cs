using SkiaSharp;

namespace Brasswake.Map.Layout;

/// <summary>Where a place's icon, badges and label lie on the sheet.</summary>
internal sealed record PlacedMarker(LocationMarker Marker, SKPoint Centre, float Radius)
{
    public SKRect Icon => new(Centre.X - Radius, Centre.Y - Radius, Centre.X + Radius, Centre.Y + Radius);

    /// <summary>None where no forces stand.</summary>
    public SKRect? Badges { get; init; }

    /// <summary>None while labels are off, or where there is no room for one.</summary>
    public SKRect? Label { get; init; }

    /// <summary>None where the label lies right beside the icon.</summary>
    public Leader? Leader { get; init; }

    /// <summary>The box around the icon, the badges and the label.</summary>
    public SKRect Extent => SKRect.Union(Icon, SKRect.Union(Badges ?? Icon, Label ?? Icon));
}
