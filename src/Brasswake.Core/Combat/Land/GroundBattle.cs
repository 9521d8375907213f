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

    /// <param name="dayLosses">Room for a day's losses of every division, by slot.</param>
    public void Fight(TroopLosses[] dayLosses)
    {
        dispatch.Open();
        for (int day = 0; day < MaxDays; day++)
        {
            Array.Clear(dayLosses);
            bool battleOver = game.Simulate1DayGroundCombat(front.Divisions, location, dayLosses);
            foreach (Division division in front.Divisions)
            {
                if (division.Location == location && division.Strength > 0)
                {
                    EndureDay(division, dayLosses[division.Index], day);
                }
            }

            if (battleOver)
            {
                dispatch.Write("The battle concludes.");
                break;
            }
        }

        dispatch.Close(tolls);
    }

    private void EndureDay(Division division, TroopLosses loss, int day)
    {
        bool defending = division.Team == location.Team;
        tolls[division.Team].Losses += loss;
        if (game.Random.Chance(ExperienceGainPercent))
        {
            division.AddExperience(1);
        }

        report.AddInvolvedDivision(
            division, defending ? ActionDisplayDivision.ROLE_DEFENDING : ActionDisplayDivision.ROLE_ATTACKING);
        report.AddInvolvedDivisionLosses(division, loss.Men, loss.Tanks, loss.Guns);
        if (loss.Men >= division.Strength)
        {
            dispatch.Write($"{division.Name} is {(defending ? "overrun" : "wiped out")} after {day} days");
        }
        else
        {
            division.MoraleLossFromCasualties(loss.Men, Unit.MORALE_LOSS_COMBAT);
            if (Breaks(division) && !TryRetreat(division))
            {
                Surrender(division, division.Strength - loss.Men, day);
                loss = loss with { Men = division.Strength };
            }
        }

        game.BookLosses(division, loss, report);
    }

    // Japanese divisions fight to the last man; those of Japan's allies don't.
    private bool Breaks(Division division) =>
        division.Morale < BreakingMorale && game.Random.Chance(BreakPercent) && division.Nationality != Nations.JAPAN;

    private bool TryRetreat(Division division)
    {
        if (linesOfRetreat.FindRefuge(division) is not Location refuge)
        {
            return false;
        }

        dispatch.Write($"{division.Name} retreats to {refuge.Name}");
        division.Location = refuge;
        tolls[division.Team].Retreats++;
        return true;
    }

    private void Surrender(Division division, int survivors, int day)
    {
        tolls[division.Team].Prisoners += survivors;
        dispatch.Write($"{division.Name} surrenders after {day} days; {Utilities.Grouped(survivors)} men taken prisoner");
    }
}
