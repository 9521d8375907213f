/*
 * Reads terrains.csv once into a fixed array of shared TerrainType objects, which GetTerrainType
 * searches by id.
 */
using System.Collections.Immutable;

namespace Brasswake.Core.Map;

/// <summary>The catalogue of terrains.</summary>
public static class TerrainDictionary
{
    public enum TerrainID
    {
        Jungle,
        Forest,
        Savanna,
        Tundra,
        TemperateIsland,
        TropicalIsland,
        Farmland,
        Urban,
        Steppe,
    }

    public static ImmutableArray<TerrainType> Terrain { get; } =
        [.. DataFile.Read("terrains.csv").Unique(record => record.Choice<TerrainID>("id")).Select(row => new TerrainType(row))];

    /// <summary>
    /// Matches on ID, not position, so the rows may stand in any order; an id without a row throws
    /// when it is asked for.
    /// </summary>
    public static TerrainType GetTerrainType(TerrainID id) =>
        Terrain.FirstOrDefault(terrain => terrain.ID == id)
        ?? throw new InvalidDataException($"terrains.csv: there is no record for {id}.");
}
