/*
 * Checks the sentences that the objectives overview builds from a scenario's victory conditions.
 * Each case alters the shared test scenario, builds a game from it and compares the whole text.
 * The first test reads the text straight from a fresh game, while the second sets the bomb count
 * and runs the victory check first.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Screen.Overview;

namespace Brasswake.Tests.Screen.Overview;

public sealed class ObjectivesTextTests
{
    /// <summary>
    /// A base that a side already holds drops out of the text, and a held optional one lowers the
    /// number still needed: of "Lae Kokoda" with 2 needed, Kokoda is held, which leaves "at least 1
    /// of Lae". The limit counts months as (year - 1900) * 12 + month, so 516 is December 1942 and
    /// 517 is January 1943. A limit of -1 brings no mention of surviving.
    /// </summary>
    [Theory]
    [InlineData("Rabaul Lae Moresby", "Kokoda", 1, 516, Teams.AXIS,
        "Allies need to capture Rabaul and Lae by December 1942\n\nJapan needs to survive until December 1942")]
    [InlineData("Moresby", "Tokyo Rabaul Lae", 2, 517, Teams.ALLIED,
        "Allies need to capture at least 2 of Tokyo, Rabaul, or Lae or survive until January 1943\n\n"
        + "Japan needs to  by January 1943")]
    [InlineData("Tokyo", "Lae Kokoda", 2, -1, Teams.AXIS,
        "Allies need to capture Tokyo plus at least 1 of Lae\n\nJapan needs to ")]
    [InlineData("Moresby", "Kokoda", 1, 0, Teams.AXIS, "Allies have achieved all victory conditions.")]
    [InlineData("Tokyo", "Kokoda", 1, 504, Teams.AXIS, "Japan has survived until time limit.")]
    public void The_overview_says_what_is_left_to_do(
        string mandatory, string optional, int needed, int limit, int team, string text)
    {
        var theatre = new Theatre(scenario: Theatre.Scenario with
        {
            AlliedMandatory = mandatory.Split(' '),
            AlliedOptional = optional.Split(' '),
            AlliedOptionalsRequired = needed,
            AxisTerritoryVictory = false,
            VictoryTimeout = limit,
            TimeoutTeam = team,
        });

        Assert.Equal(text, new ObjectivesText(theatre.Game).GetVictoryConditionText());
    }

    /// <summary>
    /// Several endings are true at once here, and the text has to name the right one.
    /// </summary>
    [Theory]
    [InlineData(0, "Japan has achieved all victory conditions.")]
    [InlineData(40, "Japan surrenders following Allied nuclear attack.")]
    public void The_loser_is_never_named_as_the_winner(int bombsOnJapan, string text)
    {
        // Japan holds its objective and outlasts the clock; without the bomb, the Allies hold theirs too.
        GameLogic game = new Theatre(scenario: Theatre.Scenario with
        {
            AxisOptional = ["Lae"],
            AlliedOptional = [bombsOnJapan > 0 ? "Tokyo" : "Moresby"],
            VictoryTimeout = 504,
            NuclearWeapons = true,
        }).Game;
        // The count has to be set before the victory check below, which would otherwise judge a
        // game without bombs.
        game.NuclearWeaponsUsed[Teams.AXIS] = bombsOnJapan;
        game.CheckVictoryConditions();

        Assert.Equal(text, new ObjectivesText(game).GetVictoryConditionText());
    }
}
