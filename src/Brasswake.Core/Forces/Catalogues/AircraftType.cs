namespace Brasswake.Core.Forces.Catalogues;

/// <summary>An aircraft as one nation flies it.</summary>
public sealed class AircraftType
{
    public const int FIGHTER = 0;
    public const int DIVE_BOMBER = 1;
    public const int TORPEDO_BOMBER = 2;
    public const int LEVEL_BOMBER = 3;

    /// <summary>The share of its range at which an aircraft can still fight and come home.</summary>
    public const float RANGE_FACTOR = 0.65f;

    /// <summary>The kilometres that a carrier steams to launch a strike.</summary>
    public const float CARRIER_TRAVEL_RANGE = 2000;

    /// <summary>The row's position in the catalogue, by which saves, reports and pictures know it.</summary>
    public required int DictionaryIndex { get; init; }

    public required string Name { get; init; }

    public required int Nationality { get; init; }

    public required int Team { get; init; }

    public required int Class { get; init; }

    /// <summary>Whether it can fly from carriers.</summary>
    public required bool Naval { get; init; }

    /// <summary>Whether it only appears in scenarios that allow alternative history.</summary>
    public required bool Prototype { get; init; }

    /// <summary>Knots.</summary>
    public required float Speed { get; init; }

    /// <summary>Kilometres.</summary>
    public required float Range { get; init; }

    public required float Maneuverability { get; init; }

    /// <summary>The gun-power score of the forward guns.</summary>
    public required float Armament { get; init; }

    public required float DefensiveArmament { get; init; }

    /// <summary>The forward guns in words, or "None".</summary>
    public required string ArmString { get; init; }

    /// <summary>The defensive guns in words, or "None".</summary>
    public required string ArmDefString { get; init; }

    /// <summary>Millimetres, of the heaviest forward gun.</summary>
    public required float MaxWeaponCalibre { get; init; }

    /// <summary>Kilograms.</summary>
    public required float BombLoad { get; init; }

    /// <summary>Kilograms; 0 for a type that carries no torpedo.</summary>
    public required float TorpedoLoad { get; init; }

    public required int Crew { get; init; }

    public required int IntroDate { get; init; }

    /// <summary>The first month out of service.</summary>
    public required int OutroDate { get; init; }

    public bool IsFighter => Class == FIGHTER;

    public static string ClassName(int aircraftClass) => aircraftClass switch
    {
        FIGHTER => "Fighter",
        DIVE_BOMBER => "Dive Bomber",
        TORPEDO_BOMBER => "Torpedo Bomber",
        LEVEL_BOMBER => "Level Bomber",
        _ => "",
    };

    public string ClassName() => ClassName(Class);

    public bool InService(int date) => IntroDate <= date && date < OutroDate;

    /// <summary>How far, in kilometres, a squadron of this type may be ordered.</summary>
    public float CombatRadius(bool carrierBased) => (Range * RANGE_FACTOR) + (carrierBased ? CARRIER_TRAVEL_RANGE : 0);
}
