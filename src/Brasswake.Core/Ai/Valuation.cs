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

    // A prize fades with the square of its distance; the softening keeps a near one from outweighing all the rest.
    private const int WorthOfAnyPrize = 20;
    private const float PrizeScale = 4_000_000;
    private const float PrizeSofteningKm = 1000;

    // A threat fades with the distance itself, and hardly depends on the size of the base that it comes from.
    private const int ThreatOfAnyBase = 2500;
    private const float ThreatSofteningKm = 1000;
    private const float SizePerDefenceValue = 15;

    private readonly Location[] ownBases = [.. game.lman.HeldBy(ai.team)];
    private readonly Location[] enemyBases = [.. game.lman.HeldBy(ai.OtherTeam)];
    private readonly Assessment[] places =
        [.. game.lman.location.Select(location => new Assessment(location, location.Team == ai.team))];

    /// <summary>Values and ranks the map. With no enemy base to plan against there is no ranking.</summary>
    public Ranking? UpdateRankings()
    {
        foreach (Assessment place in places)
        {
            place.Location.RankedIndex = Location.Unranked;
            place.InNavalRange = place.Friendly && IsAtRisk(place.Location);
            place.LocationValue = place.Friendly ? DefenceValue(place) : AttackValue(place.Location);
        }

        foreach (Assessment place in places)
        {
            WeighNeighbours(place);
        }

        // A side that has lost its last base goes on fighting by its previous count.
        if (ownBases.Length > 0)
        {
            ai.HostileBaseCount = enemyBases.Length;
        }

        Ranking? ranking = ai.HostileBaseCount == 0 ? null : new Ranking(places, game.Log);
        ai.RankedLocation = [.. ranking?.All.Select(place => place.Location) ?? []];
        return ranking;
    }

    private bool IsAtRisk(Location own) =>
        enemyBases.Any(enemy => !enemy.LandLocked && Utilities.DistanceBetween(own, enemy) < InvasionRangeKm);

    private float AttackValue(Location target)
    {
        Location? nearest = ownBases.MinBy(own => Utilities.DistanceBetween(target, own));
        float distance = NoBaseKm;
        if (nearest is not null)
        {
            distance = Math.Max(Utilities.DistanceBetween(target, nearest), NextDoorKm);
            distance -= Utilities.LandRouteExists(target, nearest) ? LandRouteSavingKm : 0;
        }

        int worth = target.Size + target.StrategicValue + WorthOfAnyPrize;
        return worth * PrizeScale / ((distance * distance) + (PrizeSofteningKm * PrizeSofteningKm));
    }

    private float DefenceValue(Assessment place)
    {
        Location own = place.Location;
        float caution = 100 / (AI.AggressionFactor * ai.ScenarioAggression);
        float value = (MeanThreatTo(own) + (own.Size / SizePerDefenceValue)) * caution;
        if (place.InNavalRange)
        {
            return value;
        }

        game.Log.Info($"AI: {own} is not at risk of invasion, priority -80%");
        return value * SafeShare;
    }

    private float MeanThreatTo(Location own) =>
        enemyBases.Length == 0 ? 0 : enemyBases.Total(enemy => Threat(enemy, own)) / enemyBases.Length;

    private static float Threat(Location enemy, Location own) =>
        (enemy.Size + ThreatOfAnyBase + own.StrategicValue) / (Utilities.DistanceBetween(own, enemy) + ThreatSofteningKm);

    // The front line is worth a share of what lies beyond it, and the deep interior very little.
    private void WeighNeighbours(Assessment place)
    {
        Assessment[] beyond = place.Friendly
            ? [.. place.Location.LandRoute.Select(next => places[next.LocationManagerIndex]).Where(next => !next.Friendly)]
            : [];
        float gain = ShareOfPrizesNextDoor * beyond.Total(next => next.LocationValue);
        place.LocationValue += gain;
        game.Log.Info($"{place} gains {gain} value from connected bases");
        if (place.Friendly && place.Location.LandLocked && beyond.Length == 0)
        {
            game.Log.Info($"{place} is ISOLATED - value *= 0.25");
            place.LocationValue *= IsolatedShare;
        }
    }
}
