/*
 * Sends a squadron against each enemy division found at its location when the strike was created.
 * Fly calls Bomb for one division after another, and flak losses build up in the sortie, so later
 * divisions face fewer aircraft. Bomb draws general and anti-tank damage, turns them into men,
 * guns and tanks lost, and passes these through strikeCaps before the game inflicts them.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air.Strikes;

/// <summary>A squadron spreading its bombs over the enemy divisions at its target, through the flak of each.</summary>
internal sealed class GroundStrike(GameLogic game, Sortie sortie, LossCaps strikeCaps)
{
    private const float BombEffect = 0.2f;
    private const float AntiTankEffect = 0.15f;
    private const float EntrenchmentForFullCover = 250;
    private const float AverageManeuverability = 60;
    private const float AverageCalibre = 20;
    private const float BombLoadPerArmament = 20;
    private const int DamagePerGun = 500;
    private const int DamagePerTank = 200;

    private readonly GameRandom random = game.Random;
    private readonly AircraftType type = sortie.Type;
    /// <summary>
    /// Kept as an array because DrawKills divides by its length: the share per division stays the
    /// same throughout the strike.
    /// </summary>
    private readonly Division[] targets = [.. game.uman.dvn.Facing(sortie.Squadron)];

    private float Agility => type.Maneuverability / AverageManeuverability;

    /// <summary>Heavy bombers and big formations fly higher, and are harder to hit.</summary>
    private int ShotsPerFlakHit => 2 * (int)((type.BombLoad / 100) + 12 + sortie.Squadron.Strength);

    public void Fly()
    {
        foreach (Division division in targets)
        {
            Bomb(division);
        }
    }

    private void Bomb(Division division)
    {
        // Flak must come first, since the damage draws below read what is still flying.
        int flakLosses = sortie.TakeFlak(division.Guns * game.TimeIncrement, ShotsPerFlakHit);
        // Entrenchment 50 lets 80 per cent of the damage through, and 250 or more none. Damage of
        // 1 or less means no losses at all, tanks included, although cover does not reduce the
        // anti-tank figure itself.
        float damage = DrawDamage() * (1 - (division.Entrenchment / EntrenchmentForFullCover));
        float antiTank = DrawAntiTankDamage();
        TroopLosses losses = strikeCaps.Allow(division, damage > 1 ? DrawLosses(damage, antiTank) : default);
        float moraleLost = game.Inflict(division, losses, Unit.MORALE_LOSS_AIRSTRIKE, sortie.Report);
        sortie.Report.AddCombatant(division, ActionDisplayDivision.ROLE_DEFENDING, losses);
        if (losses.Men > 0)
        {
            string flak = flakLosses > 0 ? $". {sortie.DescribeFlak(flakLosses)}" : "";
            sortie.Write($"{sortie.Name} bombs {division.Name}; {losses.Describe(moraleLost)}{flak}");
        }

        sortie.Record(ActionDisplaySquadron.ROLE_STRIKE);
        sortie.Narrate($"{sortie.Side} aircraft strike {sortie.EnemySide} ground forces");
    }

    /// <summary>
    /// Level bombers count by bomb load alone; other classes gain from agility and add their guns,
    /// but have a wider spread of luck.
    /// </summary>
    private float DrawDamage() => type.Class == AircraftType.LEVEL_BOMBER
        ? random.NextFloat(0.8f, 1.2f) * type.BombLoad * sortie.Flying * BombEffect
        : (Agility * random.NextFloat(0.6f, 1.4f) * type.BombLoad * sortie.Flying * BombEffect) + (type.Armament * sortie.Flying);

    private float DrawAntiTankDamage()
    {
        float weapons = type.BombLoad + (type.Armament * BombLoadPerArmament);
        float firepower = Agility * random.NextFloat(0.8f, 1.2f) * weapons * sortie.Flying;
        return type.MaxWeaponCalibre / AverageCalibre * firepower * AntiTankEffect;
    }

    private TroopLosses DrawLosses(float damage, float antiTank)
    {
        int men = DrawKills(damage, damagePerKill: 1, monthlyRate: 0.07f);
        // Guns are at risk only when damage is above 500, and tanks only when anti-tank damage is
        // above 200; a weaker attack costs men alone.
        int guns = damage / DamagePerGun > 1 ? DrawKills(damage, DamagePerGun, monthlyRate: 0.5f) : 0;
        int tanks = antiTank / DamagePerTank > 1 ? DrawKills(antiTank, DamagePerTank, monthlyRate: 1) : 0;
        return new TroopLosses(men, tanks, guns);
    }

    /// <summary>
    /// Damage 6,000 over three divisions with a TimeIncrement of 1 gives 2,000 * 0.07 * (0.5 to 1),
    /// so 70 to 140 men. Fractions are cut off.
    /// </summary>
    private int DrawKills(float damage, int damagePerKill, float monthlyRate) =>
        (int)(damage / (damagePerKill * targets.Length) * (random.NextFloat(0.5f, 1) * (game.TimeIncrement * monthlyRate)));
}
