namespace Brasswake.Core.Turn.Intelligence;

/// <summary>Draws lines of ten kinds about the computer's side until it has enough different ones.</summary>
internal sealed class IntelligenceReport
{
    private const int MaxAttempts = 500;

    private readonly GameLogic game;
    private readonly Func<string?>[] kinds;
    private readonly List<string> lines = [];

    public IntelligenceReport(GameLogic game)
    {
        this.game = game;
        var sources = new IntelSources(game);
        var forces = new ForceIntel(game, sources);
        var plans = new PlanIntel(game, sources);
        var garrisons = new GarrisonIntel(game, sources);
        kinds =
        [
            forces.SquadronSighting,
            forces.ShipSighting,
            () => null, // One draw in ten brings no news.
            plans.ComingOrder,
            forces.FleetStrength,
            forces.NewAircraft,
            plans.Priority,
            garrisons.Morale,
            garrisons.Defences,
            garrisons.Strength,
        ];
    }

    /// <summary>Always the full number of lines: those that could not be found are empty.</summary>
    public IReadOnlyList<string> Compile()
    {
        for (int attempt = 0; attempt < MaxAttempts && lines.Count < GameLogic.INTEL_LINE_COUNT; attempt++)
        {
            game.Log.Info($"Intel lines generated: {lines.Count}");
            AddIntelLine(game.Random.Pick(kinds)());
        }

        int missing = GameLogic.INTEL_LINE_COUNT - lines.Count;
        if (missing > 0)
        {
            game.Log.Error("Failed to generate intel!");
        }

        return [.. lines, .. Enumerable.Repeat("", missing)];
    }

    private void AddIntelLine(string? line)
    {
        if (line is not null && !lines.Contains(line))
        {
            lines.Add(line);
        }
    }
}
