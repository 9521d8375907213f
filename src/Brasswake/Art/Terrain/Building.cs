namespace Brasswake.Art.Terrain;

/// <summary>The buildings that a <see cref="Builder"/> can draw.</summary>
internal enum Building
{
    Hut,
    House,
    Yurt,
    Offices,
    Factory,
    Hangar,
}
