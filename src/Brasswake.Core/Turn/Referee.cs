/*
 * Sets the game's victor each time Judge is called. In sandbox mode the only test is whether a
 * side still holds any location. Otherwise the scenario's objectives and time limit come first and
 * the surrender rolls after them, so the last Declare of a call decides who has won. Declare also
 * opens full intelligence, which the sandbox path doesn't do.
 */
using Brasswake.Core.Forces;

namespace Brasswake.Core.Turn;

/// <summary>Decides whether a side has won: by territory, by the clock, or by its enemy's surrender to the bomb.</summary>
internal sealed class Referee(GameLogic game)
{
    private const int SurrenderPercent = 50;

    private readonly VictoryCondition scenario = game.victory;

    public void Judge()
    {
        if (game.Sandbox.SandboxEnabled)
        {
            JudgeConquest();
            return;
        }

        game.Log.Warning($"Total ships: {game.uman.Ships.Count}");
        JudgeObjectives();
        if (scenario.NuclearWeapons)
        {
            RollForSurrender(Teams.AXIS);
            RollForSurrender(Teams.ALLIED);
        }
    }

    private void JudgeConquest()
    {
        if (!HoldsAnything(Teams.AXIS))
        {
            game.victor = Teams.ALLIED;
        }
        else if (!HoldsAnything(Teams.ALLIED))
        {
            game.victor = Teams.AXIS;
        }
    }

    private void JudgeObjectives()
    {
        // All is true for an empty list, so a side with no mandatory places passes this part and
        // depends on its optional count alone.
        bool axisMandatory = scenario.AxisMandatory.All(place => Holds(Teams.AXIS, place));
        int axisOptional = scenario.AxisOptional.Count(place => Holds(Teams.AXIS, place));
        bool alliedMandatory = scenario.AlliedMandatory.All(place => Holds(Teams.ALLIED, place));
        int alliedOptional = scenario.AlliedOptional.Count(place => Holds(Teams.ALLIED, place));
        game.Log.Info($"Allies - mandatory {alliedMandatory}, optional {alliedOptional}");
        game.Log.Info($"{Teams.GetDescriptor(Teams.AXIS)} - mandatory {axisMandatory}, optional {axisOptional}");

        // Order settles ties: if both sides meet their goals in one turn the Axis wins, and the
        // clock counts only when neither has.
        if (scenario.AxisTerritoryVictory && axisMandatory && axisOptional >= scenario.AxisOptionalsRequired)
        {
            Declare(Teams.AXIS);
        }
        else if (scenario.AlliedTerritoryVictory && alliedMandatory && alliedOptional >= scenario.AlliedOptionalsRequired)
        {
            Declare(Teams.ALLIED);
        }
        else if (scenario.VictoryTimeout != VictoryCondition.NoTimeout && game.GetDateInt() >= scenario.VictoryTimeout)
        {
            Declare(scenario.TimeoutTeam);
        }
    }

    // A surrender overrides whatever the map or the clock decided in the same turn.
    private void RollForSurrender(int team)
    {
        // Each weapon counted under this side is a separate roll: at 50 percent, two give the
        // other side a 75 percent chance of winning.
        for (int strike = 0; strike < game.NuclearWeaponsUsed[team]; strike++)
        {
            if (game.Random.Chance(SurrenderPercent))
            {
                Declare(Utilities.OtherTeam(team));
            }
        }
    }

    private void Declare(int winner)
    {
        game.victor = winner;
        game.SetFullIntel();
    }

    /// <summary>
    /// A name that finds no location yields null, which equals no side, so that place counts as
    /// held by nobody.
    /// </summary>
    private bool Holds(int team, string place) => game.lman.GetLocation(place)?.Team == team;

    private bool HoldsAnything(int team) => game.lman.HeldBy(team).Any();
}
