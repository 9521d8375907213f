/*
 * Ends a naval battle by marking the fleets of a side as withdrawn and setting HasBegun, which
 * NavalBattle checks between rounds. Consider runs its tests in turn: submarines diving, fleets
 * helpless against submarines, then sides beaten by their losses. One test doesn't cut the next
 * short, so both sides can break off in the same call.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Sea;

/// <summary>Decides after each attack of a naval battle whether a side, or both, breaks off.</summary>
internal sealed class Disengagement(GameRandom random, AAR report, Withdrawals withdrawn, BattleSide axis, BattleSide allies)
{
    private const int DiveOdds = 10;
    private const int EscapeOdds = 3;
    private const int HelplessAxisLeavePercent = 10;
    private const int HelplessAlliesLeavePercent = 15;

    /// <summary>A side has broken off, so this round is the last.</summary>
    public bool HasBegun { get; private set; }

    public void Consider()
    {
        // The round goes on after a side breaks off, and its later attacks must not roll or report
        // again.
        if (HasBegun)
        {
            return;
        }

        ConsiderDiving(axis);
        ConsiderDiving(allies);
        ConsiderFleeingSubmarines();
        if (axis.IsBeaten && allies.IsBeaten)
        {
            WithdrawBoth();
        }
        else
        {
            ConsiderRetreat(axis);
            ConsiderRetreat(allies);
        }
    }

    /// <summary>
    /// Both values date from the last TakeStock, so ships sunk during this round don't count yet,
    /// whereas sunkDamage is read as it stands.
    /// </summary>
    private static bool IsHelpless(BattleSide side, BattleSide enemy) => side.aswPower == 0 && enemy.submarinesOnly;

    private void ConsiderDiving(BattleSide side)
    {
        if (side.sunkDamage > 0 && side.submarinesOnly && random.OneIn(DiveOdds))
        {
            Withdraw(side, $"{side.Name} submarines dive to escape combat");
        }
    }

    private void ConsiderFleeingSubmarines()
    {
        if (IsHelpless(axis, allies) && random.Chance(HelplessAxisLeavePercent))
        {
            Withdraw(axis, "Japanese fleet withdraws due to lack of anti-submarine weapons");
        }

        if (IsHelpless(allies, axis) && random.Chance(HelplessAlliesLeavePercent))
        {
            Withdraw(allies, "Alled fleet withdraws due to lack of anti-submarine weapons");
        }
    }

    private void ConsiderRetreat(BattleSide side)
    {
        // A beaten side gets this one-in-three chance after each attack, so it may fight on for a
        // while; one of submarines only leaves at once.
        if (side.IsBeaten && (random.OneIn(EscapeOdds) || side.submarinesOnly))
        {
            Retreat(side);
        }
    }

    private void WithdrawBoth()
    {
        // The axis breaks off silently so that one line speaks for both. If a side has been sunk,
        // Retreat names only the one still afloat.
        if (axis.IsAfloat && allies.IsAfloat)
        {
            BreakOff(axis);
            Withdraw(allies, "Both fleets withdraw from battle");
        }
        else
        {
            Retreat(axis);
            Retreat(allies);
        }
    }

    private void Retreat(BattleSide side) => Withdraw(side, $"{side.Name} fleet retreats from battle");

    private void Withdraw(BattleSide side, string line)
    {
        BreakOff(side);

        // A side that lies on the bottom ends the battle too, but it isn't said to have got away.
        if (side.IsAfloat)
        {
            report.AddLogLine(line, AAR.CATEGORY_NAVALCOMBAT);
        }
    }

    private void BreakOff(BattleSide side)
    {
        HasBegun = true;
        foreach (TaskForce fleet in side.Fleets)
        {
            // NavalBattle holds the same set and gives these fleets no more turns, even in the
            // round under way.
            withdrawn.Add(fleet);
        }
    }
}
