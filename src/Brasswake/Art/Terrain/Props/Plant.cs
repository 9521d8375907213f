namespace Brasswake.Art.Terrain.Props;

/// <summary>The trees and shrubs that a <see cref="Botanist"/> can draw.</summary>
internal enum Plant
{
    Palm,
    Broadleaf,
    Conifer,
    Acacia,
    Bush,
}
