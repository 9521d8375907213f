namespace Brasswake.Core.Forces;

/// <summary>The formulas of the Quantified Judgment Model, by which ground battles are fought.</summary>
internal static class QJM
{
    private const float VulnerabilityKnee = 0.3f;
    private const float LeastVulnerabilityFactor = 0.6f;
    private const float GreatestSizeFactor = 5;
    private const float LeastOppositionFactor = 0.07f;
    private const float DefenderCasualtyRate = 0.015f;
    private const float AttackerCasualtyRate = 0.028f;
    private const float CombatIntensity = 1.5f;

    public static float EntrenchmentFactor(float entrenchment) => (100 + (0.6f * entrenchment)) / 100;

    public static float MoraleFactor(float morale) => Math.Clamp(1.2f - (0.25f / (0.23f + (0.01f * morale))), 0.15f, 1);

    public static float ExperienceFactor(float experience) => (experience + 20) / 50;

    public static float RapidityOfFireFactor(float rate) => Math.Clamp((MathF.Sqrt(15 * rate) + 40) * 0.01f, 0.4f, 1);

    public static float AmmunitionSupplyEffect(float supply) =>
        Math.Clamp((MathF.Sqrt(supply * 100 * 60) + 20) * 0.01f, 0.2f, 1);

    /// <summary>The share of its attack value that a side can bring to bear, given how exposed its men are.</summary>
    public static float CalculateVulnerabilityFactor(
        float men, float posture, float terrainDefence, float enemyAttackValue, float ownAttackValue, float exposure)
    {
        float raw = posture / terrainDefence * men * MathF.Sqrt(enemyAttackValue / ownAttackValue) * exposure / ownAttackValue;
        float vulnerability = raw > VulnerabilityKnee ? VulnerabilityKnee + (0.1f * (raw - VulnerabilityKnee)) : raw;

        // MaxNumber, because a side without attack value gives NaN and has to come out at the floor.
        return float.MaxNumber(1 - vulnerability, LeastVulnerabilityFactor);
    }

    /// <summary>Small forces lose a greater share of their men than large ones.</summary>
    public static float CasualtySizeStrengthFactor(float men) =>
        men > 0 ? Math.Min((7500 / men) + 0.525f, GreatestSizeFactor) : GreatestSizeFactor;

    /// <summary>A side loses a smaller share the more its combat power exceeds the enemy's.</summary>
    public static float CasualtyOppositionFactor(float powerRatio) =>
        float.MaxNumber((0.2f / (powerRatio + 0.11f)) - (0.06f * powerRatio) + 0.85f, LeastOppositionFactor);

    /// <summary>The share of a division lost in one day of combat. It can exceed 1.</summary>
    public static float CalculateCasualtyRate(Division division, float menOnItsSide, float powerRatio)
    {
        float baseRate = division.OnHomeGround ? DefenderCasualtyRate : AttackerCasualtyRate;
        float rate = CasualtySizeStrengthFactor(menOnItsSide) * baseRate * CasualtyOppositionFactor(powerRatio);
        return rate * NationalCasualtyFactor(division.Nationality) * CombatIntensity;
    }

    private static float NationalCasualtyFactor(int nation) => nation switch
    {
        Nations.JAPAN or Nations.MANCHUKUO => 1.9f,
        Nations.REPUBLIC_OF_CHINA or Nations.COMMUNIST_CHINA => 2.25f,
        _ => 1,
    };
}
