namespace Brasswake.Art.Terrain;

/// <summary>What covers the open ground between the woods.</summary>
internal enum LandUse
{
    Wild,
    Snowbound,
    Fields,
    Streets,
}
