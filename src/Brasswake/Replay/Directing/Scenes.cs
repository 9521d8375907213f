using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;

namespace Brasswake.Replay.Directing;

/// <summary>The scenes of a replay, in the order in which they are played.</summary>
internal static class Scenes
{
    public const int SCENE_CAP = 0;
    public const int SCENE_AXIS_NAVAL_STRIKE = 1;
    public const int SCENE_ALLIED_NAVAL_STRIKE = 2;
    public const int SCENE_SURFACE = 3;
    public const int SCENE_GROUND = 4;
    public const int Count = 5;

    /// <summary>For each scene, whether any of the records calls for it.</summary>
    public static bool[] Shown(
        IEnumerable<ActionDisplaySquadron> squadrons,
        IEnumerable<ActionDisplayDivision> divisions,
        IEnumerable<ActionDisplayTaskForce> taskForces)
    {
        HashSet<int?> chosen = [.. squadrons.Select(Of), .. divisions.Select(Of), .. taskForces.Select(Of)];
        return [.. Enumerable.Range(0, Count).Select(scene => chosen.Contains(scene))];
    }

    /// <summary>The scene that a squadron flies in, if any.</summary>
    public static int? Of(ActionDisplaySquadron squadron) => squadron.Role switch
    {
        ROLE_CAP => SCENE_CAP,
        ROLE_NAVALSTRIKE or ROLE_KAMIKAZE => StrikeAgainst(Utilities.OtherTeam(squadron.Team)),
        ROLE_INTERCEPT_NAVALSTRIKE => StrikeAgainst(squadron.Team),
        ROLE_STRIKE or ROLE_NUCLEARSTRIKE or ROLE_INTERCEPT_STRIKE or ROLE_RECON => SCENE_GROUND,
        _ => null,
    };

    /// <summary>The scene that a division calls for, if any: defenders alone are nothing to watch.</summary>
    public static int? Of(ActionDisplayDivision division) => division.Role switch
    {
        ActionDisplayDivision.ROLE_LANDING or ActionDisplayDivision.ROLE_LEAVING => SCENE_SURFACE,
        ActionDisplayDivision.ROLE_ATTACKING => SCENE_GROUND,
        _ => null,
    };

    public static int? Of(ActionDisplayTaskForce taskForce) =>
        taskForce.Attack || taskForce.Bombard || taskForce.MerchantAttack ? SCENE_SURFACE : null;

    /// <summary>The scene in which a side's ships are attacked from the air.</summary>
    public static int StrikeAgainst(int team) => team == Teams.ALLIED ? SCENE_AXIS_NAVAL_STRIKE : SCENE_ALLIED_NAVAL_STRIKE;
}
