/*
 * Judges by nationality, coast, ownership and distance whether a division or task force may be
 * considered for a destination, without changing anything.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Ai;

/// <summary>Where the computer will think of sending a unit. The order is still validated like any other.</summary>
internal static class MovementLimits
{
    extension(Utilities)
    {
        public static bool AIDivisionCanMove(Division division, Location destination, VictoryCondition scenario, bool allowSea)
        {
            if (division.AIStatic || !Nations.AllowedInLocation(division.Nationality, destination))
            {
                return false;
            }

            bool bySea = allowSea && !division.Location.LandLocked && !destination.LandLocked;
            // Between two coastal locations, a move to one's own side has no limit of distance.
            if (bySea && destination.Team == division.Team)
            {
                return true;
            }

            // In a naval scenario an open sea route is judged by distance alone, strictly below
            // the radius. Otherwise a land route must exist.
            return bySea && scenario.Naval
                ? Utilities.DistanceBetween(division.Location, destination) < division.Type.MovementRadius
                : Utilities.LandRouteExists(division.Location, destination);
        }

        // The side's own ports are open at any distance, others only within range.
        public static bool AITaskforceCanMove(TaskForce taskForce, Location destination) =>
            !destination.LandLocked
            && (destination.Team == taskForce.Team
                || Utilities.DistanceBetween(taskForce.Location, destination) < taskForce.Range());
    }
}
