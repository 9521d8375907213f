/*
 * Goes through the friendly locations that lack ground strength and orders the best-fitting free
 * division to each, unless a mistake is drawn. It looks first for a division that its home can
 * spare outright, then for one whose loss leaves the home better off than the target is now. Both
 * searches share BestFit, which scores size and distance.
 */
using Brasswake.Core.Forces;

namespace Brasswake.Core.Ai.Land;

/// <summary>Sends one division to each under-defended location. The tallies are left as they were.</summary>
internal sealed class GarrisonPlanner(Planning planning)
{
    private const float WorstFit = 999_999;
    private const float HomelandDiscount = 0.4f;
    private const float MenPerKilometre = 2;

    public void Plan()
    {
        foreach (Assessment target in planning.Places.Friendly.Where(place => place.ExcessStrength < 0))
        {
            if (planning.MistakeMade())
            {
                planning.Log.Info($"AI makes mistake - forgets to reinforce {target}");
            }
            else if ((FindSurplus(target) ?? FindLessNeeded(target)) is { } troops)
            {
                planning.Give(troops.Division, target, Order.ORDER_MOVE_GROUND);
            }
        }
    }

    private Troops? FindSurplus(Assessment target) =>
        BestFit(target, troops => troops.Home.ExcessStrength > troops.Strength, HomelandDiscount);

    private Troops? FindLessNeeded(Assessment target)
    {
        // With a target at -1000, a division of 800 may leave a home at 500: the home falls to
        // -300, which is still the lesser lack.
        Troops? found = BestFit(target, troops => troops.Home.ExcessStrength - troops.Strength > target.ExcessStrength, 1);
        if (found is not null)
        {
            planning.Log.Info($"Moving troops from {found.Home} to reinforce higher priority base at {target}");
        }

        return found;
    }

    // The best fit fills the gap exactly from next door.
    private Troops? BestFit(Assessment target, Func<Troops, bool> available, float homelandFactor)
    {
        Troops? best = null;
        float bestMisfit = WorstFit;
        foreach (Troops troops in planning.Army.Where(troops => troops.IsFree && available(troops)))
        {
            // The lowest figure wins. For a target at -3000, a division of 2500 at distance 100
            // scores 500 + 200 = 700. The homeland factor of 0.4 brings that to 280 for a division
            // of the location's own nationality.
            float misfit = Math.Abs(target.ExcessStrength + troops.Strength) + (MenPerKilometre * troops.DistanceTo(target));
            misfit *= troops.Division.Nationality == target.Location.Nationality ? homelandFactor : 1;
            // A tie keeps the earlier division, and one that cannot move there never displaces a
            // worse fit that can.
            if (misfit < bestMisfit && planning.CanMove(troops, target))
            {
                (best, bestMisfit) = (troops, misfit);
            }
        }

        return best;
    }
}
