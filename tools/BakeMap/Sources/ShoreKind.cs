namespace Brasswake.BakeMap.Sources;

/// <summary>What a shore encloses, numbered as GSHHG numbers its levels.</summary>
internal enum ShoreKind
{
    Coast = 1,
    Lake = 2,
    IslandInLake = 3,
    PondOnIsland = 4,
}
