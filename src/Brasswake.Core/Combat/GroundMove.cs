using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Combat;

/// <summary>A division's order to move. Without a direct road it goes by sea, even to a place on the same land.</summary>
internal sealed class GroundMove(Division division, Location destination)
{
    public Division Division => division;

    public Location Destination => destination;

    public bool BySea { get; } = !Utilities.LandRouteExists(division.Location, destination);

    /// <summary>It is bound for a place that its side holds.</summary>
    public bool Reinforces => destination.Team == division.Team;

    /// <summary>In the order of the order table. An order outlives a division that is destroyed, and is then left out.</summary>
    public static IEnumerable<GroundMove> AllOf(GameLogic game)
    {
        foreach (Order order in game.order)
        {
            if (order.Unit is Division division && game.uman.dvn.Contains(division))
            {
                yield return new GroundMove(division, order.Location);
            }
        }
    }
}
