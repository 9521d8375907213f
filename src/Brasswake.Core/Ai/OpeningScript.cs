/*
 * Acts only in the turn that IsJapansOpening recognises, and does nothing in any other. It gives
 * the squadrons at four named locations a fixed target each, then sends the task forces at Midway
 * to Tokyo. As the first stage to run, it settles these units before the later stages look for
 * idle ones.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;

namespace Brasswake.Core.Ai;

/// <summary>Japan's blows of December 1941, at Pearl Harbour, Singapore and Luzon.</summary>
internal sealed class OpeningScript(Planning planning)
{
    // The Kido Butai's launching point has no place on the map, so it starts at Midway.
    private const string CarrierStation = "Midway";

    public void Plan()
    {
        if (!planning.IsJapansOpening)
        {
            return;
        }

        planning.Log.Info("AI: December 1941 attacks!");
        foreach (Squadron squadron in planning.Squadrons)
        {
            // Squadrons based anywhere else get null and stay free for the later stages.
            if (TargetFrom(squadron.Location) is { } target)
            {
                planning.Game.AddOrder(squadron, target, Mission(squadron, target));
            }
        }

        if (Find("Tokyo") is { } home)
        {
            foreach (TaskForce carriers in planning.TaskForces.Where(taskForce => taskForce.Location.Name == CarrierStation))
            {
                planning.Game.AddOrder(carriers, home, Order.ORDER_MOVE_SEA);
            }
        }
    }

    private Location? TargetFrom(Location airfield) => airfield.Name switch
    {
        CarrierStation => Find("Pearl Harbour"),
        "Bangkok" or "Saigon" => Find("Singapore"),
        "Taipei" => Find("Luzon"),
        _ => null,
    };

    private int Mission(Squadron squadron, Location target)
    {
        if (squadron.IsFighter)
        {
            return Order.ORDER_CAP;
        }

        // Bombers bound for Luzon, torpedo bombers aside, split evenly between ground and naval
        // strikes. For the other targets no coin is tossed and the strike is naval.
        bool mayBombAirfields = target.Name == "Luzon" && squadron.Type.Class != AircraftType.TORPEDO_BOMBER;
        return mayBombAirfields && !planning.Random.OneIn(2) ? Order.ORDER_STRIKE : Order.ORDER_NAVALSTRIKE;
    }

    private Location? Find(string name) => planning.Game.lman.GetLocation(name);
}
