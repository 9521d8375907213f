namespace Brasswake.BakeMap.Sources;

/// <summary>A closed shore. Level 1 is a coast, 2 a lake, 3 an island in a lake and 4 a pond on such an island.</summary>
internal sealed record Shoreline(int Level, GeoPoint[] Points);
