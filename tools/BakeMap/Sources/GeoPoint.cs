namespace Brasswake.BakeMap.Sources;

/// <summary>A point on the globe, in degrees north and east.</summary>
internal readonly record struct GeoPoint(double Latitude, double Longitude);
