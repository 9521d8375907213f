/*
 * Resolves one aircraft's pass at one ship, drawing hit and damage for each weapon it carries.
 * NavalStrike makes one run per task force and calls Attack once per pass, with a ship picked from
 * that force. Strafe, DropBomb and DropTorpedo return the damage, 0 for a miss, and
 * ship.ApplyDamage says whether it sank the ship. A sinking is booked against the fleet given at
 * construction, so the ship must belong to it.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air.Strikes;

/// <summary>How one aircraft attacks a ship: with guns, then bombs, then its torpedo, until the ship sinks.</summary>
internal sealed class AttackRun(GameLogic game, Sortie sortie, TaskForce fleet)
{
    /// <summary>Guns and torpedoes hit when their rating beats a draw below this.</summary>
    private const int AimDraw = 120;

    private const float SubmarineStrafeFactor = 0.6f;
    private const int CriticalStrafeOdds = 100;
    private const int CriticalPercent = 20;
    private const int CriticalStrafeFactor = 2;
    private const int CriticalBombFactor = 6;
    private const int CriticalTorpedoFactor = 3;
    private const int DamagePerArmament = 40;
    private const int DamagePerTorpedoKilogram = 7;
    private const float SubmarineBombFactor = 0.3f;
    private const float RangeThatOutwaitsSubmarines = 10_000;

    private readonly GameRandom random = game.Random;
    private readonly AircraftType type = sortie.Type;
    private readonly float skill = sortie.Squadron.GetExperienceModifier();

    private (int Damage, string JapaneseName, string AlliedName) Bomb => type.BombLoad switch
    {
        < 100 => (401, "50kg bomb", "100lb bomb"),
        < 250 => (801, "100kg bomb", "250lb bomb"),
        _ => (2001, "250kg bomb", "500lb bomb"),
    };

    public void Attack(Ship ship)
    {
        // The conditions do the work: each weapon is fired as its test is evaluated, and the next
        // is reached only if the ship is still afloat. Damage from the guns therefore stays even
        // when a bomb or torpedo finishes the ship. Strafing is logged only when it sinks; bombs
        // and torpedoes log their own hits.
        if (type.Armament > 0 && ship.ApplyDamage(Strafe(ship)))
        {
            sortie.Write($"{type.Name} strafes {ship.FullName()}");
            Sink(ship, SinkingPhrases.GunsAndBombs);
        }
        else if (type.BombLoad > 0 && ship.ApplyDamage(DropBomb(ship)))
        {
            Sink(ship, SinkingPhrases.GunsAndBombs);
        }
        else if (type.TorpedoLoad > 0 && !ship.Type.Submarine && ship.ApplyDamage(DropTorpedo(ship)))
        {
            Sink(ship, SinkingPhrases.AerialTorpedo);
        }
    }

    private float Strafe(Ship ship)
    {
        // Maneuverability 50 gives a rating of 60, which beats the draws 0 to 59 and so hits half
        // the time; against a submarine it is 36, or 30 per cent.
        float rating = (int)(type.Maneuverability + 10) * (ship.Type.Submarine ? SubmarineStrafeFactor : 1);
        int factor = random.OneIn(CriticalStrafeOdds) ? CriticalStrafeFactor : 1;
        return rating > random.Next(0, AimDraw)
            ? game.TimeIncrement * factor * random.NextFloat(0, 1) * type.Armament * DamagePerArmament
            : 0;
    }

    private float DropBomb(Ship ship)
    {
        bool critical = random.Chance(CriticalPercent);
        if (random.NextFloat(0, 100) >= BombHitChance(ship.Type))
        {
            return 0;
        }

        float damage = (critical ? CriticalBombFactor : 1) * Bomb.Damage * random.NextFloat(0.5f, 1) * game.TimeIncrement;
        string struck = critical ? $"{ship.GetHitLocation(random)} of {ship.FullName()}" : ship.FullName();
        sortie.Write($"{type.Name} hits {struck} with {(sortie.Team == Teams.AXIS ? Bomb.JapaneseName : Bomb.AlliedName)}");
        return damage;
    }

    /// <summary>In per cent. Agility and a heavy load help; the target's speed hinders.</summary>
    private float BombHitChance(WarshipType target)
    {
        // A load of 240, maneuverability 60 and target speed 30 give (3 + 16 + 360 - 150) *
        // 0.0625, about 14 per cent before skill. A fast enough target makes it negative, and then
        // no draw can hit.
        float chance = (3 + (type.BombLoad / 120 * 8) + (type.Maneuverability * 6) - (target.Speed * 5)) * 0.0625f;
        if (target.Submarine)
        {
            // Endurance is what lets an aircraft wait for a submarine to surface.
            chance *= (type.Range / RangeThatOutwaitsSubmarines) + SubmarineBombFactor;
        }

        return chance * skill;
    }

    private float DropTorpedo(Ship ship)
    {
        bool critical = random.Chance(CriticalPercent);
        // With maneuverability 60, ship speed 20 and skill 1 the rating is 22, which beats 22 of
        // the 120 draws.
        float rating = (30 + (type.Maneuverability * 0.2f) - ship.Type.Speed) * skill;
        if (rating <= random.Next(0, AimDraw))
        {
            return 0;
        }

        sortie.Write($"{type.Name} {(critical ? "scores critical hit on" : "hits")} {ship.FullName()} with torpedo");
        // Unlike guns and bombs, a torpedo that hits has no random spread in its damage beyond the
        // critical factor.
        return (critical ? CriticalTorpedoFactor : 1) * type.TorpedoLoad * DamagePerTorpedoKilogram * game.TimeIncrement;
    }

    private void Sink(Ship ship, IReadOnlyList<string> phrases) => game.BookSinking(fleet, ship, phrases, AAR.CATEGORY_STRIKE);
}
