using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Land;

/// <summary>Hands a place to the other side once its holder has too few men left there to keep it.</summary>
internal sealed class Capture(GameLogic game, Location location)
{
    /// <summary>A garrison of this many men or fewer gives way to any larger force.</summary>
    private const int TokenGarrison = 100;

    private readonly AAR report = game.ReportAt(location);
    private readonly int holder = location.Team;
    private readonly int attacker = Utilities.OtherTeam(location.Team);

    public void Resolve()
    {
        int garrison = game.uman.MenAt(location, holder);
        if (garrison <= TokenGarrison && game.uman.MenAt(location, attacker) > garrison)
        {
            ChangeHands();
            OverrunAirfields();
        }
    }

    private void ChangeHands()
    {
        location.Team = attacker;
        report.HistoryString.Add($"{(attacker == Teams.ALLIED ? "Allies capture" : "Japan captures")} {location.Name}");
        report.AddLogLine($"{Teams.GetDescriptor(attacker)} capture {location.Name}", AAR.CATEGORY_ENDTURN);
        report.Interesting = true;
    }

    private void OverrunAirfields()
    {
        foreach (Squadron squadron in game.uman.sqn.At(location, holder))
        {
            report.AddLogLine(
                $"{squadron.Name} destroyed on ground by {Teams.GetDescriptor(attacker)} forces", AAR.CATEGORY_ENDTURN);
            report.AddDestroyedUnit(squadron.Name, squadron.Team);
            game.uman.sqn.Remove(squadron);
        }
    }
}
