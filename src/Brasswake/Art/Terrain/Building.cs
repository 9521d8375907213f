namespace Brasswake.Art.Terrain;

internal enum Building
{
    Hut,
    House,
    Yurt,
    Offices,
    Factory,
    Hangar,
}
