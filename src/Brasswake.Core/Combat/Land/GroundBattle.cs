/*
 * Fights over one front for up to MaxDays days and books what it costs. Each day the simulation
 * fills dayLosses for the divisions still here, and only then does EndureDay apply them, one
 * division at a time, and test whether it breaks. A broken division retreats if linesOfRetreat
 * finds it a refuge, and otherwise surrenders. The running cost gathers in tolls, by team, for the
 * closing dispatch.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Land;

/// <summary>Up to a fortnight of fighting for one place, in which divisions bleed, learn, and may break.</summary>
internal sealed class GroundBattle(GameLogic game, Front front, LinesOfRetreat linesOfRetreat)
{
    private const int MaxDays = 14;
    private const int ExperienceGainPercent = 10;
    private const float BreakingMorale = 10;
    private const int BreakPercent = 30;

    private readonly Location location = front.Location;
    private readonly AAR report = game.ReportAt(front.Location);
    private readonly BattleDispatch dispatch = new(game.ReportAt(front.Location), front);
    private readonly BattleToll[] tolls = [new(), new()];

    /// <summary>By slot.</summary>
    private readonly TroopLosses[] dayLosses = new TroopLosses[game.uman.dvn.HighestSlot + 1];

    public void Fight()
    {
        dispatch.Open();
        for (int day = 0; day < MaxDays; day++)
        {
            if (!FightDay(day))
            {
                // Written only when a day passes without fighting; a battle that lasts through its
                // final day closes without this line.
                dispatch.Write("The battle concludes.");
                break;
            }
        }

        dispatch.Close(tolls);
    }

    /// <summary>Returns whether there was any fighting. Even on a day without it, a shaken division may break.</summary>
    private bool FightDay(int day)
    {
        // The simulation writes only the slots of divisions that fight, so without this a quiet
        // day would book the previous day's losses again.
        Array.Clear(dayLosses);
        bool battleOver = game.Simulate1DayGroundCombat(front.Divisions, location, dayLosses);
        foreach (Division division in front.Divisions)
        {
            // The front's list never shrinks, so divisions that have retreated or been wiped out
            // must be passed over here.
            if (division.Location == location && division.Strength > 0)
            {
                EndureDay(division, dayLosses[division.Index], day);
            }
        }

        return !battleOver;
    }

    private void EndureDay(Division division, TroopLosses losses, int day)
    {
        if (game.Random.Chance(ExperienceGainPercent))
        {
            division.AddExperience(1);
        }

        // Comes before a surrender can enlarge the losses, so that the toll and the replay count
        // the day's casualties without the prisoners.
        Record(division, losses);
        if (losses.Men >= division.Strength)
        {
            dispatch.Write($"{division.Name} is {(division.OnHomeGround ? "overrun" : "wiped out")} after {day} days");
        }
        else
        {
            // Morale loss is measured against the men the division had before the day, so this
            // must come before BookLosses.
            division.MoraleLossFromCasualties(losses.Men, Unit.MORALE_LOSS_COMBAT);
            if (Breaks(division) && !TryRetreat(division))
            {
                losses = Surrender(division, losses, day);
            }
        }

        game.BookLosses(division, losses, report);
    }

    private void Record(Division division, TroopLosses losses)
    {
        tolls[division.Team].Losses += losses;
        int role = division.OnHomeGround ? ActionDisplayDivision.ROLE_DEFENDING : ActionDisplayDivision.ROLE_ATTACKING;
        report.AddCombatant(division, role, losses);
    }

    // Japanese divisions fight to the last man; those of Japan's allies don't.
    private bool Breaks(Division division) =>
        division.Morale < BreakingMorale && game.Random.Chance(BreakPercent) && division.Nationality != Nations.JAPAN;

    private bool TryRetreat(Division division)
    {
        if (linesOfRetreat.FindRefuge(division) is not { } refuge)
        {
            return false;
        }

        dispatch.Write($"{division.Name} retreats to {refuge.Name}");
        // The move keeps the division out of the remaining days here, but today's losses are still
        // booked to this battle's report.
        division.Location = refuge;
        tolls[division.Team].Retreats++;
        return true;
    }

    /// <summary>Returns the day's losses with the prisoners added.</summary>
    private TroopLosses Surrender(Division division, TroopLosses losses, int day)
    {
        int survivors = division.Strength - losses.Men;
        // These are men this side has lost to captivity, not prisoners it took. A division of
        // 1,000 that lost 120 today yields 880, and the 1,000 returned below leaves nobody in it.
        tolls[division.Team].prisonersTaken += survivors;
        dispatch.Write($"{division.Name} surrenders after {day} days; {Utilities.Grouped(survivors)} men taken prisoner");
        return losses with { Men = division.Strength };
    }
}
