using System.Numerics;
using Brasswake.Core.Forces;

namespace Brasswake.Core.Turn;

/// <summary>A campaign's objectives (by place name), start date, industry, turn length and rule switches.</summary>
public sealed record VictoryCondition
{
    public const int NoTimeout = -1;

    /// <summary>The campaign identifier, as saves and command lines give it.</summary>
    public required string Name { get; init; }

    /// <summary>The places that the Axis must all hold to win by territory.</summary>
    public IReadOnlyList<string> AxisMandatory { get; init; } = [];

    /// <summary>The places of which the Axis must also hold <see cref="AxisOptionalsRequired"/>.</summary>
    public IReadOnlyList<string> AxisOptional { get; init; } = [];

    public int AxisOptionalsRequired { get; init; } = 1;

    public IReadOnlyList<string> AlliedMandatory { get; init; } = [];

    public IReadOnlyList<string> AlliedOptional { get; init; } = [];

    public int AlliedOptionalsRequired { get; init; } = 1;

    /// <summary>The month number from which <see cref="TimeoutTeam"/> wins.</summary>
    public int VictoryTimeout { get; init; } = NoTimeout;

    public int TimeoutTeam { get; init; } = Teams.AXIS;

    public bool AlliedTerritoryVictory { get; init; } = true;

    public bool AxisTerritoryVictory { get; init; } = true;

    /// <summary>Industry is recomputed every turn; otherwise it keeps its start values.</summary>
    public bool DynamicIndustry { get; init; } = true;

    /// <summary>Scales the growth of Allied industry.</summary>
    public float IndustryImprovementRate { get; init; } = 1;

    public int AlliedIndustry { get; init; } = 500;

    public int AxisIndustry { get; init; } = 500;

    public int StartMonth { get; init; } = 12;

    public int StartYear { get; init; } = 1941;

    /// <summary>How many months' worth of fighting and production a turn holds.</summary>
    public int TimeIncrement { get; init; } = 2;

    /// <summary>How many months a turn adds to the calendar, from 1 to 12.</summary>
    public int DisplayTimeIncrement { get; init; } = 2;

    public Vector2 DefaultCameraPosition { get; init; } = new(-1, 0);

    public float DefaultCameraZoom { get; init; } = 8;

    /// <summary>The computer's aggression, in per cent.</summary>
    public float AIAggression { get; init; } = 20;

    /// <summary>The first turn is resolved at once, before the player has given any order.</summary>
    public bool AIGoesFirst { get; init; }

    public bool AISkipsTurn1 { get; init; }

    /// <summary>The war is also fought at sea: fleets and naval aircraft arrive, and the computer invades by sea.</summary>
    public bool Naval { get; init; } = true;

    public bool NuclearWeapons { get; init; }

    /// <summary>Prototype aircraft enter service.</summary>
    public bool AltHistory { get; init; }

    public int PlayerTeam { get; init; } = Teams.ALLIED;
}
