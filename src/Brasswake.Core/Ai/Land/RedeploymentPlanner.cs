/*
 * Gives each spare division a few random looks at the map and moves it to the most valued friendly
 * location found that beats its home.
 */
namespace Brasswake.Core.Ai.Land;

/// <summary>Drifts the remaining spare divisions towards the side's more valued locations.</summary>
internal sealed class RedeploymentPlanner(Planning planning)
{
    private const int Draws = 10;

    public void Plan()
    {
        foreach (Troops troops in planning.Army.Where(troops => troops.IsSpare))
        {
            // Draws that hit enemy or unreachable places are lost, so a division may stay put
            // although a better place exists.
            Assessment? better = planning.ShopAround(
                planning.Places.All,
                Draws,
                troops.Home.LocationValue,
                place => place.Friendly && planning.CanMove(troops, place));
            if (better is not null)
            {
                planning.Dispatch(troops, better);
                planning.Log.Info($"{troops} moving to {better}");
            }
        }
    }
}
