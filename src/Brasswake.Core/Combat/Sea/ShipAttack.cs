/*
 * Resolves a single attack through Deliver, which picks the weapons from the types of the two
 * ships. Depth charges and torpedoes do their damage through Strike, while guns apply theirs
 * directly so that the hit is reported before the sinking. Both ways end in Sink, which credits
 * the blow to the target's side and books the loss. The report is that of the place where the
 * target's fleet lies when the attack is made.
 */
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Sea;

/// <summary>One ship's attack on another: depth charges for a submarine, and otherwise guns and then perhaps torpedoes.</summary>
internal sealed class ShipAttack(GameLogic game, Combatant attacker, Combatant target, BattleSide targetSide)
{
    private const float CriticalFactor = 3;

    // Sonar improves with the years: a class gains a point on the draw for every ten months of its date.
    private const int DetectionDraw = 200;
    private const int MonthsPerDetectionPoint = 10;
    private const int DetectionThreshold = 151;
    private const float DamagePerAswPoint = 10;
    private const int DirectHitPercent = 8;

    private const int CriticalSalvoPercent = 25;
    private const float NotableSalvoDamage = 500;

    private const int LaunchPercent = 15;
    private const int SubmarineLaunchPercent = 60;

    private readonly GameRandom random = game.Random;
    private readonly AAR report = game.ReportAt(target.Fleet.Location);

    public void Deliver()
    {
        if (target.Type.Submarine)
        {
            DropDepthCharges();
            return;
        }

        if (!attacker.Type.Submarine)
        {
            FireGuns();
        }

        // Guns may already have sunk the target, so it must still be afloat before torpedoes are
        // considered. A submarine comes here without having fired guns.
        if (attacker.Type.Torpedo > 0 && target.IsAfloat && GainsFiringPosition())
        {
            FireTorpedoes();
        }
    }

    /// <summary>Of the first item of an armament such as: 9x16", 20x5".</summary>
    private static string MainCalibre(string armament) => armament.Split(',', 2)[0].Split('x')[1];

    private void DropDepthCharges()
    {
        // The draw and the class's date points must reach 151 together. An IntroDate of 500 gives
        // 50 points, so a draw of 101 finds the submarine and 100 does not.
        if (random.Next(0, DetectionDraw) + (attacker.Type.IntroDate / MonthsPerDetectionPoint) < DetectionThreshold)
        {
            return;
        }

        // An ASW of 5 gives 30 to 50 damage, or 90 to 150 when the charges fall directly over the
        // target.
        float damage = random.NextFloat(0.6f, 1) * attacker.Type.ASW * DamagePerAswPoint;
        bool direct = random.Chance(DirectHitPercent);
        Write($"{attacker.Name} drops depth charges {(direct ? "directly over" : "near")} {target.Name}");
        Strike(direct ? damage * CriticalFactor : damage, SinkingPhrases.DepthCharge);
    }

    private void FireGuns()
    {
        float damage = random.NextFloat(0.5f, 1) * attacker.Type.GunPower;
        if (random.Chance(CriticalSalvoPercent))
        {
            damage *= CriticalFactor;
        }

        bool sunk = target.Ship.ApplyDamage(damage);
        // Lesser salvoes do their damage without a line in the report. With a GunPower of 400 an
        // ordinary salvo does at most 400 and goes unreported unless it sinks; a critical one does
        // 600 to 1200 and is reported.
        if (sunk || damage > NotableSalvoDamage)
        {
            Write($"{target.Name} hit by salvo of {MainCalibre(attacker.Type.ArmamentDescription)} shells from {attacker.Name}");
        }

        if (sunk)
        {
            Sink(damage, SinkingPhrases.GunsAndBombs);
        }
    }

    /// <summary>
    /// A submarine gets a second draw if the first fails: 15% + 85% * 60% = 66%, against 15% for a
    /// surface ship.
    /// </summary>
    private bool GainsFiringPosition() =>
        random.Chance(LaunchPercent) || (attacker.Type.Submarine && random.Chance(SubmarineLaunchPercent));

    private void FireTorpedoes()
    {
        var salvo = new TorpedoSalvo(random, attacker.Type, game.GetDateInt());
        Write($"{attacker.Name} fires {(salvo.Size > 1 ? $"salvo of {salvo.Size} torpedoes" : "torpedo")} at {target.Name}");
        // Each torpedo of the salvo must be run, even after the target sinks, because the summary
        // compares the misses with the full size.
        for (int torpedo = 0; torpedo < salvo.Size; torpedo++)
        {
            if (salvo.RunNext(target.Type) is { } damage)
            {
                Strike(damage, SinkingPhrases.ShipTorpedo);
            }
        }

        Write($"\t{salvo.Summary()}");
    }

    // The rest of a salvo may strike a wreck, which sinks only once.
    private void Strike(float damage, IReadOnlyList<string> phrases)
    {
        bool wasAfloat = target.IsAfloat;
        if (target.Ship.ApplyDamage(damage) && wasAfloat)
        {
            Sink(damage, phrases);
        }
    }

    private void Sink(float blow, IReadOnlyList<string> phrases)
    {
        // Only the blow that sank the ship is counted here, not the damage it had taken before.
        targetSide.sunkDamage += blow;
        game.BookSinking(target.Fleet, target.Ship, phrases, AAR.CATEGORY_NAVALCOMBAT);
    }

    private void Write(string line) => report.AddLogLine(line, AAR.CATEGORY_NAVALCOMBAT);
}
