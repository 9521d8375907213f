/*
 * Makes three passes over the squadrons without an order: bombers may strike ships, those still
 * idle may change base, and fighters still idle may fly escort. IdleSquadrons is read afresh as
 * each pass runs, so a squadron ordered in one pass drops out of the next. The escort pass must
 * follow the strikes, because it works off the BombersSent counts that SendBombers raises here and
 * in earlier stages.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Orders;

namespace Brasswake.Core.Ai.Air;

/// <summary>Finds work for the squadrons that are still idle: strikes on shipping, a better base, or escort duty.</summary>
internal sealed class AirReservePlanner(Planning planning)
{
    private const int RebaseDraws = 10;
    private const int RebasePercent = 50;
    private const int KamikazePercent = 60;

    private readonly GameRandom random = planning.Random;

    public void Plan()
    {
        planning.IdleSquadrons.Where(squadron => !squadron.IsFighter).Each(StrikeShips);
        planning.IdleSquadrons.Each(Rebase);
        planning.IdleSquadrons.Where(squadron => squadron.IsFighter).Each(Escort);
    }

    private void StrikeShips(Squadron bombers)
    {
        if (random.OneIn(2)
            && !planning.Overlooks(bombers)
            && FindTarget(bombers, place => place.EnemyNavalPower > 0) is { } target)
        {
            // Once Japan is behind, the dice are cast even before the time for kamikazes has come.
            bool kamikaze = planning.Game.IsJapanOutproduced(planning.Side.team) && random.Chance(KamikazePercent)
                && planning.Game.AllowsKamikazes(planning.Side.team) && bombers.Nationality == Nations.JAPAN;
            planning.SendBombers(bombers, target, kamikaze ? Order.ORDER_KAMIKAZE : Order.ORDER_NAVALSTRIKE);
            planning.Log.Info($"AI: Ordering {bombers} to attack ships at {target}");
        }
    }

    private void Rebase(Squadron squadron)
    {
        Assessment home = planning.HomeOf(squadron);
        // A fighter may leave only if the tally stays at zero or above: strength 20 can go from an
        // excess of 20, but not from 19. Other squadrons face just the dice.
        if ((squadron.IsFighter && squadron.AAStrength() > home.ExcessAA) || !random.Chance(RebasePercent))
        {
            return;
        }

        if (planning.ShopAround(planning.Places.Friendly, RebaseDraws, home.LocationValue, _ => true) is { } better)
        {
            // The tally drops at once, so the next fighter at this base is measured against what
            // remains.
            home.ExcessAA -= squadron.IsFighter ? squadron.AAStrength() : 0;
            planning.Give(squadron, better, Order.ORDER_REBASE);
            planning.Log.Info($"{squadron} rebasing to {better} (more interesting)");
        }
    }

    private void Escort(Squadron fighters)
    {
        if (!planning.Overlooks(fighters) && FindTarget(fighters, place => place.BombersSent > 0) is { } target)
        {
            planning.Give(fighters, target, Order.ORDER_CAP);
            // Each escort covers one bomber squadron. Once the count is 0, the place no longer
            // suits later fighters.
            target.BombersSent--;
            planning.Log.Info(
                $"AI: Ordering {fighters} to escort bombers over {target} ({target.BombersSent} unescorted bombers remaining)");
        }
    }

    /// <summary>
    /// The coin is tossed for each place in turn, so the first suitable one is taken half the time
    /// and the second a quarter. The result can be null even when targets are in reach.
    /// </summary>
    private Assessment? FindTarget(Squadron squadron, Func<Assessment, bool> suits) =>
        planning.Places.Enemy.FirstOrDefault(place => random.OneIn(2) && suits(place) && squadron.Reaches(place));
}
