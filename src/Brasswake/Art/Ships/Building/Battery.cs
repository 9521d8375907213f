/*
 * Turns a plan's guns into model pieces, and records in ship.Muzzles where their shots leave.
 * Build mounts the main guns and then the secondaries; MountFlak and MountTubes stand apart from
 * it, and Outfitter calls them for single items of gear. Gun sizes follow from the calibre, those
 * of light guns from the beam. The class keeps no state of its own: what it makes goes into the
 * ship it was given.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Design;
using Brasswake.Art.Ships.Pieces;

namespace Brasswake.Art.Ships.Building;

/// <summary>Mounts a ship's guns and torpedo tubes.</summary>
internal sealed class Battery(ShipModel ship)
{
    private const float SecondaryCalibre = 4.6f;

    private readonly ShipPlan plan = ship.Plan;

    public void Build()
    {
        foreach (GunMount mount in plan.Guns)
        {
            Vector3 foot = ship.Footing(mount.Place);
            ship.Muzzles.Add(plan.Form.IsAwash ? MountDeckGun(foot, mount.Direction) : MountTurret(foot, mount, plan.Calibre));
        }

        foreach (float place in plan.Secondaries)
        {
            foreach (int side in Sides.Both)
            {
                var mount = new GunMount(place, Barrels: 2, High: false, Reversed: false);
                // The returned muzzle is dropped, so secondaries are drawn but add nothing to
                // ship.Muzzles.
                MountTurret(WingPosition(place, side), mount, SecondaryCalibre);
            }
        }
    }

    /// <summary>Mounts a pair of light guns in a round tub, pointing up and to one side.</summary>
    public void MountFlak(float place, int side)
    {
        float size = 1.6f + (0.07f * plan.Beam);
        Vector3 foot = WingPosition(place, side);
        Vector3 tub = ship.Raise(Footprints.Disc(size), foot, 0.36f * size, ship.Livery.Paint, ship.Livery.Roofs.Shaded(0.45f));
        foreach (float offset in (float[])[-0.12f, 0.12f])
        {
            ship.Rig(tub + (offset * size * Vector3.UnitX), size * new Vector3(0.3f, 0.3f * side, 0.42f), 0.055f * size);
        }

        // A ship without a main battery fires its light guns.
        if (plan.Guns.Count == 0)
        {
            ship.Muzzles.Add(tub);
        }
    }

    public void MountTubes(Vector3 foot)
    {
        Vector3 cradle = ship.Raise(Footprints.Disc(2.6f), foot, 0.7f);
        foreach (float offset in Steps.Between(-1, 1, 3))
        {
            ship.Rig(cradle + new Vector3(-3, offset, 0.3f), 7 * Vector3.UnitX, 0.6f);
        }

        ship.Raise(Footprints.Gunhouse(2.4f, 2.6f), cradle + new Vector3(-1, 0, 0.35f), 1.2f, taper: 0.85f);
    }

    /// <summary>Where a gun stands on one side: by the deck's edge, or on a sponson that is built out from a carrier.</summary>
    private Vector3 WingPosition(float place, int side)
    {
        if (!plan.IsCarrier)
        {
            return ship.Hull.DeckEdge(place, 0.75f * side);
        }

        // The flight deck reaches at most 0.55 of the beam to a side, so the foot lies 2.3 beyond
        // its edge. Raising the sponson is a side effect: a second call for the same spot would
        // add another.
        var foot = new Vector3(plan.X(place), side * ((0.55f * plan.Beam) + 2.3f), ship.FlightDeckHeight - (1.35f * plan.Storey));
        return ship.Raise(Footprints.Oval(5, 3), foot, 0.45f * plan.Storey, taper: 1.5f);
    }

    /// <summary>Mounts a submarine's open gun, and returns its muzzle.</summary>
    private Vector3 MountDeckGun(Vector3 foot, int direction)
    {
        Vector3 pedestal = ship.Raise(Footprints.Disc(1.3f), foot, 1.2f, taper: 0.6f);
        Vector3 barrel = (2 + (0.7f * plan.Calibre)) * new Vector3(direction, 0, 0.15f);
        // The breech lies one unit behind the pedestal's middle, so a calibre of 4 gives a barrel
        // 4.8 long with 3.8 of it ahead.
        Vector3 breech = pedestal + new Vector3(-direction, 0, 0.1f);
        MountBarrel(breech, barrel, 0.32f);
        return breech + barrel;
    }

    /// <summary>Mounts a turret on its barbette, and returns the point between its muzzles.</summary>
    private Vector3 MountTurret(Vector3 foot, GunMount mount, float calibre)
    {
        float length = (1.6f + (0.72f * calibre)) * (mount.Barrels == 1 ? 0.8f : 1);
        float width = (1.4f + (0.5f * calibre)) * (0.62f + (0.21f * mount.Barrels));
        float height = 1.7f + (0.14f * calibre);
        // A high gun stands clear of a low neighbour of its own calibre on the same level: 1.35
        // heights of barbette against the neighbour's 0.2 of barbette and 1 of gunhouse.
        float barbette = mount.High ? 1.35f * height : 0.2f * height;
        Vector3 floor = ship.Raise(Footprints.Disc(0.9f * Math.Min(length, width)), foot, barbette);
        Vector2[] gunhouse = Footprints.Gunhouse(mount.Direction * length, width);
        ship.Raise(gunhouse, floor, height, ship.Livery.Paint, ship.Livery.Paint.Lit(0.08f), taper: 0.8f);

        Vector3 port = floor + new Vector3(mount.Direction * length / 2, 0, 0.48f * height);
        Vector3 barrel = 0.88f * calibre * new Vector3(mount.Direction, 0, 0.22f);
        for (int gun = 0; gun < mount.Barrels; gun++)
        {
            // Centres the barrels on the gunhouse: two sit at -0.175 and 0.175 of its width, three
            // at -0.233, 0 and 0.233, and one at 0.
            float offset = (gun - ((mount.Barrels - 1) / 2f)) * 0.7f * width / mount.Barrels;
            MountBarrel(port + (offset * Vector3.UnitY), barrel, 0.16f + (0.04f * calibre));
        }

        return port + barrel;
    }

    private void MountBarrel(Vector3 port, Vector3 barrel, float bore)
    {
        // The barrel is a vector from the port, not an end point. Its first 35 percent is drawn
        // 1.4 times as thick as the rest.
        Vector3 chase = port + (0.35f * barrel);
        ship.Pieces.Add(new Spar(port, chase, 1.4f * bore, ship.Livery.Paint.Shaded(0.2f)));
        ship.Pieces.Add(new Spar(chase, port + barrel, bore, ship.Livery.Paint.Shaded(0.35f)));
    }
}
