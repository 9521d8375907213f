namespace Brasswake.Art.Terrain;

internal enum Coast
{
    Inland,
    Mainland,
    Island,
}
