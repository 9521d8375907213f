/*
 * Works out what one day of fighting costs the divisions handed in, without changing any of them.
 * TryFight sums up each team as a Side, turns the two into combat power, and writes losses into
 * the caller's array. Nothing is written when it returns false, so the caller must clear old
 * entries first. Both powers are fixed before the first loss, so the order of the divisions
 * doesn't matter.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Combat.Land;

/// <summary>One day of a ground battle, in which the ratio of the two sides' combat power sets their losses.</summary>
internal sealed class CombatDay(GameLogic game, Location location, Division[] divisions)
{
    /// <summary>The share of a division's tanks and guns that is in the line on any day.</summary>
    private const float EngagedShare = 0.5f;

    /// <summary>How much faster tanks are lost than men.</summary>
    private const float TankLossFactor = 5.4f;

    private const float LeastGunCover = 0.1f;
    private const int DisbandingStrength = 100;
    private const float DisbandingPowerRatio = 0.5f;

    /// <summary>Enters each division's losses at its slot, unless a side has nothing left to fight with.</summary>
    public bool TryFight(TroopLosses[] losses)
    {
        Side axis = Muster(Teams.AXIS);
        Side allies = Muster(Teams.ALLIED);
        if (axis.Men == 0 || allies.Men == 0)
        {
            game.Log.Info($"One side has no troops remaining in {location.Name}");
            return false;
        }

        // Indexed by team, so the order here must match Teams.AXIS and Teams.ALLIED.
        float[] power = [CombatPower(axis, allies), CombatPower(allies, axis)];
        game.Log.Info($"Combat power in {location.Name}: Japanese {power[Teams.AXIS]}, Allied {power[Teams.ALLIED]}");
        // Asking for power above zero also turns away NaN, and keeps the ratio below from dividing
        // by zero.
        if (!power.All(sidePower => sidePower > 0))
        {
            return false;
        }

        foreach (Division division in divisions)
        {
            float powerRatio = power[division.Team] / power[Utilities.OtherTeam(division.Team)];
            losses[division.Index] = LossesOf(division, division.Team == Teams.AXIS ? axis : allies, powerRatio);
        }

        return true;
    }

    private static TroopLosses LossesOf(Division division, Side side, float powerRatio)
    {
        float rate = QJM.CalculateCasualtyRate(division, side.Men, powerRatio);
        int men = (int)MathF.Round(rate * division.Strength);
        int tanks = (int)MathF.Round(rate * (division.Armour * EngagedShare * TankLossFactor));
        // Better posture spares guns: at a rate of 0.1 and a posture of 2, 200 guns lose 0.1 * 100
        // / 2 = 5. The floor keeps a posture near zero from inflating the loss.
        int guns = (int)MathF.Round(rate * (division.Guns * EngagedShare) / Math.Max(LeastGunCover, side.Posture));
        // A division of 150 that loses 60 would keep 90, so at a power ratio below 0.5 its whole
        // 150 count as lost.
        bool disbands = division.Strength - men <= DisbandingStrength && powerRatio < DisbandingPowerRatio;
        // The cap matters for tanks: at a rate of 0.4, 100 of them would lose 0.4 * 50 * 5.4 =
        // 108.
        return new TroopLosses(disbands ? division.Strength : men, tanks, guns).AtMost(division);
    }

    private Side Muster(int team)
    {
        float men = 0;
        float attackValue = 0;
        float entrenchment = 0;
        foreach (Division division in divisions)
        {
            if (division.Team == team)
            {
                men += division.Strength;
                attackValue += division.GetAV(game.GetDateInt());
                entrenchment += division.Entrenchment * division.Strength;
            }
        }

        // Entrenchment is averaged by men. With no men this is 0 / 0, which is NaN, but TryFight
        // gives up before it reads Posture.
        return new Side(men, attackValue, QJM.EntrenchmentFactor(entrenchment / men));
    }

    private float CombatPower(Side side, Side enemy)
    {
        float vulnerability = QJM.CalculateVulnerabilityFactor(
            side.Men, side.Posture, location.Terrain.Defence, enemy.AttackValue, side.AttackValue, exposure: 1);
        return side.AttackValue * vulnerability * side.Posture;
    }

    private readonly record struct Side(float Men, float AttackValue, float Posture);
}
