using Brasswake.Core.Forces;

namespace Brasswake.Core.Turn;

/// <summary>The settings of a sandbox game. A force level of 0 gives that side none of that arm.</summary>
public sealed record SandboxManager
{
    public const int MapOwners = 0;
    public const int RandomOwners = 1;
    public const int RandomOwnersAndNations = 2;

    /// <summary>When off, the game is a campaign and the other settings don't apply.</summary>
    public bool SandboxEnabled { get; init; }

    public int AxisIndustry { get; init; } = 500;

    public int AlliedIndustry { get; init; } = 500;

    public int AxisArmy { get; init; } = 1;

    public int AlliedArmy { get; init; } = 2;

    public int AxisAir { get; init; } = 1;

    public int AlliedAir { get; init; } = 1;

    public int AxisSea { get; init; } = 1;

    public int AlliedSea { get; init; } = 1;

    public int PlayerTeam { get; init; } = Teams.ALLIED;

    public int StartMonth { get; init; } = 1;

    public int StartYear { get; init; } = 1942;

    public int Difficulty { get; init; } = AI.HARD;

    /// <summary>One of <see cref="MapOwners"/>, <see cref="RandomOwners"/> and <see cref="RandomOwnersAndNations"/>.</summary>
    public int BaseOwnership { get; init; } = MapOwners;

    /// <summary>A sandbox game in which every arm of both sides has the same force level.</summary>
    public static SandboxManager AtLevel(int level) => new()
    {
        SandboxEnabled = true,
        AxisArmy = level,
        AlliedArmy = level,
        AxisAir = level,
        AlliedAir = level,
        AxisSea = level,
        AlliedSea = level,
    };
}
