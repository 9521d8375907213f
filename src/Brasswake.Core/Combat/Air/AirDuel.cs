/*
 * Fights out one duel and writes its course to the report of the place where the attacker is. In a
 * round the attacker's aircraft make their pass, then the defender's survivors make theirs, and
 * only then does either side consider leaving. Both passes work on the loss counts of the two
 * duellists, which decide who still flies. When the duel ends in the ordinary way, both squadrons
 * gain experience from their kills.
 */
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air;

/// <summary>Two squadrons fighting in rounds, until one of them breaks off or is wiped out.</summary>
internal sealed class AirDuel(GameLogic game, Duellist attacker, Duellist defender, int category)
{
    /// <summary>Unarmed aircraft would otherwise circle each other for ever.</summary>
    private const int MaxRounds = 1000;

    // The worst that luck can do to a rating, in the attacker's pass and in the defender's.
    private const float AttackLuck = 0.7f;
    private const float CounterattackLuck = 0.6f;

    private readonly GameRandom random = game.Random;
    private readonly AAR report = game.ReportAt(attacker.Squadron.Location);

    private bool BothFlying => attacker.Remaining > 0 && defender.Remaining > 0;

    public void Fight()
    {
        if (attacker.Squadron.Grounded || defender.Squadron.Grounded)
        {
            game.Log.Info($"No air combat between {attacker.Squadron.Name} and {defender.Squadron.Name}: one is grounded");
            return;
        }

        // The round is flown in the loop's condition, so the count starts at 1 and includes the
        // round that ends the duel.
        int rounds = 1;
        while (FightRound() && rounds <= MaxRounds)
        {
            rounds++;
        }

        // A duel that is cut short brings no experience.
        if (rounds > MaxRounds)
        {
            game.Log.Error($"Air combat stopped after {rounds} rounds ({attacker}; {defender})");
            return;
        }

        int attackerGain = Learn(attacker, kills: defender.Losses);
        int defenderGain = Learn(defender, kills: attacker.Losses);
        game.Log.Info($"Air combat over after {rounds} rounds; experience gained: {attackerGain} and {defenderGain}");
    }

    /// <summary>Returns whether the fight goes on.</summary>
    private bool FightRound()
    {
        FlyPass(attacker, defender, AttackLuck);
        FlyPass(defender, attacker, CounterattackLuck);
        // Both sides are asked before the results are combined, so both can break off in the same
        // round.
        bool attackerLeft = TryBreakOff(attacker);
        bool defenderLeft = TryBreakOff(defender);
        ReportIfDestroyed(attacker);
        ReportIfDestroyed(defender);
        return BothFlying && !attackerLeft && !defenderLeft;
    }

    private void FlyPass(Duellist hunter, Duellist prey, float worstLuck)
    {
        // Remaining is read afresh for each pilot: hunters lost to gunners shorten the pass.
        for (int pilot = 0; pilot < hunter.Remaining && BothFlying; pilot++)
        {
            // A hunter rated 100 can't catch prey rated 150 in the attacker's pass, where the prey
            // keeps at least 105, but it can in the defender's, where luck may bring that down to
            // 90.
            if (hunter.Rating * random.NextFloat(worstLuck, 1) > prey.Rating * random.NextFloat(worstLuck, 1))
            {
                Engage(hunter, prey);
            }
        }
    }

    private void Engage(Duellist hunter, Duellist prey)
    {
        bool downed = hunter.PilotScores(random);
        if (downed)
        {
            prey.Losses++;
            Write($"{prey.Aircraft} shot down by {hunter.Aircraft}");
        }

        // The gunner fires even from an aircraft that has just been shot down, so one engagement
        // can cost both sides an aircraft.
        if (IsExposedToGunners(hunter) && prey.GunnerScores(random))
        {
            hunter.Losses++;
            Write($"{hunter.Aircraft} shot down by defensive gunner in {(downed ? "downed " : "")}{prey.Aircraft}");
        }
    }

    // The faster an aircraft, the less time it spends in a gunner's sights.
    private bool IsExposedToGunners(Duellist hunter)
    {
        float speed = hunter.Squadron.Type.Speed;
        // An attacker with speed 400 gives (0.275 - 0.08) * 100 = 19.5 as its chance. A defender
        // with that speed is exposed when a draw between 0 and 400 falls below 100.
        return hunter == attacker ? random.Chance(((110 / speed) - (speed / 5000)) * 100) : random.NextFloat(0, speed) < 100;
    }

    private bool TryBreakOff(Duellist side)
    {
        if (!side.HasHadEnough(random))
        {
            return false;
        }

        // The wording depends on the order, so the line is written before the order is cleared.
        Write(side == defender && side.Squadron.Order is null
            ? $"{side.Squadron.Name} escapes from {attacker.Squadron.Name} with {side.Remaining} aircraft remaining"
            : $"{side.Squadron.Name} aborts mission due to losses");
        // Grounding also keeps the squadron out of further duels, which Fight refuses until the
        // next take-off.
        side.Squadron.Grounded = true;
        side.Squadron.Order = null;
        return true;
    }

    private void ReportIfDestroyed(Duellist side)
    {
        if (side.Remaining <= 0)
        {
            Write($"{side.Squadron.Name} destroyed");
        }
    }

    private int Learn(Duellist side, int kills)
    {
        // The upper bound is left out and the division rounds down: 5 kills give 0 or 1, and fewer
        // than 4 give nothing.
        int gain = random.Next(0, kills / 2);
        side.Squadron.AddExperience(gain);
        return gain;
    }

    private void Write(string line) => report.AddLogLine(line, category);
}
