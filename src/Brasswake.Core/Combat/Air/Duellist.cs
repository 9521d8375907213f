using Brasswake.Core.Forces;

namespace Brasswake.Core.Combat.Air;

/// <summary>One side of an air duel: the aircraft that a squadron commits to it, and how many of them have fallen.</summary>
/// <param name="handicap">Multiplies its rating.</param>
/// <param name="retreatThreshold">The share of the aircraft committed whose loss may make it break off.</param>
internal sealed class Duellist(Squadron squadron, int committed, float handicap, float retreatThreshold)
{
    private const int KillDraw = 50;
    private const int GunnerDraw = 40;
    private const int StubbornnessDraw = 3;

    public Squadron Squadron => squadron;

    public string Aircraft => squadron.Type.Name;

    /// <summary>How likely its pilots are to get on an enemy's tail.</summary>
    public float Rating { get; } =
        squadron.GetExperienceModifier() * (((2 * squadron.Type.Speed) + (3 * squadron.Type.Maneuverability)) * handicap);

    public int Losses { get; set; }

    public int Remaining => committed - Losses;

    public bool PilotScores(GameRandom random) =>
        squadron.Type.Armament * squadron.GetExperienceModifier() > random.Next(0, KillDraw);

    public bool GunnerScores(GameRandom random) =>
        squadron.Type.DefensiveArmament * squadron.GetExperienceModifier() > random.Next(0, GunnerDraw);

    public bool HasHadEnough(GameRandom random)
    {
        int bearable = (int)Math.Clamp(committed * retreatThreshold, 0, committed) + random.Next(0, StubbornnessDraw);
        return Losses >= bearable && Remaining > 0;
    }

    public override string ToString() => $"{squadron.Name}: {Losses} of {committed} lost, threshold {retreatThreshold}";
}
