using Brasswake.Platform;

namespace Brasswake.Simulate;

/// <summary>What the command line asks to be played.</summary>
internal sealed record SimulationOptions
{
    public required IReadOnlyList<string> Campaigns { get; init; }

    public required int Difficulty { get; init; }

    /// <summary>The level of all six forces of a sandbox game; null for a campaign.</summary>
    public required int? SandboxLevel { get; init; }

    public required bool Continue { get; init; }

    public required int Slot { get; init; }

    /// <summary>Null for a temporary folder.</summary>
    public required DataFolder? DataFolder { get; init; }

    /// <summary>How many games to play of each campaign.</summary>
    public required int Games { get; init; }

    public required int FirstSeed { get; init; }

    public required int Turns { get; init; }

    /// <summary>The player's side gives no orders.</summary>
    public required bool IdlePlayer { get; init; }

    public required bool Json { get; init; }
}
