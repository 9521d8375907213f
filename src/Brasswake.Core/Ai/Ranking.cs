using Brasswake.Core.Map;

namespace Brasswake.Core.Ai;

/// <summary>The assessed locations, the most valued first. Of equals, the earlier on the map's list comes first.</summary>
internal sealed class Ranking
{
    public Ranking(IEnumerable<Assessment> places, GameLog log)
    {
        All = [.. places.OrderByDescending(place => place.LocationValue)];
        Friendly = [.. All.Where(place => place.Friendly)];
        Enemy = [.. All.Where(place => !place.Friendly)];
        foreach ((int rank, Assessment place) in All.Index())
        {
            place.Location.RankedIndex = rank;
            log.Info($"Priority {rank}: {place} v{place.LocationValue}");
        }
    }

    public Assessment[] All { get; }

    public Assessment[] Friendly { get; }

    public Assessment[] Enemy { get; }

    public Assessment this[Location location] => All[location.RankedIndex];
}
