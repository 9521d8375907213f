/*
 * Fires a fleet's guns at a division in transit, with separate weights for leaving and for
 * landing. Both entry points go through Fire, which draws and inflicts the losses, and then add
 * their own line of history. The entries go to the report of the fleet's location, so the fleet
 * should be where the division is leaving or landing.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Sea;

/// <summary>A task force's attack on the ships that carry a division, as they leave a place or come in to land.</summary>
internal sealed class TransportAttack(GameLogic game, TaskForce fleet, Division division)
{
    private const float DepartureSalvoes = 3;
    private const float LandingSalvoes = 6;

    private static readonly Lethality OnDeparture = new(LeastLuck: 0.5f, FirePerMan: 1, FirePerTank: 60, FirePerGun: 40);
    private static readonly Lethality OnLanding = new(LeastLuck: 0, FirePerMan: 1, FirePerTank: 160, FirePerGun: 140);

    private readonly AAR report = game.ReportAt(fleet.Location);

    public void HarryDeparture()
    {
        // The attack is made within this test; a division that loses no men is not listed as
        // involved, though the history still tells of the attack.
        if (Fire(DepartureSalvoes, OnDeparture, "leaving").Men > 0)
        {
            report.AddInvolvedDivision(division, ActionDisplayDivision.ROLE_LEAVING);
        }

        string leaving = fleet.OnHomeGround ? "retreating" : "departing";
        report.HistoryString.Add($"{fleet.Side} fleet attacks {leaving} {division.Side} forces");
    }

    public void InterceptLanding()
    {
        Fire(LandingSalvoes, OnLanding, "en route to");
        report.HistoryString.Add(fleet.OnHomeGround
            ? $"{fleet.Side} fleet intercepts invading {division.Side} forces"
            : $"{fleet.Side} fleet intercepts {division.Side} reinforcements");
    }

    private TroopLosses Fire(float salvoes, Lethality lethality, string course)
    {
        report.AddInvolvedTaskForce(fleet, fleet.Index, attack: true, bombard: false, merchantAttack: false);
        // Gun power of 1000 gives 3000 fire at a departure and 6000 at a landing. Losses stop at
        // what the division has: a draw of 900 men against 600 takes 600.
        TroopLosses losses = lethality.DrawLosses(fleet.TotalGunPower() * salvoes, game.Random).AtMost(division);
        float moraleLost = game.Inflict(division, losses, Unit.MORALE_LOSS_BOMBARDMENT, report);
        // Tanks or guns lost without any men are still inflicted, but get no line in the log.
        if (losses.Men > 0)
        {
            report.AddLogLine(
                $"{fleet.Name} attacks transport ships carrying {division.Name} {course} {fleet.Location.Name}; " +
                losses.Describe(moraleLost),
                AAR.CATEGORY_NAVALINTERCEPT);
        }

        return losses;
    }
}
