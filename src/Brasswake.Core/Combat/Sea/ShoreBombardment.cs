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
    private const float FirePerTank = 100;
    private const float FirePerGun = 40;
    private const float GreatestShareOfMen = 0.8f;

    private readonly Dictionary<Division, TroopLosses> allowances = [];

    public void Fire(TaskForce fleet)
    {
        Division[] targets = [.. game.uman.dvn.At(fleet.Location).Where(division => division.Team != fleet.Team)];
        if (targets.Length == 0)
        {
            return;
        }

        AAR report = game.ReportAt(fleet.Location);
        float fire = fleet.TotalGunPower() * (game.TimeIncrement * MonthlyShareOfGunPower);
        foreach (Division division in targets)
        {
            TroopLosses losses = Allow(division, DrawLosses(fire, division));
            float moraleLost = game.Inflict(division, losses, Unit.MORALE_LOSS_BOMBARDMENT, report);
            report.AddDefender(division, losses);
            report.AddLogLine($"{fleet.Name} bombards {division.Name}; {losses.Describe(moraleLost)}", AAR.CATEGORY_BOMBARD);
        }

        report.AddInvolvedTaskForce(fleet, fleet.Index, attack: false, bombard: true, merchantAttack: false);
        report.HistoryString.Add(
            $"{Teams.GetDescriptor(fleet.Team)} fleet bombards {Teams.GetDescriptor(targets[0].Team)} ground forces");
    }

    private TroopLosses DrawLosses(float fire, Division division)
    {
        return new TroopLosses(
            (int)Math.Min((int)Landed(), GreatestShareOfMen * division.Strength),
            (int)(Landed() / FirePerTank),
            (int)(Landed() / FirePerGun));

        float Landed() => game.Random.NextFloat(0.5f, 1) * fire;
    }

    /// <summary>Cuts the losses to what is left of the division's allowance, and takes them off it.</summary>
    private TroopLosses Allow(Division division, TroopLosses losses)
    {
        TroopLosses allowance = allowances.GetValueOrDefault(
            division, new TroopLosses(division.Strength / 2, division.Armour / 2, division.Guns / 2));
        TroopLosses allowed = losses.AtMost(allowance);
        allowances[division] = allowance - allowed;
        return allowed;
    }
}
