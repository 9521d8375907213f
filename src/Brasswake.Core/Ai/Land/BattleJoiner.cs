/*
 * Marches each spare division into the most valued neighbouring location that is under attack,
 * which works only after the invasion stage has set InvasionPlan. Joiners leave that figure as it
 * is, but Dispatch lowers the tally of their home.
 */
namespace Brasswake.Core.Ai.Land;

/// <summary>Sends spare divisions overland into the attacks planned next door.</summary>
internal sealed class BattleJoiner(Planning planning)
{
    public void Plan()
    {
        foreach (Troops troops in planning.Army.Where(troops => troops.IsSpare))
        {
            if (NeighbouringBattle(troops) is not { } battle)
            {
                continue;
            }

            if (planning.MistakeMade())
            {
                planning.Log.Info($"AI makes mistake - {troops} does not reinforce {battle}");
            }
            else
            {
                planning.Dispatch(troops, battle);
                planning.Log.Info($"{troops} moving to join battle at {battle}");
            }
        }
    }

    /// <summary>
    /// Considers direct land neighbours only. MaxBy gives null when none qualifies.
    /// </summary>
    private Assessment? NeighbouringBattle(Troops troops) => troops.Home.Location.LandRoute
        .Select(next => planning.Places[next])
        .Where(next => next.IsBeingInvaded && planning.CanMove(troops, next))
        .MaxBy(next => next.LocationValue);
}
