/*
 * Derives a weapon's lethality from its catalogue figures. GetTLI multiplies them together, and
 * GetOLI divides that by the dispersion. Division takes the finished OLI for infantry weapons, but
 * VehicleType sums the TLI and applies the dispersion itself after its own factors, so a vehicle
 * must not be given OLI values.
 */
namespace Brasswake.Core.Forces.Catalogues;

/// <summary>A ground weapon, with its lethality in the terms of the Quantified Judgment Model.</summary>
public sealed class WeaponType
{
    /// <summary>Turns a theoretical lethality index (TLI) into an operational one (OLI).</summary>
    public const float DISPERSION = 4000;

    public const int RIFLE = 1;
    public const int SMG = 2;
    public const int LMG = 3;
    public const int HMG = 4;
    public const int MORTAR = 5;
    public const int MELEE = 6;
    public const int AT_GUN = 7;
    public const int FIELD_GUN = 8;
    public const int VEHICLE_WEAPON = 9;

    private const float MinutesPerHour = 60;

    public required string Name { get; init; }

    public required int Type { get; init; }

    /// <summary>Rounds a minute.</summary>
    public required float RateOfFire { get; init; }

    /// <summary>Millimetres.</summary>
    public required float Calibre { get; init; }

    /// <summary>Metres a second.</summary>
    public required float MuzzleVelocity { get; init; }

    public required float Accuracy { get; init; }

    public required float Reliability { get; init; }

    /// <summary>
    /// The default of 1 leaves the product in GetTLI unchanged, and WeaponDictionary sets no other
    /// value.
    /// </summary>
    public float RelativeIncapacitatingEffect { get; init; } = 1;

    /// <summary>
    /// The formula falls below 1 for small calibres, hence the floor: 10 mm gives 15 - 20 = -5,
    /// raised to 1, while 20 mm gives 60 - 40 = 20.
    /// </summary>
    public float TargetsPerStrike => Math.Max(1, (0.15f * Calibre * Calibre) - (Calibre + Calibre));

    public float RangeFactor => RangeFactorFromMuzzleVeclocityCalibre(MuzzleVelocity, Calibre);

    /// <summary>
    /// At 800 metres a second and 25 mm this gives 800 * 0.007 * sqrt(0.25) = 2.8.
    /// </summary>
    public static float RangeFactorFromMuzzleVeclocityCalibre(float muzzleVelocity, float calibre) =>
        muzzleVelocity * 0.007f * MathF.Sqrt(calibre * 0.01f);

    public static float RangeFactorFromRange(float effectiveRange) => MathF.Sqrt(effectiveRange + 0.001f) + 1;

    public static string GetTypeName(int type) => type switch
    {
        RIFLE => "Rifle",
        SMG => "Submachine gun",
        LMG => "Light machine gun",
        HMG => "Heavy machine gun",
        MORTAR => "Mortar",
        MELEE => "Melee",
        _ => "",
    };

    /// <summary>
    /// The rate of fire is per minute and is brought to an hour first. As this is a plain product,
    /// a zero in any catalogue figure used here makes the whole lethality zero.
    /// </summary>
    public float GetTLI() =>
        RateOfFire * MinutesPerHour * TargetsPerStrike * RelativeIncapacitatingEffect * RangeFactor * Accuracy * Reliability;

    public float GetOLI() => GetTLI() / DISPERSION;
}
