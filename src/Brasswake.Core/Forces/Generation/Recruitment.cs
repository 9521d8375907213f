/*
 * Settles the nationality of new divisions, squadrons and task forces from who holds the place,
 * whose land it is and which nation was asked for. LocalNation gives the common answer, and each
 * public method then adapts it to its kind of unit. Divisions and squadrons may also depend on a
 * random draw, so the same place can give different answers, whereas task forces use no chance.
 */
using Brasswake.Core.Map;

namespace Brasswake.Core.Forces.Generation;

/// <summary>Decides which nation a unit raised at a place belongs to. None means that the place raises no such unit.</summary>
internal sealed class Recruitment(ForceRules rules, GameCalendar calendar, GameRandom random)
{
    private const string ChinaCampaign = "SinoJapanese";
    private const int UnitedFrontYear = 1938;
    private const int CommunistPercent = 30;

    /// <summary>
    /// In the campaign named above, from 1938 on, a Republic of China division has a 30 percent
    /// chance of being Communist instead. The draw comes last in the condition, so random numbers
    /// are used up only when it matters; reordering the tests would shift later draws.
    /// </summary>
    public int DivisionNation(Location location, int asked)
    {
        int nation = LocalNation(location, asked, liberatorOfManchuria: Nations.COMMUNIST_CHINA);
        bool unitedFront = rules.Campaign == ChinaCampaign && calendar.Year >= UnitedFrontYear;
        return nation == Nations.REPUBLIC_OF_CHINA && unitedFront && FallsToCommunists() ? Nations.COMMUNIST_CHINA : nation;
    }

    /// <summary>
    /// Communist China raises no squadrons, and a Republic of China request fails 30 percent of the
    /// time, in any campaign and year. Callers must expect null even where an earlier call
    /// succeeded.
    /// </summary>
    public int? SquadronNation(Location location, int asked) =>
        LocalNation(location, asked, liberatorOfManchuria: Nations.REPUBLIC_OF_CHINA) switch
        {
            Nations.COMMUNIST_CHINA => null,
            Nations.REPUBLIC_OF_CHINA when FallsToCommunists() => null,
            Nations.PHILIPPINES => Nations.US,
            Nations.MENGJIANG or Nations.MANCHUKUO => Nations.JAPAN,
            Nations.MONGOLIA => Nations.USSR,
            int nation => nation,
        };

    public static int? TaskForceNation(Location location, int asked)
    {
        // Unlike for the other units, a nation asked for with a number of 0 or more is taken
        // before the place's own.
        int nation = asked >= 0 ? asked : LocalNation(location, asked, liberatorOfManchuria: Nations.REPUBLIC_OF_CHINA);
        // The navy test looks at the nation before any substitution below, so a request for
        // Thailand yields nothing even at a place held by the Axis.
        if (location.LandLocked || !HasNavy(nation))
        {
            return null;
        }

        if (location.Team == Teams.AXIS)
        {
            return Nations.JAPAN;
        }

        // At a place of Japanese nationality not held by the Axis, the fleet is American even if
        // another nation was asked for.
        return nation == Nations.PHILIPPINES || location.Nationality == Nations.JAPAN ? Nations.US : nation;
    }

    /// <summary>
    /// A place still held by its own side raises its own nation's units, and the request is
    /// ignored. Only in a place held by another side does the request count, and GENERIC leaves the
    /// choice to the table below.
    /// </summary>
    private static int LocalNation(Location location, int asked, int liberatorOfManchuria)
    {
        if (Nations.GetTeam(location.Nationality) == location.Team)
        {
            return location.Nationality;
        }

        if (asked != Nations.GENERIC)
        {
            return asked;
        }

        // The arms are tried in order, so an Axis holder gives Japan before the nationality is
        // looked at. Manchukuo held by another team gives the caller's choice: Communist China for
        // divisions, the Republic for squadrons and fleets.
        return (location.Team, location.Nationality) switch
        {
            (Teams.AXIS, _) => Nations.JAPAN,
            (_, Nations.AZAD_HIND or Nations.THAILAND) => Nations.BRITAIN,
            (_, Nations.MANCHUKUO or Nations.MENGJIANG) => liberatorOfManchuria,
            _ => Nations.US,
        };
    }

    private static bool HasNavy(int nation) => nation is not (
        Nations.COMMUNIST_CHINA or Nations.REPUBLIC_OF_CHINA or Nations.CANADA or Nations.THAILAND
        or Nations.MANCHUKUO or Nations.MENGJIANG or Nations.MONGOLIA or Nations.AZAD_HIND);

    private bool FallsToCommunists() => random.Chance(CommunistPercent);
}
