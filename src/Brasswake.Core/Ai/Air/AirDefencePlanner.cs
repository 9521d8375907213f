/*
 * Makes one pass over the squadrons on home ground and lets dice choose between a patrol over the
 * base, a move to an exposed base, a sweep over an enemy place and a move to a more valued one.
 * Consider takes these steps in that order, and the last ones ask for a squadron that still has no
 * order. The ExcessAA tallies are shared state: reinforcing shifts strength between two of them,
 * so squadrons later in the pass are judged by the new figures.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Ai.Air;

/// <summary>Sets fighters on patrol, and moves the squadrons that a base can spare to where they are wanted more.</summary>
internal sealed class AirDefencePlanner(Planning planning)
{
    private const int RebaseDraws = 5;
    private const int ReinforcePercent = 40;
    private const int HomePatrolPercent = 20;
    private const int SweepPercent = 20;
    private const int RebasePercent = 50;
    private const int FalseAlarmPercent = 30;
    private const float LocalPatrolBelow = 30;
    private const float LeastRestlessness = 50;
    private const float RestlessnessPerAggression = 0.5f;

    private readonly GameRandom random = planning.Random;

    public void Plan()
    {
        foreach (Squadron squadron in planning.Squadrons.Where(squadron => squadron.OnHomeGround))
        {
            if (!Consider(squadron, planning.HomeOf(squadron)))
            {
                return;
            }
        }
    }

    /// <summary>False once a spare fighter has taken up a patrol over its own base, which ends the pass for all.</summary>
    private bool Consider(Squadron squadron, Assessment home)
    {
        ConsiderLocalPatrol(squadron, home);
        // The base must hold more than this squadron's own strength to let it go. With a strength
        // of 30, an excess of 30 keeps it and 31 frees it for the steps below.
        if (home.ExcessAA <= squadron.AAStrength())
        {
            return true;
        }

        ConsiderReinforcing(squadron, home);
        if (squadron is { IsFighter: true, Order: null })
        {
            if (random.Chance(HomePatrolPercent))
            {
                Patrol(squadron, home);
                return false;
            }

            ConsiderSweep(squadron);
        }

        // For squadrons that are not fighters this is the one step that can give an order, as the
        // earlier ones all ask for IsFighter.
        ConsiderBetterBase(squadron, home);
        return true;
    }

    // The more aggressive the side, the fewer fighters it keeps at home.
    private void ConsiderLocalPatrol(Squadron squadron, Assessment home)
    {
        // An aggression of 0 gives a range of 0 to 50, so an even draw falls below 30 about 60% of
        // the time. An aggression of 100 widens the range to 100 and cuts that to 30%.
        float aggression = AI.AggressionFactor * planning.Side.ScenarioAggression;
        float restlessness = LeastRestlessness + (aggression * RestlessnessPerAggression);
        if (squadron.IsFighter && random.NextFloat(0, restlessness) < LocalPatrolBelow && SeemsThreatened(home))
        {
            planning.Log.Info($"AI: Ordering {squadron} to perform local CAP over {home}");
            planning.Give(squadron, home, Order.ORDER_CAP);
        }
    }

    private void ConsiderReinforcing(Squadron squadron, Assessment home)
    {
        bool willing = squadron is { IsFighter: true, Carrier: null } && random.Chance(ReinforcePercent);
        if (!willing || FindExposedBase(home) is not { } exposed)
        {
            return;
        }

        if (planning.MistakeMade())
        {
            planning.Log.Info($"AI makes mistake - {squadron} fails to reinforce {exposed}");
            return;
        }

        // Both tallies move at once, so a base at -50 that is sent 20 stands at -30 and can still
        // attract the next fighter. At zero or above it no longer counts as exposed.
        home.ExcessAA -= squadron.AAStrength();
        exposed.ExcessAA += squadron.AAStrength();
        Rebase(squadron, exposed);
    }

    private Assessment? FindExposedBase(Assessment home) =>
        planning.Places.Friendly.FirstOrDefault(place => place.ExcessAA < 0 && SeemsThreatened(place) && place != home);

    private void ConsiderSweep(Squadron fighter)
    {
        if (planning.Places.Enemy.FirstOrDefault(Appeals) is { } target)
        {
            Patrol(fighter, target);
        }

        // A place within reach passes 20% of the time if InNavalRange is set, and otherwise 20% of
        // 30%, or 6%.
        bool Appeals(Assessment place) => fighter.Reaches(place) && random.Chance(SweepPercent) && SeemsThreatened(place);
    }

    private void ConsiderBetterBase(Squadron squadron, Assessment home)
    {
        if (squadron is { Order: null, Carrier: null }
            && planning.ShopAround(planning.Places.All, RebaseDraws, home.LocationValue, Appeals) is { } better)
        {
            Rebase(squadron, better);
        }

        // The draws are made from the whole map, so one that lands on an enemy place is wasted.
        bool Appeals(Assessment place) => place.Friendly && random.Chance(RebasePercent) && SeemsThreatened(place);
    }

    /// <summary>
    /// The dice come first and are cast anew at each call, so the same place may seem threatened to
    /// one squadron and quiet to the next.
    /// </summary>
    private bool SeemsThreatened(Assessment place) => random.Chance(FalseAlarmPercent) || place.InNavalRange;

    private void Patrol(Squadron fighter, Assessment place)
    {
        planning.Log.Info($"AI: Ordering {fighter} to perform CAP over {place}");
        planning.Give(fighter, place, Order.ORDER_CAP);
    }

    private void Rebase(Squadron squadron, Assessment place)
    {
        planning.Log.Info($"AI: Ordering {squadron} to rebase to {place}");
        planning.Give(squadron, place, Order.ORDER_REBASE);
    }
}
