using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Ai;

/// <summary>Values every location for one side: the enemy's as prizes, and its own by the threat that they are under.</summary>
internal sealed class Valuation(GameLogic game, AI ai)
{
    private const float NoBaseKm = 999_999;
    private const float NextDoorKm = 1200;
    private const float LandRouteSavingKm = 200;
    private const float InvasionRangeKm = 4000;
    private const float SafeShare = 0.2f;
    private const float IsolatedShare = 0.25f;
    private const float ShareOfPrizesNextDoor = 0.02f;

    private readonly Assessment[] places =
        [.. game.lman.location.Select(location => new Assessment(location, location.Team == ai.team))];

    /// <summary>Values and ranks the map. With no enemy base to plan against there is no ranking.</summary>
    public Ranking? UpdateRankings()
    {
        foreach (Assessment place in places)
        {
            place.Location.RankedIndex = -1;
            place.InNavalRange = place.Friendly && IsAtRisk(place.Location);
            place.LocationValue = place.Friendly ? DefenceValue(place) : AttackValue(place.Location);
        }

        foreach (Assessment place in places)
        {
            WeighNeighbours(place);
        }

        // A side that has lost its last base goes on fighting by its previous count.
        if (places.Any(place => place.Friendly))
        {
            ai.HostileBaseCount = places.Count(place => !place.Friendly);
        }

        Ranking? ranking = ai.HostileBaseCount == 0 ? null : new Ranking(places, game.Log);
        ai.RankedLocation = [.. ranking?.All.Select(place => place.Location) ?? []];
        return ranking;
    }

    private IEnumerable<Location> Held(bool friendly) => game.lman.location.Where(place => (place.Team == ai.team) == friendly);

    private bool IsAtRisk(Location own) =>
        Held(friendly: false).Any(enemy => !enemy.LandLocked && Utilities.DistanceBetween(own, enemy) < InvasionRangeKm);

    // Beyond next door, a prize fades with the square of its distance from the nearest base.
    private float AttackValue(Location target)
    {
        Location? nearest = Held(friendly: true).MinBy(own => Utilities.DistanceBetween(target, own));
        float distance = NoBaseKm;
        if (nearest is not null)
        {
            distance = Math.Max(Utilities.DistanceBetween(target, nearest), NextDoorKm);
            distance -= Utilities.LandRouteExists(target, nearest) ? LandRouteSavingKm : 0;
        }

        return (target.Size + target.StrategicValue + 20) * 4_000_000f / ((distance * distance) + 1_000_000);
    }

    private float DefenceValue(Assessment place)
    {
        Location own = place.Location;
        float value = (MeanThreatTo(own) + (own.Size / 15f)) * (100 / (AI.AggressionFactor * ai.ScenarioAggression));
        if (place.InNavalRange)
        {
            return value;
        }

        game.Log.Info($"AI: {own} is not at risk of invasion, priority -80%");
        return value * SafeShare;
    }

    private float MeanThreatTo(Location own)
    {
        float threat = 0;
        int enemies = 0;
        foreach (Location enemy in Held(friendly: false))
        {
            threat += (enemy.Size + 2500 + own.StrategicValue) / (Utilities.DistanceBetween(own, enemy) + 1000);
            enemies++;
        }

        return enemies == 0 ? 0 : threat / enemies;
    }

    // The front line is worth a share of what lies beyond it, and the deep interior very little.
    private void WeighNeighbours(Assessment place)
    {
        Assessment[] beyond = place.Friendly
            ? [.. place.Location.LandRoute.Select(next => places[next.LocationManagerIndex]).Where(next => !next.Friendly)]
            : [];
        float gain = ShareOfPrizesNextDoor * beyond.Aggregate(0f, (sum, next) => sum + next.LocationValue);
        place.LocationValue += gain;
        game.Log.Info($"{place} gains {gain} value from connected bases");
        if (place.Friendly && place.Location.LandLocked && beyond.Length == 0)
        {
            game.Log.Info($"{place} is ISOLATED - value *= 0.25");
            place.LocationValue *= IsolatedShare;
        }
    }
}
