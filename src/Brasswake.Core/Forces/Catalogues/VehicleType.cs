/*
 * Works out a vehicle's operational lethality index once, in the constructor, from its own figures
 * and its weapons. The weapons' summed lethality is scaled by mobility and radius, punishment is
 * added, and the result is scaled by fire control, rapidity of fire and ammunition supply before
 * the division by the dispersion. The factors are recomputed at each read, whereas OLI is stored,
 * and LogLethality reports them all without changing anything.
 */
namespace Brasswake.Core.Forces.Catalogues;

/// <summary>An armoured vehicle, with the lethality at which a division's tanks count in battle.</summary>
public sealed class VehicleType
{
    /// <summary>Guns above this calibre, in millimetres, share the crew's attention.</summary>
    private const float LargeCalibre = 20;

    private const float FireControlEffect = 0.9f;

    public VehicleType(
        string name, float speed, float range, float weight, float ammunition, IReadOnlyList<WeaponType> weapons, bool light)
    {
        Name = name;
        Speed = speed;
        Range = range;
        Weight = weight;
        MainGunAmmunition = ammunition;
        Weapons = weapons;
        LightVehicle = light;

        // The factors read the properties assigned above, so this must come after those
        // assignments. At least one weapon is needed, since the rate of fire is taken from the
        // first.
        float fightingPower = (PunishmentFactor + (RadiusFactor * (MobilityFactor * GetTLI()))) * FireControlEffect;
        OLI = AmmunitionSupplyEffect * (FireRapidityFactor * fightingPower) / WeaponType.DISPERSION;
    }

    public string Name { get; }

    /// <summary>The main gun first. A weapon carried several times is listed as often.</summary>
    public IReadOnlyList<WeaponType> Weapons { get; }

    /// <summary>Kilometres an hour, on roads.</summary>
    public float Speed { get; }

    /// <summary>Kilometres.</summary>
    public float Range { get; }

    /// <summary>Tonnes.</summary>
    public float Weight { get; }

    public bool LightVehicle { get; }

    public float MainGunAmmunition { get; }

    /// <summary>The operational lethality index.</summary>
    public float OLI { get; }

    private int LargeGuns => Weapons.Count(IsLarge);

    private float MobilityFactor => 0.2f * MathF.Sqrt(Speed);

    private float RadiusFactor => 0.08f * MathF.Sqrt(Range);

    /// <summary>
    /// A vehicle of 8 tonnes gets 8 * 750 * sqrt(16) = 24,000, halved to 12,000 if it is light.
    /// This is added to the weapons' share, not multiplied with it, so it counts even where the
    /// lethality of the weapons is small.
    /// </summary>
    private float PunishmentFactor => Weight * 750 * MathF.Sqrt(2 * Weight) * (LightVehicle ? 0.5f : 1);

    /// <summary>
    /// Only the main gun sets the pace: at 10 rounds a minute this is 300, and with 150 rounds
    /// carried the ammunition supply effect is looked up for 150 / 300 = 0.5.
    /// </summary>
    private float SustainedRateOfFire => Weapons[0].RateOfFire * 30;

    private float FireRapidityFactor => QJM.RapidityOfFireFactor(SustainedRateOfFire);

    private float AmmunitionSupplyEffect => QJM.AmmunitionSupplyEffect(MainGunAmmunition / SustainedRateOfFire);

    /// <summary>The theoretical lethality index of all its weapons.</summary>
    public float GetTLI()
    {
        int largeGuns = LargeGuns;
        float total = 0;
        foreach (WeaponType weapon in Weapons)
        {
            // Each large gun counts for its share only, so two equal ones add up to the lethality
            // of one, while smaller weapons count in full. The divisor is at least 1 here, since
            // the weapon being divided is itself among those counted.
            total += IsLarge(weapon) ? weapon.GetTLI() / largeGuns : weapon.GetTLI();
        }

        return total;
    }

    internal void LogLethality(GameLog log)
    {
        if (LargeGuns > 1)
        {
            log.Info($"{Name} has {LargeGuns} large calibre guns; reducing fire rate to {100f / LargeGuns}%");
        }

        log.Info($"Calculating OLI for {Name}:");
        log.Info($"    TLI:{GetTLI()}");
        log.Info($"    MobilityFactor:{MobilityFactor}");
        log.Info($"    RadiusFactor:{RadiusFactor}");
        log.Info($"    PunishmentFactor:{PunishmentFactor}");
        log.Info($"    FireRapidityFactor:{FireRapidityFactor}");
        log.Info($"    AmmunitionSupplyEffect:{AmmunitionSupplyEffect}");
        log.Info($"Total: {OLI}");
    }

    /// <summary>
    /// The comparison is strict: a gun of exactly 20 mm is not large and keeps its full lethality.
    /// </summary>
    private static bool IsLarge(WeaponType weapon) => weapon.Calibre > LargeCalibre;
}
