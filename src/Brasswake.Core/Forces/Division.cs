using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Forces.Generation;
using Brasswake.Core.Map;

namespace Brasswake.Core.Forces;

/// <summary>A ground formation. It is made empty; <see cref="DivisionGeneration"/> raises one ready to fight.</summary>
public sealed class Division(ForceContext context, Location location, int nationality, DivisionType type)
    : Unit(context, location, nationality)
{
    private const float AttackValuePerMan = 2;
    private const float AttackValuePerGun = 200;
    private const float NominalAttackValuePerTank = 400;
    private const float ReplacementRate = 0.15f;
    private const float MoraleRecoveredPerSize = 0.2f;
    private const float UnshakeableExperience = 125;
    private const int MenPerTank = 100;
    private const int MenPerGun = 20;
    private const int LeastMonthlyDigging = 10;
    private const int MostMonthlyDigging = 19;

    private static readonly QualityScale ExperienceWords = new("Green", "Militia", "Regular", "Hardened", "Veteran", "Elite");
    private static readonly QualityScale MoraleWords = new("Terrible", "Very low", "Low", "Average", "High", "Excellent");

    /// <summary>Men.</summary>
    public int Strength { get; set; }

    /// <summary>Tanks.</summary>
    public int Armour { get; set; }

    public int Guns { get; set; }

    /// <summary>From 0 to 100.</summary>
    public float Entrenchment { get; set; }

    /// <summary>From 0 to 100.</summary>
    public float Morale { get; set; } = 100;

    /// <summary>The computer never moves this division.</summary>
    public bool AIStatic { get; set; }

    /// <summary>Carried through the save file, and changed by nothing else.</summary>
    public int TotalCasualties { get; set; }

    public DivisionType Type { get; internal set; } = type;

    public static string GetExperienceString(float experience, bool showRaw) => ExperienceWords.Describe(experience, showRaw);

    public static string GetMoraleString(float morale, bool showRaw) => MoraleWords.Describe(morale, showRaw);

    public string GetExperienceString() => GetExperienceString(Experience, showRaw: true);

    public string GetMoraleString() => GetMoraleString(Morale, showRaw: true);

    public float ExperienceFactor() => QJM.ExperienceFactor(Experience);

    public float EntrenchmentFactor() => QJM.EntrenchmentFactor(Entrenchment);

    public float MoraleFactor() => QJM.MoraleFactor(Morale);

    /// <summary>A turn's replacements and rest at a base of the given size.</summary>
    public void Reinforce(int baseSize, float timeIncrement)
    {
        Strength += Replacements(baseSize, Type.MaxStrength - Strength);
        Armour += Replacements(0.5f, Type.MaxArmour - Armour);
        Guns += Replacements(1, Type.MaxGuns - Guns);
        AddMorale(baseSize * MoraleRecoveredPerSize);

        int Replacements(float perSize, int room)
        {
            float supply = Context.Random.NextFloat(0.5f, 1) * Nations.ReinforcementRate(Nationality) * baseSize;
            return Math.Clamp((int)(supply * perSize * timeIncrement * ReplacementRate), 0, Math.Max(room, 0));
        }
    }

    public void AddMorale(float change) => Morale = Math.Clamp(Morale + change, 0, 100);

    public void AddExperience(float gain) => Experience = Math.Min(Experience + gain, 100);

    public void AddEntrenchment(int timeIncrements)
    {
        for (int i = 0; i < timeIncrements; i++)
        {
            Entrenchment += Context.Random.Next(LeastMonthlyDigging, MostMonthlyDigging + 1);
        }

        Entrenchment = Math.Min(Entrenchment, 100);
    }

    /// <summary>Lowers morale for casualties just taken. The loss returned may be more than the division had left.</summary>
    public float MoraleLossFromCasualties(int casualties, float impactFactor)
    {
        if (Strength <= 0)
        {
            Morale = 0;
            return 0;
        }

        float change = casualties * impactFactor * -10_000 / Strength * (1 - (Experience / UnshakeableExperience));
        AddMorale(change);
        Context.Log.Info($"{Name} ({Strength}) takes {casualties} casualties: {change} morale");
        return -change;
    }

    /// <summary>The attack value on the ground where the division stands, with the tanks that it fields at the date.</summary>
    public float GetAV(int date)
    {
        float nominal = (AttackValuePerMan * Strength) + (AttackValuePerGun * Guns) + (NominalAttackValuePerTank * Armour);
        Context.Log.Info($"{Name} base AV: {nominal}");
        if (nominal == 0)
        {
            return 0;
        }

        float onTerrain = AttackValueOn(Location.Terrain, Type.GetVehicle(date));
        float equipment = Nations.EquipmentFactor(Nationality);
        float value = onTerrain * ExperienceFactor() * MoraleFactor() * equipment;
        Context.Log.Info(
            $"{Name} modified AV: {value}(Terrain: {onTerrain / nominal}, Experience: {ExperienceFactor()}, " +
            $"Morale: {MoraleFactor()}, Equipment: {equipment}");
        return value;
    }

    /// <summary>The lethality of the infantry's own weapons, apart from tanks, guns, terrain and training.</summary>
    public float GetNewAV()
    {
        float total = 0;
        foreach (DivisionEquipment equipment in Type.Equipment)
        {
            int weapons = (int)MathF.Round(equipment.Proportion * Strength);
            float lethality = equipment.Weapon.GetOLI();
            total += weapons * lethality;
            Context.Log.Info($"{weapons}x {equipment.Weapon.Name} ({lethality}): {weapons * lethality}");
        }

        return total;
    }

    /// <summary>The weight that the computer gives the division, in men.</summary>
    public int GetEffectiveStrength() => (int)(MoraleFactor() * (Strength + (MenPerTank * Armour) + (MenPerGun * Guns)));

    private float AttackValueOn(TerrainType terrain, VehicleType tank) =>
        (AttackValuePerMan * Strength * terrain.InfantryEffectiveness)
        + (AttackValuePerGun * Guns * terrain.GunEffectiveness)
        + (Armour * tank.OLI * terrain.ArmourEffectiveness);
}
