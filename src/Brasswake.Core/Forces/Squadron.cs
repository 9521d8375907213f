using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Forces.Generation;
using Brasswake.Core.Map;

namespace Brasswake.Core.Forces;

/// <summary>Aircraft of one type, ashore or aboard a carrier. <see cref="SquadronGeneration"/> raises them.</summary>
public sealed class Squadron(ForceContext context, Location location, int nationality, AircraftType type)
    : Unit(context, location, nationality)
{
    public const int ANY_SQUADRON = 0;
    public const int FIGHTER_SQUADRON = 1;
    public const int ATTACKER_SQUADRON = 2;

    private const int FullStrengthAshore = 25;
    private const int FullStrengthAfloat = 18;
    private const float ReplacementPilotExperience = 22;
    private const float ReplacementRate = 0.15f;
    private const float NominalIndustry = 1000;
    private const float ManeuverabilityPerArmament = 10;

    private static readonly QualityScale ExperienceWords =
        new("Green", "Inexperienced", "Trained", "Hardened", "Veteran", "Elite");

    /// <summary>Aircraft.</summary>
    public int Strength { get; set; }

    public AircraftType Type { get; set; } = type;

    public Ship? Carrier { get; set; }

    /// <summary>It has broken off an air combat, and fights no other this turn.</summary>
    public bool Grounded { get; set; }

    public bool IsFighter => Type.IsFighter;

    /// <summary>In kilometres. A carrier steams towards the target before it launches.</summary>
    public float CombatRadius => Type.CombatRadius(carrierBased: Carrier is not null);

    public static string GetExperienceString(float experience, bool showRaw) => ExperienceWords.Describe(experience, showRaw);

    public string GetExperienceString() => GetExperienceString(Experience, showRaw: true);

    /// <summary>The pilots' multiplier in air combat.</summary>
    public float GetExperienceModifier() => (Experience / 200) + 0.9f;

    public void AddExperience(int gain) => Experience = Math.Clamp(Experience + gain, 0, 100);

    /// <summary>The weight that the computer gives the squadron in a fight for the air.</summary>
    public float AAStrength() => (Type.Maneuverability + (Type.Armament * ManeuverabilityPerArmament)) * Strength;

    public bool InTaskForce(TaskForce taskForce) => Carrier?.TaskForce == taskForce;

    /// <summary>A turn's replacement aircraft, whose raw pilots dilute the squadron's experience.</summary>
    public void Reinforce(int baseSize, int teamIndustryScore, float timeIncrement)
    {
        float luck = Context.Random.NextFloat(0.5f, 1);
        int built = (int)(timeIncrement * ReplacementRate * baseSize * teamIndustryScore / NominalIndustry * luck);
        int room = (Carrier is null ? FullStrengthAshore : FullStrengthAfloat) - Strength;
        int replacements = Math.Max(Math.Min(built, room), 0);
        float before = Experience;
        if (replacements > 0)
        {
            float oldHands = (float)Strength / (Strength + replacements);
            Experience = ((1 - oldHands) * ReplacementPilotExperience) + (Experience * oldHands);
            Strength += replacements;
        }

        Context.Log.Info($"{Name} receives {replacements} replacement pilots; experience falls from {before} to {Experience}");
    }
}
