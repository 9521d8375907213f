/*
 * Checks the two gates on late-war attacks by building a small theatre with a chosen date and
 * scenario, then asking the game for a yes or no. No order is given and no turn is played, so only
 * the rule itself is under test.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Orders;

namespace Brasswake.Core.Tests.Turn.Orders;

public sealed class LateWarStrikesTests
{
    /// <summary>
    /// Being level is not being behind: 1 against 1 is refused. The last row makes the Allies the
    /// weaker side, and they are refused all the same.
    /// </summary>
    [Theory]
    [InlineData(Teams.AXIS, 1, 1943, 0, 1, true)]
    [InlineData(Teams.AXIS, 12, 1942, 0, 1, false)]
    [InlineData(Teams.AXIS, 1, 1943, 1, 1, false)]
    [InlineData(Teams.ALLIED, 1, 1943, 0, 1, false)]
    [InlineData(Teams.ALLIED, 1, 1943, 1, 0, false)]
    public void Kamikazes_are_for_a_Japan_behind_in_industry_from_1943(
        int team, int month, int year, int axisIndustry, int alliedIndustry, bool allowed)
    {
        GameLogic game = new Theatre(scenario: Theatre.Scenario with
        {
            StartMonth = month,
            StartYear = year,
            AxisIndustry = axisIndustry,
            AlliedIndustry = alliedIndustry,
        }).Game;

        Assert.Equal(allowed, game.AllowsKamikazes(team));
    }

    /// <summary>
    /// Each refused row changes a single argument of the accepted first row, so a failure points at
    /// one condition.
    /// </summary>
    [Theory]
    [InlineData(Teams.ALLIED, 8, true, 12, 0, true)]
    [InlineData(Teams.ALLIED, 7, true, 12, 0, false)]
    [InlineData(Teams.ALLIED, 8, false, 12, 0, false)]
    [InlineData(Teams.AXIS, 8, true, 12, 0, false)]
    [InlineData(Teams.ALLIED, 8, true, 12, 1, false)]
    [InlineData(Teams.ALLIED, 8, true, 0, 0, false)]
    public void Only_B29s_carry_the_bomb_and_only_for_the_Allies_from_August_1945(
        int team, int month, bool nuclearWar, int bombers, int fighters, bool allowed)
    {
        var theatre = new Theatre(scenario: Theatre.Scenario with
        {
            StartMonth = month,
            StartYear = 1945,
            NuclearWeapons = nuclearWar,
        });
        // Both squadrons are present in each case, and a strength of 0 stands for none of that
        // type. An empty fighter squadron does no harm, while a single fighter spoils the strike.
        Squadron[] squadrons =
        [
            theatre.AddSquadron(theatre.Moresby, "B-29 Superfortress", bombers),
            theatre.AddSquadron(theatre.Moresby, Theatre.Wildcat, fighters),
        ];

        Assert.Equal(allowed, theatre.Game.AllowsNuclearStrike(team, squadrons));
    }
}
