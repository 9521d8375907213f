using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Turn;

/// <summary>One computer player as the turn knows it: its side, its temper and what it last thought of the map.</summary>
public sealed class AI(int team)
{
    public const int EASY = 0;
    public const int MEDIUM = 1;
    public const int HARD = 2;

    /// <summary>The computer's own temper, by which a scenario's aggression is multiplied.</summary>
    public const float AggressionFactor = 1;

    private const float MistakesPerLevel = 20;

    public int team { get; } = team;

    public int OtherTeam => Utilities.OtherTeam(team);

    /// <summary>In per cent.</summary>
    public float ScenarioAggression { get; init; } = 100;

    public int Difficulty { get; private set; } = HARD;

    /// <summary>The chance, in per cent, of getting a decision wrong.</summary>
    public float MistakeChance => (HARD - Difficulty) * MistakesPerLevel;

    /// <summary>Every location, the most valued first, as of the last planning; empty before the first.</summary>
    public IReadOnlyList<Location> RankedLocation { get; set; } = [];

    /// <summary>The locations that the enemy held at the last count. While it is 0, nothing is planned.</summary>
    internal int HostileBaseCount { get; set; }

    /// <summary>A level that doesn't exist changes nothing.</summary>
    public void SetDifficulty(int difficulty)
    {
        if (difficulty is >= EASY and <= HARD)
        {
            Difficulty = difficulty;
        }
    }
}
