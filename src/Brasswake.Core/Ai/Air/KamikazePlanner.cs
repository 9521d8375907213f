using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Orders;

namespace Brasswake.Core.Ai.Air;

/// <summary>Once Japan is losing the race of industry, throws squadrons at the warships lying off their own bases.</summary>
internal sealed class KamikazePlanner(Planning planning)
{
    private const int AttackPercent = 30;

    public void Plan()
    {
        if (!planning.Game.AllowsKamikazes(planning.Side.team))
        {
            return;
        }

        foreach (Squadron squadron in planning.Squadrons.Where(squadron => squadron.Nationality == Nations.JAPAN))
        {
            Assessment home = planning.HomeOf(squadron);
            if (home.EnemySurfacePower > 0 && planning.Random.Chance(AttackPercent))
            {
                planning.Log.Info($"AI: Ordering {squadron} to perform kamikaze attack at {home}");
                planning.Give(squadron, home, Order.ORDER_KAMIKAZE);
            }
        }
    }
}
