/*
 * Places the auxiliary ships of a replay and moves its landing craft. The constructor asks the
 * display, side by side, whether a landing or shipping is shown, and fills two lists: ships that
 * stay where they were put, and craft that move. RunForTheBeach then advances the craft by one
 * frame, and Vessels joins both lists for drawing.
 */
using System.Numerics;
using Brasswake.Art.Ships;
using Brasswake.Art.Terrain;
using Brasswake.Core.Forces;
using Brasswake.Replay.Directing;

namespace Brasswake.Replay.Staging;

/// <summary>Both sides' transports and merchant ships, and the landing craft that run for the beach.</summary>
internal sealed class Flotilla
{
    private const float LandingSpeed = 0.3f;
    private const float Aground = 0.05f;

    /// <summary>The Allied craft, in two waves off the headland. The Japanese come from its other side.</summary>
    private static readonly Vector2[] Waves =
    [
        new(2.5f, 1.02f), new(2.2f, 0.72f), new(1.95f, 0.45f), new(1.75f, 0.18f),
        new(3.3f, 1.05f), new(3, 0.76f), new(2.75f, 0.48f), new(3.7f, 0.62f),
    ];

    private readonly Shoreline shoreline;
    private readonly List<Vessel> anchored = [];
    private readonly List<Vessel> landingCraft = [];

    public Flotilla(ActionDisplay display, Cast cast, Shoreline shoreline)
    {
        this.shoreline = shoreline;
        foreach (int team in (int[])[Teams.AXIS, Teams.ALLIED])
        {
            if (display.ShowsLanding(team))
            {
                // The waves are written for a side that heads left. A direction of -1 keeps (2.5,
                // 1.02) as it is, and a direction of 1 turns it into (-2.5, 1.02).
                var mirror = new Vector2(-StageLayout.Direction(team), 1);
                ShipPicture craft = cast.Of(Auxiliary.LandingCraft, team);
                landingCraft.AddRange(Waves.Select(start => new Vessel(craft, team, start * mirror)));
            }

            if (display.ShowsShipping(team))
            {
                Anchor(cast, team, Auxiliary.Merchant, Auxiliary.Transport, Auxiliary.Merchant);
            }
            else if (display.ShowsLanding(team))
            {
                Anchor(cast, team, Auxiliary.Transport, Auxiliary.Transport, Auxiliary.Transport);
            }
        }
    }

    /// <summary>
    /// The lists are joined anew at each enumeration, so a caller sees the positions of the latest
    /// step.
    /// </summary>
    public IEnumerable<Vessel> Vessels => anchored.Concat(landingCraft);

    public void RunForTheBeach(float frameTime)
    {
        for (int index = 0; index < landingCraft.Count; index++)
        {
            Vessel craft = landingCraft[index];
            // The bow is tested, not the centre, so a craft stops as its front reaches the
            // shallows.
            if (shoreline.Offshore(craft.Along(1)) > Aground)
            {
                // A vessel is immutable, so its moved copy takes its place in the list.
                landingCraft[index] = craft with { Position = craft.Position + (craft.Heading * LandingSpeed * frameTime) };
            }
        }
    }

    /// <summary>
    /// Zip pairs each ship with an anchorage slot and stops at the shorter of the two.
    /// </summary>
    private void Anchor(Cast cast, int team, params Auxiliary[] ships) => anchored.AddRange(ships.Zip(
        StageLayout.Anchorage(team), (ship, slot) => new Vessel(cast.Of(ship, team), team, StageLayout.ShipSlots(team)[slot])));
}
