using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Combat.Land;

/// <summary>Finds a broken division a road to friendly ground that had no enemy on it when the land phase began.</summary>
internal sealed class LinesOfRetreat(Front[] fronts, GameRandom random)
{
    private const int DefenderEscapePercent = 60;

    /// <summary>The last road that is open to it, or none. An attacker can always go back; a defender may be cut off.</summary>
    public Location? FindRefuge(Division division)
    {
        Location? refuge = null;
        foreach (Location neighbour in division.Location.LandRoute)
        {
            if (IsSafe(neighbour, division.Team) && (!division.OnHomeGround || random.Chance(DefenderEscapePercent)))
            {
                refuge = neighbour;
            }
        }

        return refuge;
    }

    private bool IsSafe(Location location, int team) =>
        location.Team == team && fronts[location.LocationManagerIndex].Armies[Utilities.OtherTeam(team)].Men == 0;
}
