namespace Brasswake.Art.Terrain.Props;

/// <summary>The buildings that a <see cref="Architect"/> can draw.</summary>
internal enum Building
{
    Hut,
    House,
    Yurt,
    Offices,
    Factory,
    Hangar,
}
