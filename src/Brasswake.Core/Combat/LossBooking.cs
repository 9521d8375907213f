using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat;

/// <summary>Enters a loss everywhere at once: on the unit, in its side's counters and in the report.</summary>
internal static class LossBooking
{
    extension(GameLogic game)
    {
        /// <summary>Returns the morale lost, which is measured against the men that the division had before.</summary>
        public float Inflict(Division division, TroopLosses losses, float moraleImpact, AAR report)
        {
            float moraleLost = division.MoraleLossFromCasualties(losses.Men, moraleImpact);
            game.BookLosses(division, losses, report);
            return moraleLost;
        }

        /// <summary>Leaves the division's morale alone.</summary>
        public void BookLosses(Division division, TroopLosses losses, AAR report)
        {
            game.AddGroundLosses(division, losses.Men, losses.Tanks, losses.Guns);
            report.AddLoss(division.Team, losses.Men, losses.Tanks, losses.Guns);
        }

        public void DestroyAircraft(Squadron squadron, int aircraft, AAR report)
        {
            game.AddAirLosses(squadron, aircraft);
            report.AddLoss(squadron.Team, squadron.Type, aircraft, uninteresting: false);
        }

        /// <summary>Books a ship that has just gone down, and tells of its end in one of the phrases.</summary>
        public void BookSinking(TaskForce taskForce, Ship ship, IReadOnlyList<string> phrases, int category)
        {
            AAR report = game.ReportAt(taskForce.Location);
            report.AddLogLine($"{ship.FullName()} {game.Random.Pick(phrases)}", category);
            game.AddSeaLoss(taskForce, ship);
            report.AddLoss(ship);
            report.AddInvolvedTaskForceLosses(ship, taskForce.Index);
        }
    }

    extension(AAR report)
    {
        /// <summary>Shows the division in the replay in its role, and adds to the losses shown.</summary>
        public void AddCombatant(Division division, int role, TroopLosses losses)
        {
            report.AddInvolvedDivision(division, role);
            report.AddInvolvedDivisionLosses(division, losses.Men, losses.Tanks, losses.Guns);
        }
    }
}
