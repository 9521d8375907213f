/*
 * Words the state of the game's victory conditions. GoalsOf compares a side's required places with
 * who holds them now, and the resulting Goals serve both Outcome, which tests for a win, and
 * Describe, which lists what is left. GetVictoryConditionText tries an outcome first, then a
 * surrender, and only then describes the remaining goals.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;

namespace Brasswake.Screen.Overview;

/// <summary>Says what each side still needs for victory, or how the game ended.</summary>
internal sealed class ObjectivesText(GameLogic game)
{
    /// <summary>
    /// Taken once at construction, whereas the holders of places, the date and the victor are read
    /// at each call.
    /// </summary>
    private readonly VictoryCondition scenario = game.victory;

    /// <summary>
    /// Three or more items get a comma before the conjunction too: "A, B, and C". Two give "A and
    /// B", and none an empty string.
    /// </summary>
    public static string CreateListString(IEnumerable<string> items, string conjunction) =>
        items.Select(item => item.Trim()).ToArray() switch
        {
            [] => "",
            [string only] => only,
            [string first, string second] => $"{first} {conjunction} {second}",
            [.. string[] others, string last] => $"{string.Join(", ", others)}, {conjunction} {last}",
        };

    public string GetVictoryConditionText()
    {
        // A sandbox game skips the scenario's goals, so only a surrender can replace the standing
        // text.
        if (game.Sandbox.SandboxEnabled)
        {
            return Surrender() ?? "Sandbox mode - capture all hostile bases to win.";
        }

        Goals allied = GoalsOf(Teams.ALLIED);
        Goals japanese = GoalsOf(Teams.AXIS);
        return Outcome(allied, japanese)
            ?? Surrender()
            ?? $"Allies need to {Describe(allied)}\n\nJapan needs to {Describe(japanese)}";
    }

    private Goals GoalsOf(int team)
    {
        (bool byTerritory, IReadOnlyList<string> mandatory, IReadOnlyList<string> optional, int required) = team == Teams.AXIS
            ? (scenario.AxisTerritoryVictory, scenario.AxisMandatory, scenario.AxisOptional, scenario.AxisOptionalsRequired)
            : (scenario.AlliedTerritoryVictory, scenario.AlliedMandatory, scenario.AlliedOptional,
                scenario.AlliedOptionalsRequired);
        string[] choices = NotHeld(optional);
        // Optional places already held count towards the number required. With 3 required out of 5
        // and 2 held, 3 choices remain and 1 is still needed. The result is zero or less once
        // enough are held.
        return new Goals(team, byTerritory, NotHeld(mandatory), choices, required - (optional.Count - choices.Length));

        // A place that the location manager does not find counts as not held, since null differs
        // from either team.
        string[] NotHeld(IEnumerable<string> places) => [.. places.Where(place => game.lman.GetLocation(place)?.Team != team)];
    }

    private string Describe(Goals goals) => (goals.ByTerritory ? Captures(goals) : "") + TimeLimit(goals);

    /// <summary>
    /// With no mandatory places left, the text runs straight on to "at least", without "plus".
    /// </summary>
    private static string Captures(Goals goals)
    {
        string text = $"capture {CreateListString(goals.Mandatory, "and")}";
        if (goals.ChoicesNeeded > 0)
        {
            text += goals.Mandatory.Length > 0 ? " plus " : "";
            text += $"at least {goals.ChoicesNeeded} of {CreateListString(goals.Choices, "or")}";
        }

        return text;
    }

    private string TimeLimit(Goals goals)
    {
        if (scenario.VictoryTimeout <= 0)
        {
            return "";
        }

        string date = Utilities.DateIntToText(scenario.VictoryTimeout);
        // The side that wins when time runs out has to survive until the date, as an alternative
        // to any captures. For the other side the same date is a deadline.
        return scenario.TimeoutTeam == goals.Team ? $"{(goals.ByTerritory ? " or " : "")}survive until {date}" : $" by {date}";
    }

    /// <summary>
    /// Null means that nothing has been won yet. While the victor is undecided, the Allies'
    /// conditions are tested before Japan's, and captures before the time limit.
    /// </summary>
    private string? Outcome(Goals allied, Goals japanese)
    {
        if (allied.Achieved && MayHaveWon(Teams.ALLIED))
        {
            return "Allies have achieved all victory conditions.";
        }

        if (japanese.Achieved && MayHaveWon(Teams.AXIS))
        {
            return "Japan has achieved all victory conditions.";
        }

        bool timeIsUp = scenario.VictoryTimeout != VictoryCondition.NoTimeout && game.GetDateInt() >= scenario.VictoryTimeout;
        if (timeIsUp && MayHaveWon(scenario.TimeoutTeam))
        {
            return scenario.TimeoutTeam == Teams.AXIS
                ? "Japan has survived until time limit."
                : "Allies have survived until time limit.";
        }

        return null;
    }

    // Both sides can meet their conditions in one turn, and a surrender overrides either.
    private bool MayHaveWon(int team) => game.victor == GameLogic.Undecided || game.victor == team;

    /// <summary>
    /// Gives a text only if there is a victor and the loser has used at least one nuclear weapon by
    /// the game's count, and otherwise null, so that the caller falls through to its next text.
    /// </summary>
    private string? Surrender()
    {
        if (game.victor == GameLogic.Undecided)
        {
            return null;
        }

        int loser = Utilities.OtherTeam(game.victor);
        return game.NuclearWeaponsUsed[loser] >= 1
            ? $"{Teams.GetName(loser)} surrenders following {Teams.GetDescriptor(game.victor)} nuclear attack."
            : null;
    }

    /// <summary>The places that a side has yet to take.</summary>
    private sealed record Goals(int Team, bool ByTerritory, string[] Mandatory, string[] Choices, int ChoicesNeeded)
    {
        /// <summary>
        /// Without a territorial victory, empty lists do not count as a win.
        /// </summary>
        public bool Achieved => ByTerritory && Mandatory.Length == 0 && ChoicesNeeded <= 0;
    }
}
