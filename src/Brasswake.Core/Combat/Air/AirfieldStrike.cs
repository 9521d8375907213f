/*
 * Bombs the enemy squadrons based at the target or present on its airfields. Fly works out one
 * damage figure for the raid and applies it to each victim, scaled by that victim's exposure. Bomb
 * destroys the aircraft at once and tallies them by type, and the tally becomes a single report
 * line at the end.
 */
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air;

/// <summary>The second half of a ground strike: the attack on the aircraft of an enemy base. It wipes no squadron out.</summary>
internal sealed class AirfieldStrike(GameLogic game, Sortie sortie, Airspace airspace)
{
    private readonly Location target = sortie.Location;

    /// <summary>By catalogue row.</summary>
    private readonly SortedList<int, int> destroyed = [];

    public void Fly()
    {
        if (target.Team == sortie.Team)
        {
            return;
        }

        AircraftType type = sortie.Type;
        float firepower = type.BombLoad + ((type.Maneuverability * 10) + (type.Armament * 40));
        // The root dampens numbers: firepower 1600 with 25 aircraft gives 200 * 0.05 = 10, and
        // four times the aircraft only double it.
        float damage = MathF.Sqrt(firepower * sortie.Flying) * 0.05f;
        foreach (Sortie victim in airspace.AirfieldTargets(sortie))
        {
            Bomb(victim, victim.Exposure * damage);
        }

        if (destroyed.Count > 0)
        {
            IEnumerable<string> wrecks = destroyed.Select(row => $"{row.Value}x {AircraftDictionary.AcType[row.Key].Name}");
            sortie.Write($"{sortie.Name} bombs {NameAirfield()} - losses: {string.Join(", ", wrecks)}");
        }
    }

    private void Bomb(Sortie victim, float damage)
    {
        int hit = damage > 0 ? (int)(damage * (game.Random.NextFloat(0.5f, 1) * game.TimeIncrement)) : 0;
        // One aircraft is always left. A victim with one or none flying gets a limit of 0 or -1,
        // which the test below turns away.
        int losses = Math.Min(hit, victim.Flying - 1);
        if (losses > 0)
        {
            game.DestroyAircraft(victim.Squadron, losses, sortie.Report);
            destroyed[victim.Type.DictionaryIndex] = destroyed.GetValueOrDefault(victim.Type.DictionaryIndex) + losses;
        }

        // The raid counts as flown even when it destroyed nothing.
        sortie.Record(ActionDisplaySquadron.ROLE_STRIKE);
        sortie.Narrate($"{sortie.Side} aircraft bomb {sortie.EnemySide} airfields");
    }

    private string NameAirfield() =>
        target.Airfields.Count > 0 ? game.Random.Pick(target.Airfields) : $"{sortie.EnemySide} airfields in {target.Name}";
}
