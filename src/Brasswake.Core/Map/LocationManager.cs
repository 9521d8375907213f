/*
 * Holds the campaign's places and numbers them once, on construction, by their position in the
 * list. UnitTable finds a place's units by that number, so the order must stay fixed. Faults in
 * the data are logged, and loading goes on.
 */
using System.Collections.Immutable;

namespace Brasswake.Core.Map;

/// <summary>The locations of one game, in the campaign's fixed order.</summary>
public sealed class LocationManager
{
    public LocationManager(IEnumerable<Location> locations, GameLog log)
    {
        location = [.. locations];
        Initialise(log);
    }

    public ImmutableArray<Location> location { get; }

    /// <summary>
    /// Compares names exactly, case included; the earliest of duplicates wins, and an unknown name
    /// gives null.
    /// </summary>
    public Location? GetLocation(string name) => location.FirstOrDefault(place => place.Name == name);

    public IEnumerable<Location> HeldBy(int team) => location.Where(place => place.Team == team);

    /// <summary>The sizes of a side's places, added up.</summary>
    public int SizeHeldBy(int team) => HeldBy(team).Sum(place => place.Size);

    private void Initialise(GameLog log)
    {
        foreach ((int index, Location place) in location.Index())
        {
            place.LocationManagerIndex = index;
            if (place.Size <= 0)
            {
                log.Error($"{place} is size zero!");
            }
        }

        log.Info($"Location count: {location.Length}");
        ReportOneWayRoutes(log);
    }

    private void ReportOneWayRoutes(GameLog log)
    {
        foreach (Location from in location)
        {
            // If A lists B but B doesn't list A, one error names A to B. Routes must be set before
            // construction to be checked.
            foreach (Location to in from.LandRoute.Where(to => !to.LandRoute.Contains(from)))
            {
                log.Error($"Unreciprocated route from {from.Name} to {to.Name}");
            }
        }
    }
}
