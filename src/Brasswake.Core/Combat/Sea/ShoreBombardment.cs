/*
 * Turns a fleet's gun power into losses for each enemy division it faces. Fire draws the losses,
 * limits the men, passes the result through the shared caps, and then uses the allowed figures
 * alike for the harm done and for the report. The caps belong to the instance, so one instance
 * must serve all the fleets of a turn.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Sea;

/// <summary>
/// A turn's naval gunfire against troops ashore. Each fleet fires in full on every enemy division at its place, but all
/// fleets together can take only half of what a division has.
/// </summary>
internal sealed class ShoreBombardment(GameLogic game)
{
    private const float MonthlyShareOfGunPower = 0.2f;
    private const float GreatestShareOfMen = 0.8f;

    private static readonly Lethality Shelling = new(LeastLuck: 0.5f, FirePerMan: 1, FirePerTank: 100, FirePerGun: 40);

    private readonly LossCaps caps = new(game.uman.dvn);

    public void Fire(TaskForce fleet)
    {
        Division[] targets = [.. game.uman.dvn.Facing(fleet)];
        if (targets.Length == 0)
        {
            return;
        }

        AAR report = game.ReportAt(fleet.Location);
        // Gun power of 1000 over 3 months gives 1000 * 3 * 0.2 = 600, which is not divided among
        // the targets.
        float fire = fleet.TotalGunPower() * (game.TimeIncrement * MonthlyShareOfGunPower);
        foreach (Division division in targets)
        {
            TroopLosses losses = caps.Allow(division, DrawLosses(fire, division));
            float moraleLost = game.Inflict(division, losses, Unit.MORALE_LOSS_BOMBARDMENT, report);
            report.AddCombatant(division, ActionDisplayDivision.ROLE_DEFENDING, losses);
            report.AddLogLine($"{fleet.Name} bombards {division.Name}; {losses.Describe(moraleLost)}", AAR.CATEGORY_BOMBARD);
        }

        report.AddInvolvedTaskForce(fleet, fleet.Index, attack: false, bombard: true, merchantAttack: false);
        report.HistoryString.Add($"{fleet.Side} fleet bombards {fleet.EnemySide} ground forces");
    }

    private TroopLosses DrawLosses(float fire, Division division)
    {
        TroopLosses losses = Shelling.DrawLosses(fire, game.Random);
        // Limits the men alone, to 80% of present strength rounded down: 1001 men can lose at most
        // 800. Tanks and guns are left to the caps.
        return losses with { Men = Math.Min(losses.Men, (int)(GreatestShareOfMen * division.Strength)) };
    }
}
