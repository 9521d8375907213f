namespace Brasswake.Core.Forces.Catalogues;

/// <summary>A class of warships: what each of them can do, and the names that they bear.</summary>
public sealed class WarshipType
{
    /// <summary>Marks an empty slot of a task-force composition.</summary>
    public const int NONE = -1;
    public const int CARRIER = 0;
    public const int ESCORT_CARRIER = 1;
    public const int BATTLESHIP = 2;
    public const int BATTLECRUISER = 3;
    public const int CRUISER = 4;
    public const int LIGHT_CRUISER = 5;
    public const int DESTROYER = 6;
    public const int SUBMARINE = 7;
    public const int CLASS_COUNT = 8;

    /// <summary>What each tube adds to <see cref="Torpedo"/>.</summary>
    internal const float TorpedoPerTube = 10;

    public static IReadOnlyList<string> CriticalHitLocations { get; } = ["bridge", "magazine", "engine"];

    public static IReadOnlyList<string> SubmarineCriticalHitLocations { get; } = ["conning tower", "engine room", "torpedo room"];

    public static IReadOnlyList<string> CarrierCriticalHitLocations { get; } =
        ["bridge", "aircraft parked on deck", "magazine", "fuel storage", "hangar deck"];

    /// <summary>The row's position in the catalogue, by which saves, reports and pictures know it.</summary>
    public required int DictionaryIndex { get; init; }

    public required string Name { get; init; }

    public required int Nationality { get; init; }

    public required int Team { get; init; }

    public required int Class { get; init; }

    /// <summary>Knots.</summary>
    public required float Speed { get; init; }

    public required float Tonnage { get; init; }

    public required float GunPower { get; init; }

    /// <summary>The guns, main battery first, such as: 5x5", 6x40mm.</summary>
    public required string ArmamentDescription { get; init; }

    /// <summary>The power of its torpedoes, in proportion to its tubes.</summary>
    public required float Torpedo { get; init; }

    public required float AA { get; init; }

    /// <summary>Anti-submarine strength. At 0 the ship never attacks submarines.</summary>
    public required float ASW { get; init; }

    public required int SquadronCapacity { get; init; }

    public required int Crew { get; init; }

    public required int IntroDate { get; init; }

    /// <summary>The first month out of service.</summary>
    public required int OutroDate { get; init; }

    public required IReadOnlyList<string> ShipNames { get; init; }

    /// <summary>How far, in kilometres, it can be ordered.</summary>
    public float Range { get; } = 5000;

    public bool Submarine => Class == SUBMARINE;

    public static string ClassString(int shipClass) => ClassTexts(shipClass).Code;

    public static string FullClassString(int shipClass) => ClassTexts(shipClass).Name;

    public static WarshipType? GetShipTypeByName(string typeName, GameLog log)
    {
        WarshipType? type = ShipDictionary.Find(typeName);
        if (type is null)
        {
            log.Error($"Unable to find ship type {typeName}");
        }

        return type;
    }

    public bool InService(int date) => IntroDate <= date && date < OutroDate;

    private static (string Code, string Name) ClassTexts(int shipClass) => shipClass switch
    {
        CARRIER => ("CV", "Carrier"),
        ESCORT_CARRIER => ("CVE", "Escort Carrier"),
        BATTLESHIP => ("BB", "Battleship"),
        BATTLECRUISER => ("BC", "Battlecruiser"),
        CRUISER => ("CA", "Heavy Cruiser"),
        LIGHT_CRUISER => ("CL", "Light Cruiser"),
        DESTROYER => ("DD", "Destroyer"),
        SUBMARINE => ("SS", "Submarine"),
        _ => ("", ""),
    };
}
