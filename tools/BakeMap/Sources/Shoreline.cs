namespace Brasswake.BakeMap.Sources;

/// <summary>A closed shore.</summary>
internal sealed record Shoreline(ShoreKind Kind, GeoPoint[] Points);
