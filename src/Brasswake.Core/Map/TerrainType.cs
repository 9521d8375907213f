/*
 * Turns one record of terrains.csv into an object that can't change once constructed, so
 * TerrainDictionary can hand the same instance to every caller.
 */
namespace Brasswake.Core.Map;

/// <summary>A kind of ground, with the factors by which it helps or hinders each arm.</summary>
public sealed class TerrainType
{
    /// <summary>
    /// The strings are column names, so a column renamed in the data must be renamed here too, and
    /// "id" in TerrainDictionary as well.
    /// </summary>
    internal TerrainType(DataRecord record)
    {
        ID = record.Choice<TerrainDictionary.TerrainID>("id");
        Name = record.Text("name");
        InfantryEffectiveness = record.Real("infantry");
        ArmourEffectiveness = record.Real("armour");
        GunEffectiveness = record.Real("guns");
        AirEffectiveness = record.Real("air");
        Defence = record.Real("defence");
        Mobility = record.Real("mobility");
    }

    public TerrainDictionary.TerrainID ID { get; }

    public string Name { get; }

    public float InfantryEffectiveness { get; }

    public float ArmourEffectiveness { get; }

    public float GunEffectiveness { get; }

    public float AirEffectiveness { get; }

    public float Defence { get; }

    public float Mobility { get; }
}
