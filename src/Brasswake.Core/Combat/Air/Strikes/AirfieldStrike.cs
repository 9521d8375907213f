/*
 * Turns a squadron's bombs, aim and guns into one damage figure and applies it to each squadron
 * that airspace names as a target on the airfields. Fly does nothing for a squadron on home
 * ground. Bomb draws the losses of one victim and adds them to a tally by aircraft type, which Fly
 * writes out as one log line at the end.
 */
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air.Strikes;

/// <summary>The second half of a ground strike: the attack on the aircraft of an enemy base. It wipes no squadron out.</summary>
internal sealed class AirfieldStrike(GameLogic game, Sortie sortie, Airspace airspace)
{
    // A pilot's aim and his guns count as so many kilograms of bombs.
    private const float BombLoadPerManeuverability = 10;
    private const float BombLoadPerArmament = 40;

    private const float AirfieldEffect = 0.05f;

    private readonly Location target = sortie.Location;

    /// <summary>By catalogue row.</summary>
    private readonly SortedList<int, int> destroyed = [];

    public void Fly()
    {
        if (sortie.Squadron.OnHomeGround)
        {
            return;
        }

        // The square root makes numbers pay less and less: firepower 2,000 with 20 flying gives
        // sqrt(40,000) * 0.05 = 10, and four times the aircraft only 20.
        float damage = MathF.Sqrt(Firepower(sortie.Type) * sortie.Flying) * AirfieldEffect;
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

    private static float Firepower(AircraftType type) =>
        type.BombLoad + ((type.Maneuverability * BombLoadPerManeuverability) + (type.Armament * BombLoadPerArmament));

    private void Bomb(Sortie victim, float damage)
    {
        int hit = damage > 0 ? (int)(damage * (game.Random.NextFloat(0.5f, 1) * game.TimeIncrement)) : 0;
        // One aircraft is left to the victim. With one or none flying the cap is 0 or less, and
        // the test below drops it.
        int losses = Math.Min(hit, victim.Flying - 1);
        if (losses > 0)
        {
            game.DestroyAircraft(victim.Squadron, losses, sortie.Report);
            // Squadrons of the same type share a row, so the report gives one total per type.
            destroyed[victim.Type.DictionaryIndex] = destroyed.GetValueOrDefault(victim.Type.DictionaryIndex) + losses;
        }

        sortie.Record(ActionDisplaySquadron.ROLE_STRIKE);
        sortie.Narrate($"{sortie.Side} aircraft bomb {sortie.EnemySide} airfields");
    }

    private string NameAirfield() =>
        target.Airfields.Count > 0 ? game.Random.Pick(target.Airfields) : $"{sortie.EnemySide} airfields in {target.Name}";
}
