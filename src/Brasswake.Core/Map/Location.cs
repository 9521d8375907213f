using System.Numerics;

namespace Brasswake.Core.Map;

/// <summary>A base, city or island: the places that sides hold, units stand at and orders aim at.</summary>
public sealed class Location
{
    public const int REGION_ANY = 0;
    public const int REGION_NORTH_AMERICA = 1;
    public const int REGION_OCEANIA = 2;
    public const int REGION_PACIFIC = 3;
    public const int REGION_INDONESIA = 4;
    public const int REGION_ASIA = 5;
    public const int REGION_JAPAN = 6;

    /// <summary>The <see cref="RankedIndex"/> of a place that the computer has not ranked.</summary>
    public const int Unranked = -1;

    /// <summary>The regions as the data files spell them, in the order of their ids.</summary>
    private static readonly string[] RegionNames = ["Any", "North America", "Oceania", "Pacific", "Indonesia", "Asia", "Japan"];

    public string Name { get; init; } = "";

    /// <summary>In map units, with y to the north.</summary>
    public Vector2 Position { get; init; }

    /// <summary>The side that holds the place: 0 for Japan, 1 for the Allies.</summary>
    public int Team { get; set; } = 1;

    /// <summary>The nation whose units are raised here while its side holds the place.</summary>
    public int Nationality { get; set; }

    /// <summary>Decides the place's industry and the reinforcements that it draws.</summary>
    public int Size { get; set; } = 50;

    /// <summary>What the place is worth to the computer, beyond its size.</summary>
    public int StrategicValue { get; set; }

    /// <summary>How often each side's convoys pass here.</summary>
    public float[] MerchantTraffic { get; init; } = [30, 30];

    public int Region { get; init; } = REGION_ANY;

    public bool LandLocked { get; init; }

    public IReadOnlyList<Location> LandRoute { get; set; } = [];

    public TerrainType Terrain { get; private init; } = TerrainDictionary.GetTerrainType(TerrainDictionary.TerrainID.Jungle);

    public TerrainDictionary.TerrainID TerrainTypeID
    {
        get => Terrain.ID;
        init => Terrain = TerrainDictionary.GetTerrainType(value);
    }

    public IReadOnlyList<string> Airfields { get; init; } = [];

    /// <summary>How much each side knows of the forces here.</summary>
    public float[] IntelLevel { get; } = [0, 0];

    /// <summary>The position in the campaign's list: the key of every per-location array, and of the save file.</summary>
    public int LocationManagerIndex { get; internal set; }

    /// <summary>The place in the computer's ranking.</summary>
    public int RankedIndex { get; internal set; } = Unranked;

    public override string ToString() => Name;

    internal static int ParseRegion(DataRecord record, string name) =>
        Array.IndexOf(RegionNames, name) is >= 0 and int region ? region : throw record.Unknown("region", name);
}
