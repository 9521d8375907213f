using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Sea;

/// <summary>A task force's attack on the ships that carry a division, as they leave a place or come in to land.</summary>
internal sealed class TransportAttack(GameLogic game, TaskForce fleet, Division division)
{
    private static readonly Gunnery OnDeparture = new(PowerFactor: 3, LeastLuck: 0.5f, FirePerTank: 60, FirePerGun: 40);
    private static readonly Gunnery OnLanding = new(PowerFactor: 6, LeastLuck: 0, FirePerTank: 160, FirePerGun: 140);

    private readonly AAR report = game.ReportAt(fleet.Location);
    private readonly string side = Teams.GetDescriptor(fleet.Team);
    private readonly string enemySide = Teams.GetDescriptor(division.Team);
    private readonly bool inHomeWaters = fleet.Location.Team == fleet.Team;

    public void HarryDeparture()
    {
        if (Fire(OnDeparture, "leaving").Men > 0)
        {
            report.AddInvolvedDivision(division, ActionDisplayDivision.ROLE_LEAVING);
        }

        report.HistoryString.Add($"{side} fleet attacks {(inHomeWaters ? "retreating" : "departing")} {enemySide} forces");
    }

    public void InterceptLanding()
    {
        Fire(OnLanding, "en route to");
        report.HistoryString.Add(inHomeWaters
            ? $"{side} fleet intercepts invading {enemySide} forces"
            : $"{side} fleet intercepts {enemySide} reinforcements");
    }

    private TroopLosses Fire(Gunnery gunnery, string course)
    {
        report.AddInvolvedTaskForce(fleet, fleet.Index, attack: true, bombard: false, merchantAttack: false);
        TroopLosses losses = DrawLosses(gunnery).AtMost(division);
        float moraleLost = game.Inflict(division, losses, Unit.MORALE_LOSS_BOMBARDMENT, report);
        if (losses.Men > 0)
        {
            report.AddLogLine(
                $"{fleet.Name} attacks transport ships carrying {division.Name} {course} {fleet.Location.Name}; " +
                losses.Describe(moraleLost),
                AAR.CATEGORY_NAVALINTERCEPT);
        }

        return losses;
    }

    private TroopLosses DrawLosses(Gunnery gunnery)
    {
        float fire = fleet.TotalGunPower() * gunnery.PowerFactor;
        return new TroopLosses((int)Landed(), (int)(Landed() / gunnery.FirePerTank), (int)(Landed() / gunnery.FirePerGun));

        float Landed() => fire * game.Random.NextFloat(gunnery.LeastLuck, 1);
    }

    private sealed record Gunnery(float PowerFactor, float LeastLuck, float FirePerTank, float FirePerGun);
}
