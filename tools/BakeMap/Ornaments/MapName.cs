using Brasswake.BakeMap.Sources;

namespace Brasswake.BakeMap.Ornaments;

/// <summary>The name of a sea or a land, with where it is centred and its size in dots.</summary>
internal sealed record MapName(string Text, double Latitude, double Longitude, float Size)
{
    public GeoPoint Centre => new(Latitude, Longitude);
}
