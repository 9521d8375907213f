/*
 * Runs four passes, each over the squadrons that the ones before left idle: support for landings,
 * strikes from carriers, reconnaissance by flying boats, and bombing. Each pass picks the first
 * place that passes its tests and its dice, so places early in the array are favoured. The landing
 * pass finds work only if the invasion stage has already set InvasionPlan on its targets. Strikes
 * sent through SendBombers also raise the count that escorts are later matched to.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Ai.Air;

/// <summary>Gives idle squadrons their missions: landing support, carrier strikes, reconnaissance and bombing.</summary>
internal sealed class AirStrikePlanner(Planning planning)
{
    /// <summary>The Catalinas, the Mavis, the Emily and the Canso, by catalogue position.</summary>
    private static readonly int[] FlyingBoats = [20, 21, 40, 41, 112];

    private readonly GameRandom random = planning.Random;
    /// <summary>
    /// These are the same Assessment objects that the other stages change, so plans and counts made
    /// since show up here.
    /// </summary>
    private readonly Assessment[] enemyBases = planning.Places.Enemy;

    public void Plan()
    {
        planning.IdleSquadrons.Each(SupportLanding);
        planning.IdleSquadrons.Where(squadron => squadron is { Carrier: not null, IsFighter: false }).Each(StrikeFromCarrier);
        planning.IdleSquadrons.Where(squadron => FlyingBoats.Contains(squadron.Type.DictionaryIndex)).Each(Reconnoitre);
        // Carrier bombers that found no ships get another chance here against land targets. Only
        // carrier fighters are kept out.
        planning.IdleSquadrons.Where(squadron => squadron is not { Carrier: not null, IsFighter: true }).Each(Bomb);
    }

    private void SupportLanding(Squadron squadron)
    {
        // A squadron ashore passes one time in three, one on a carrier one time in six.
        bool available = (squadron.Carrier is null || random.OneIn(2)) && random.OneIn(3);
        if (!available || FindLanding(squadron) is not { } target)
        {
            return;
        }

        // The mistake is drawn only once a target is found. The squadron stays idle, so the later
        // passes may still use it.
        if (planning.MistakeMade())
        {
            planning.Log.Info($"AI makes mistake - {squadron} fails to attack {target}");
        }
        else if (squadron.IsFighter)
        {
            // Fighters go through Give, as SendBombers would count them as bombers in need of an
            // escort.
            planning.Give(squadron, target, Order.ORDER_CAP);
            planning.Log.Info($"AI: Ordering {squadron} to protect troops landing in {target}");
        }
        else
        {
            planning.SendBombers(squadron, target, Order.ORDER_STRIKE);
            planning.Log.Info($"AI: Ordering {squadron} to bomb defences in {target}");
        }
    }

    private Assessment? FindLanding(Squadron squadron) =>
        enemyBases.FirstOrDefault(place => place.IsBeingInvaded && squadron.Reaches(place) && random.OneIn(2));

    private void StrikeFromCarrier(Squadron bombers)
    {
        // Torpedo bombers always qualify, while other types do so half the time.
        bool armedForShips = bombers.Type.Class == AircraftType.TORPEDO_BOMBER || random.OneIn(2);
        if (!armedForShips || planning.Overlooks(bombers))
        {
            return;
        }

        Assessment home = planning.HomeOf(bombers);
        // Ships at the carrier's own location come first and are attacked with no test of reach
        // and no coin toss.
        if (home.EnemyNavalPower > 0)
        {
            planning.SendBombers(bombers, home, Order.ORDER_NAVALSTRIKE);
        }
        else if (FindFleet(bombers) is { } target)
        {
            planning.Log.Info($"AI: Ordering {bombers} to attack ships in {target}");
            planning.Give(bombers, target, Order.ORDER_NAVALSTRIKE);
        }
    }

    /// <summary>
    /// This searches friendly locations too, so that ships lying off the side's own bases can be
    /// struck.
    /// </summary>
    private Assessment? FindFleet(Squadron bombers) =>
        planning.Places.All.FirstOrDefault(place => random.OneIn(2) && place.EnemyNavalPower > 0 && bombers.Reaches(place));

    private void Reconnoitre(Squadron scouts)
    {
        if (!planning.Overlooks(scouts) && enemyBases.FirstOrDefault(IsWorthALook) is { } target)
        {
            planning.Give(scouts, target, Order.ORDER_RECON);
            planning.Log.Info($"AI: Ordering {scouts} to recon {target}");
        }

        // With six places in reach, the chance that at least one is picked is about 67%.
        bool IsWorthALook(Assessment place) => random.OneIn(6) && scouts.Reaches(place);
    }

    // Fighters ashore go through the same draws, though no target ever suits them.
    private void Bomb(Squadron squadron)
    {
        if (random.OneIn(2) && !planning.Overlooks(squadron) && enemyBases.FirstOrDefault(IsTarget) is { } target)
        {
            planning.SendBombers(squadron, target, Order.ORDER_STRIKE);
            planning.Log.Info($"AI: Ordering {squadron} to bomb {target}");
        }

        bool IsTarget(Assessment place) => random.OneIn(2) && !squadron.IsFighter && squadron.Reaches(place);
    }
}
