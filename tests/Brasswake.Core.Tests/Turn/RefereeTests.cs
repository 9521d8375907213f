/*
 * Checks how a campaign is decided: by objectives held, by the time limit, by a surrender after
 * nuclear strikes, or in a sandbox game by holding the whole map. Each case sets up a theatre,
 * calls CheckVictoryConditions and reads the victor it leaves in the game. The scenarios are
 * variations of one base record made with "with", so sharing them between cases is harmless as
 * long as nothing changes their lists.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests.Turn;

public sealed class RefereeTests
{
    /// <summary>
    /// The Axis holds both places from the start, so this scenario is won at the first check unless
    /// something else comes first.
    /// </summary>
    private static readonly VictoryCondition AxisWins =
        Theatre.Scenario with { AxisMandatory = ["Lae"], AxisOptional = ["Rabaul"] };

    /// <summary>
    /// Lae is in Axis hands, so the Allies meet their optional list with Moresby alone. With both
    /// sides satisfied the Axis takes precedence.
    /// </summary>
    private static readonly VictoryCondition BothWin = AxisWins with { AlliedOptional = ["Moresby", "Lae"] };

    /// <summary>
    /// Limits are month numbers, counted as (year - 1900) * 12 + month. The theatre opens at 504,
    /// December 1941, so 505 is a month ahead, 504 is reached and 503 has passed.
    /// </summary>
    private static readonly Dictionary<string, VictoryCondition> Scenarios = new()
    {
        ["no objectives"] = Theatre.Scenario,
        ["a mandatory place missing"] = AxisWins with { AxisMandatory = ["Lae", "Moresby"] },
        ["an optional place short"] = AxisWins with { AxisOptional = ["Rabaul", "Kokoda"], AxisOptionalsRequired = 2 },
        ["both sides' objectives met"] = BothWin,
        ["both met, but Japan can't win by territory"] = BothWin with { AxisTerritoryVictory = false },
        ["a month before the limit"] = Theatre.Scenario with { VictoryTimeout = 505 },
        ["an Allied mandatory place missing"] = Theatre.Scenario with { AlliedMandatory = ["Lae"], AlliedOptional = ["Moresby"] },
        ["past the limit"] = Theatre.Scenario with { VictoryTimeout = 503, TimeoutTeam = Teams.ALLIED },
        ["at the limit"] = Theatre.Scenario with { VictoryTimeout = 504, TimeoutTeam = Teams.ALLIED },
        ["objectives met at the limit"] = AxisWins with { VictoryTimeout = 504, TimeoutTeam = Teams.ALLIED },
    };

    [Theory]
    [InlineData("no objectives", GameLogic.Undecided)]
    [InlineData("a mandatory place missing", GameLogic.Undecided)]
    [InlineData("an optional place short", GameLogic.Undecided)]
    [InlineData("both sides' objectives met", Teams.AXIS)]
    [InlineData("both met, but Japan can't win by territory", Teams.ALLIED)]
    [InlineData("a month before the limit", GameLogic.Undecided)]
    [InlineData("an Allied mandatory place missing", GameLogic.Undecided)]
    [InlineData("past the limit", Teams.ALLIED)]
    [InlineData("at the limit", Teams.ALLIED)]
    [InlineData("objectives met at the limit", Teams.AXIS)]
    public void A_campaign_is_won_by_territory_or_by_the_clock(string position, int victor)
    {
        var theatre = new Theatre(1, Scenarios[position]);

        theatre.Game.CheckVictoryConditions();

        Assert.Equal(victor, theatre.Game.victor);
        // A decision also reveals the map: Allied intelligence on Tokyo goes from 0 to 500, and it
        // must stay at 0 while the campaign is open.
        Assert.Equal(victor == GameLogic.Undecided ? 0 : 500, theatre.Tokyo.IntelLevel[Teams.ALLIED]);
    }

    /// <summary>
    /// Three quarters of 400 seeds is 300, and the band allows 30 either way. The seeds are fixed,
    /// so the count is the same on each run. Without nuclear weapons in the scenario the two bombs
    /// are ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 270, 330)]
    [InlineData(false, 0, 0)]
    public void Two_bombs_force_a_surrender_three_times_in_four_even_on_the_day_of_victory(bool nuclear, int least, int most)
    {
        int surrenders = Enumerable.Range(0, 400).Count(seed =>
        {
            // The Axis already meets its objectives here, so an Allied win shows that the
            // surrender is tried before territory is counted.
            GameLogic game = new Theatre(seed, AxisWins with { NuclearWeapons = nuclear }).Game;
            game.NuclearWeaponsUsed[Teams.AXIS] = 2;
            game.CheckVictoryConditions();
            return game.victor == Teams.ALLIED;
        });

        Assert.InRange(surrenders, least, most);
    }

    [Theory]
    [InlineData(Teams.AXIS, Teams.ALLIED)]
    [InlineData(Teams.ALLIED, Teams.AXIS)]
    public void A_sandbox_game_is_won_only_by_taking_every_place(int winner, int loser)
    {
        var theatre = new Theatre(1, AxisWins, new GameSetup { Sandbox = new SandboxManager { SandboxEnabled = true } });
        // Under the usual rules these bombs could make the coming winner surrender, so they show
        // that a sandbox game disregards them.
        theatre.Game.NuclearWeaponsUsed[winner] = 50;
        theatre.Game.lman.location.Each(place => place.Team = winner);
        // One place in enemy hands is enough to keep the game open, even for the Axis, which then
        // still holds its scenario objectives.
        theatre.Kokoda.Team = loser;
        theatre.Game.CheckVictoryConditions();
        Assert.Equal(GameLogic.Undecided, theatre.Game.victor);

        theatre.Kokoda.Team = winner;
        theatre.Game.CheckVictoryConditions();
        Assert.Equal(winner, theatre.Game.victor);
    }
}
