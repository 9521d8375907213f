namespace Brasswake.Platform;

/// <summary>What the command line asked for.</summary>
internal sealed record StartOptions
{
    /// <summary>The campaign to start at once, if any.</summary>
    public string? Campaign { get; init; }

    public int Difficulty { get; init; } = 1;

    /// <summary>Whether to continue the save in <see cref="Slot"/> at once.</summary>
    public bool Continue { get; init; }

    public int Slot { get; init; }

    public DataFolder DataFolder { get; init; } = DataFolder.Default;

    public int? Seed { get; init; }

    public bool NoAI { get; init; }

    public bool FriendlyAI { get; init; }

    public bool FullIntel { get; init; }

    public bool SkipReview { get; init; }

    public bool Log { get; init; }
}
