/*
 * Sets the enemy's patrolling fighters on each raider before it can carry out its mission. Meet
 * picks out the squadrons on a mission, and Approach goes through everyone over the target and
 * lets each interceptor fight its own duel, so that losses add up from one to the next. The
 * raider's willingness to go on depends on its mission. If it can no longer fight afterwards, its
 * mission is recorded as aborted.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Air;

/// <summary>The gauntlet that a mission runs over its target: every enemy fighter patrol there attacks it in turn.</summary>
internal sealed class Interception(GameRandom random, Airspace airspace)
{
    /// <summary>
    /// Halves the raider's rating in the duel.
    /// </summary>
    private const float LadenHandicap = 0.5f;
    private const float FighterRetreatThreshold = 0.75f;
    /// <summary>
    /// With the whole squadron as its limit, a raider would have to lose all its aircraft before
    /// breaking off, and then none is left to do so.
    /// </summary>
    private const float KamikazeRetreatThreshold = 1;
    private const float ReconRetreatThreshold = 0.2f;

    /// <summary>Does nothing unless the squadron is on a mission other than a patrol.</summary>
    public void Meet(Sortie raider)
    {
        // A squadron without an order fails the pattern as well, as it has no mission to match.
        if (raider is { CanFight: true, Squadron.Order.Type: { } mission and not (Order.ORDER_CAP or Order.ORDER_REBASE) })
        {
            Approach(raider, mission);
        }
    }

    /// <summary>
    /// The order is required: a fighter without one may defend itself against patrols, but doesn't
    /// intercept.
    /// </summary>
    private static bool IsInterceptor(Sortie sortie) =>
        sortie is { CanFight: true, Type.IsFighter: true, Squadron.Order.Type: Order.ORDER_CAP };

    private static void ReportOutcome(Sortie raider, int mission)
    {
        raider.Narrate($"{raider.EnemySide} fighters intercept {raider.Side} aircraft");
        if (!raider.CanFight)
        {
            // Only an aborted mission is recorded here; a raider that gets through still has its
            // mission to fly.
            raider.Record(RaiderRole(mission), ActionDisplaySquadron.FATE_ABORT);
        }
    }

    private static int RaiderRole(int mission) => mission switch
    {
        Order.ORDER_NAVALSTRIKE => ActionDisplaySquadron.ROLE_NAVALSTRIKE,
        Order.ORDER_KAMIKAZE => ActionDisplaySquadron.ROLE_KAMIKAZE,
        Order.ORDER_RECON => ActionDisplaySquadron.ROLE_RECON,
        _ => ActionDisplaySquadron.ROLE_STRIKE,
    };

    private void Approach(Sortie raider, int mission)
    {
        string missionName = Order.GetDescription(mission).ToLowerInvariant();
        raider.Write($"{raider.Name} ({raider.Type.Name}) approaches {raider.Location.Name} on {missionName} mission");
        bool intercepted = false;
        foreach (Sortie other in airspace.At(raider.Location))
        {
            // Fighters give chase to a raider that has turned back too, though they can no longer hurt it.
            if (other.Team != raider.Team && IsInterceptor(other) && raider.Flying > 0)
            {
                Intercept(other, raider, mission);
                intercepted = true;
            }
        }

        if (intercepted)
        {
            ReportOutcome(raider, mission);
        }
    }

    private void Intercept(Sortie fighter, Sortie raider, int mission)
    {
        raider.Report.AddLogLine($"{raider.Name} intercepted by {fighter.Name}", AAR.CATEGORY_INTERCEPT);
        float raiderThreshold = DrawRetreatThreshold(mission);
        // Gives 0.65 to 0.85: of 20 fighters, 13 to 17 must fall before the squadron thinks of
        // leaving, plus the duel's own small draw.
        float fighterThreshold = FighterRetreatThreshold + random.NextFloat(-0.1f, 0.1f);
        fighter.Attack(fighterThreshold, raider, LadenHandicap, raiderThreshold, AAR.CATEGORY_INTERCEPT);
        fighter.Record(mission is Order.ORDER_NAVALSTRIKE or Order.ORDER_KAMIKAZE
            ? ActionDisplaySquadron.ROLE_INTERCEPT_NAVALSTRIKE
            : ActionDisplaySquadron.ROLE_INTERCEPT_STRIKE);
    }

    private float DrawRetreatThreshold(int mission)
    {
        // Drawn for every mission, even where it goes unused. Moving it into the last case would
        // change how many random numbers are used, and with them all later draws.
        float drawn = random.NextFloat(0.2f, 0.5f);
        return mission switch
        {
            Order.ORDER_KAMIKAZE => KamikazeRetreatThreshold,
            Order.ORDER_RECON => ReconRetreatThreshold,
            _ => drawn,
        };
    }
}
