/*
 * Gathers the settings a game runs on into one record, whichever way the game was set up. One Of
 * overload copies them from a campaign's scenario, with the difficulty passed in beside it; the
 * other copies them from the sandbox settings and fixes the rest itself.
 */
namespace Brasswake.Core.Turn;

/// <summary>The settings that a campaign takes from its scenario, and a sandbox game from the player.</summary>
internal sealed record GameTerms(
    int StartMonth,
    int StartYear,
    int AxisIndustry,
    int AlliedIndustry,
    bool DynamicIndustry,
    int TimeIncrement,
    int DisplayTimeIncrement,
    int PlayerTeam,
    float Aggression,
    int Difficulty)
{
    private const float SandboxAggression = 140;

    public static GameTerms Of(VictoryCondition scenario, int difficulty) => new(
        scenario.StartMonth,
        scenario.StartYear,
        scenario.AxisIndustry,
        scenario.AlliedIndustry,
        scenario.DynamicIndustry,
        scenario.TimeIncrement,
        scenario.DisplayTimeIncrement,
        scenario.PlayerTeam,
        scenario.AIAggression,
        difficulty);

    /// <summary>
    /// Industry is dynamic here whatever the player chose, so Industry.Recalculate takes its
    /// sandbox branch instead of returning early.
    /// </summary>
    public static GameTerms Of(SandboxManager sandbox) => new(
        sandbox.StartMonth,
        sandbox.StartYear,
        sandbox.AxisIndustry,
        sandbox.AlliedIndustry,
        DynamicIndustry: true,
        TimeIncrement: 1,
        DisplayTimeIncrement: 1,
        sandbox.PlayerTeam,
        SandboxAggression,
        sandbox.Difficulty);
}
