/*
 * Raises masts and periscopes, and lists their tips in ship.Mastheads. Step chooses the lower mast
 * by the kind of gear, then sets the topmast and two yards on the point where it ends; the helpers
 * return such points as the foot of the next piece. One thickness, worked out from the beam,
 * scales the rigged tubes.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Design;
using Brasswake.Art.Ships.Pieces;

namespace Brasswake.Art.Ships.Building;

/// <summary>Steps a ship's masts.</summary>
internal sealed class Masts(ShipModel ship)
{
    /// <summary>The beam, in metres, from which a tripod carries a fighting top.</summary>
    private const float FightingTopBeam = 19;

    private readonly float thickness = 0.16f + (0.013f * ship.Plan.Beam);

    public void Step(Gear kind, Vector3 foot, float height)
    {
        // The height is split into 68 percent lower mast and 32 percent topmast: 20 gives 13.6 and
        // 6.4. A tripod or cage puts a platform or top between them, so its masthead ends higher
        // than the height asked for.
        Vector3 rise = height * new Vector3(-0.5f * ship.Plan.Rake, 0, 1);
        Vector3 hounds = kind switch
        {
            Gear.Tripod => StepTripod(foot, 0.68f * rise),
            Gear.Cage => StepCage(foot, 0.68f * rise),
            _ => ship.Rig(foot, 0.68f * rise, 1.3f * thickness),
        };
        // A derrick takes the plain pole of the default case above and gains its booms here.
        if (kind == Gear.Derrick)
        {
            RigBooms(foot, height);
        }

        Vector3 head = ship.Rig(hounds, 0.32f * rise, 0.7f * thickness);
        CrossYard(Vector3.Lerp(hounds, head, 0.15f), 0.2f * height);
        CrossYard(Vector3.Lerp(hounds, head, 0.65f), 0.11f * height);
        ship.Mastheads.Add(head);
    }

    public void RaisePeriscopes(Vector3 tower)
    {
        Vector3 shears = ship.Raise(Footprints.Oval(2.6f, 0.8f), tower, 1.6f, taper: 0.7f);
        ship.Rig(shears + (0.5f * Vector3.UnitX), 2 * Vector3.UnitZ, thickness);
        // Only the taller periscope counts as a masthead.
        ship.Mastheads.Add(ship.Rig(shears - (0.5f * Vector3.UnitX), 3.6f * Vector3.UnitZ, thickness));
    }

    private Vector3 StepTripod(Vector3 foot, Vector3 rise)
    {
        foreach (int side in Sides.Both)
        {
            // Taking the splay off the rise again brings both legs to the point where the main
            // pole ends.
            Vector3 splay = rise.Z * new Vector3(-0.18f, side * 0.12f, 0);
            ship.Rig(foot + splay, rise - splay, 1.1f * thickness);
        }

        Vector3 hounds = ship.Rig(foot, rise, 1.5f * thickness);
        bool heavy = ship.Plan.Beam > FightingTopBeam && !ship.Plan.IsCarrier;
        return heavy ? BuildTop(hounds) : ship.Raise(Footprints.Disc(6 * thickness), hounds, 2 * thickness);
    }

    /// <summary>A lattice of straight tubes, twisted both ways so that it narrows to a waist.</summary>
    private Vector3 StepCage(Vector3 foot, Vector3 rise)
    {
        Vector3[] heels = Block.Laid(Footprints.Disc(0.22f * ship.Plan.Beam), foot);
        Vector3[] heads = Block.Laid(Footprints.Disc(0.11f * ship.Plan.Beam), foot + rise);
        for (int tube = 0; tube < heels.Length; tube++)
        {
            // Even tubes lean four points one way and odd ones four the other. With 16 points,
            // tube 0 goes to head 4 and tube 1 to head 13; adding 12 instead of taking 4 away
            // keeps the index from going negative.
            int twist = tube % 2 == 0 ? 4 : heels.Length - 4;
            ship.Rig(heels[tube], heads[(tube + twist) % heads.Length] - heels[tube], 0.35f * thickness);
        }

        return BuildTop(foot + rise);
    }

    private Vector3 BuildTop(Vector3 foot)
    {
        float size = 0.16f * ship.Plan.Beam;
        Vector3 floor = ship.Raise(Footprints.House(1.35f * size, 1.35f * size), foot, 0.12f * size);
        return ship.Raise(Footprints.House(size, size), floor, 0.5f * size, openings: Openings.Windows);
    }

    private void RigBooms(Vector3 foot, float height)
    {
        Vector3 heel = ship.Raise(Footprints.Box(3.5f, 0.35f * ship.Plan.Beam), foot, 0.8f * ship.Plan.Storey);
        foreach (int direction in (int[])[-1, 1])
        {
            ship.Rig(heel, height * new Vector3(direction * 0.52f, 0, 0.3f), thickness);
        }
    }

    /// <summary>
    /// Starts one reach to starboard and spans two, so that the yard is centred on the mast.
    /// </summary>
    private void CrossYard(Vector3 slings, float reach) =>
        ship.Rig(slings - (reach * Vector3.UnitY), 2 * reach * Vector3.UnitY, 0.5f * thickness);
}
