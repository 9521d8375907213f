namespace Brasswake.Art.Terrain;

internal enum LandUse
{
    Wild,
    Snowbound,
    Fields,
    Streets,
}
