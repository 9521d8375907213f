/*
 * Walks the plan's list of gear and adds the pieces for it to the ship's model. Build sends paired
 * kinds to FitOnSide, once for each side, and the rest to Fit; weapons are left to Battery, masts
 * to Masts and landing wells to LandingWell. Vents come last, because they keep clear of what is
 * already in ship.Pieces, so whatever else they should avoid must be aboard before Build runs.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Design;
using Brasswake.Art.Ships.Pieces;
using SkiaSharp;

namespace Brasswake.Art.Ships.Building;

/// <summary>Puts a ship's gear aboard.</summary>
internal sealed class Outfitter(ShipModel ship)
{
    private static readonly SKColor Canvas = new(0xFFD9D2BA);
    private static readonly SKColor Tarpaulin = new(0xFF555B48);
    private static readonly SKColor Coaming = new(0xFF867D50);

    private readonly ShipPlan plan = ship.Plan;
    private readonly Battery battery = new(ship);

    /// <summary>
    /// A beam of 30 gives 26.6, or about 13 on a carrier.
    /// </summary>
    private float MastHeight => (plan.IsCarrier ? 0.35f : 0.72f) * (plan.Beam + 7);

    public void Build()
    {
        foreach ((Gear kind, float place) in plan.Gear)
        {
            // A new paired kind has to be named here and given a case in FitOnSide. Left out here,
            // it would fall to the default of Fit and become a mast; left out there, it would add
            // nothing.
            if (kind is Gear.WingTubes or Gear.Flak or Gear.Boats or Gear.DepthCharges)
            {
                Sides.OnBoth(side => FitOnSide(kind, place, side));
            }
            else
            {
                Fit(kind, place);
            }
        }

        if (!plan.Form.IsAwash && !plan.IsCarrier)
        {
            ScatterVents();
        }
    }

    private void Fit(Gear kind, float place)
    {
        Vector3 foot = ship.Footing(place);
        switch (kind)
        {
            case Gear.Director:
                BuildControlTower(foot);
                break;
            case Gear.Tubes:
                battery.MountTubes(foot);
                break;
            case Gear.Catapult:
                MountCatapult(foot);
                break;
            case Gear.Crane:
                RigCrane(foot);
                break;
            case Gear.SideFunnel:
                BuildSideFunnel(foot);
                break;
            case Gear.Hatch:
                BuildHatch(foot);
                break;
            case Gear.Well:
                new LandingWell(ship).Build(place);
                break;
            default:
                // Kinds without a case above are taken to be masts, and Step gives a plain pole to
                // those it does not single out.
                new Masts(ship).Step(kind, foot, MastHeight);
                break;
        }
    }

    private void FitOnSide(Gear kind, float place, int side)
    {
        switch (kind)
        {
            case Gear.WingTubes:
                battery.MountTubes(ship.Hull.DeckEdge(place, 0.72f * side));
                break;
            case Gear.Flak:
                battery.MountFlak(place, side);
                break;
            case Gear.Boats:
                StowBoat(ship.Hull.DeckEdge(place, 0.78f * side));
                break;
            case Gear.DepthCharges:
                StowDepthCharges(ship.Hull.DeckEdge(place, 0.55f * side));
                break;
        }
    }

    /// <summary>Dots the empty parts of the deck with ventilators and lockers.</summary>
    private void ScatterVents()
    {
        // The seed is the ship's length, so the same plan gets the same vents each time.
        var chance = new Random((int)plan.Length);
        float size = 0.42f * plan.Storey;
        foreach (float place in Steps.Between(0.1f, 0.93f, (int)(plan.Length / 5)))
        {
            Vector3 foot = ship.Hull.DeckEdge(place, 1.7f * (chance.NextSingle() - 0.5f));
            var room = new Vector3(size, size, plan.Storey);
            // Clamping leaves the foot unchanged just when it lies inside the piece's box, grown
            // by the room on all sides. The shape of a vent is drawn only where one fits, so
            // moving a piece can also change the vents after it.
            if (!ship.Pieces.Any(piece => Vector3.Clamp(foot, piece.Min - room, piece.Max + room) == foot))
            {
                ship.Raise(chance.Next(2) == 0 ? Footprints.Disc(size) : Footprints.Box(1.6f * size, size), foot, 0.6f * size);
            }
        }
    }

    private void BuildControlTower(Vector3 foot)
    {
        Vector2[] footprint = Footprints.House(0.3f * plan.Beam, 0.26f * plan.Beam);
        Vector3 house = ship.Raise(footprint, foot, plan.Storey, openings: Openings.Portholes);
        Vector3 tower = ship.Raise(Footprints.Disc(0.16f * plan.Beam), house, 0.09f * plan.Beam, 0.9f);
        new Superstructure(ship).BuildDirector(tower);
    }

    private void BuildHatch(Vector3 deck) =>
        ship.Raise(Footprints.Box(0.075f * plan.Length, 0.42f * plan.Beam), deck, 1.2f, Coaming, Tarpaulin);

    private void StowBoat(Vector3 deck)
    {
        float length = 5 + (0.16f * plan.Beam);
        Vector3 keel = ship.Raise(Footprints.Box(0.5f * length, 0.6f), deck, 0.5f * plan.Storey);
        // The taper of 1.25 brings 0.8 of the length at the bottom to the full length at the rim:
        // a beam of 20 gives 6.56 and 8.2.
        Vector2[] bottom = Footprints.Boat(0.8f * length, 0.2f * length);
        ship.Raise(bottom, keel, 0.13f * length, ship.Livery.Paint.Lit(0.3f), Canvas, taper: 1.25f);
    }

    private void StowDepthCharges(Vector3 deck)
    {
        foreach (float along in Steps.Between(-1.5f, 1.5f, 3))
        {
            ship.Raise(Footprints.Box(0.7f, 1), deck + (along * Vector3.UnitX), 0.8f, Tarpaulin, Tarpaulin.Shaded(0.3f));
        }
    }

    private void RigCrane(Vector3 foot)
    {
        Vector3 post = ship.Rig(foot, 1.6f * plan.Storey * Vector3.UnitZ, 0.9f);
        ship.Rig(post, new Vector3(8, 0, 5), 0.55f);
    }

    private void MountCatapult(Vector3 foot)
    {
        Vector3 pivot = ship.Raise(Footprints.Disc(2.4f), foot, 1.4f);
        // The inner Raise runs first and returns the top of the rail, on which the aircraft
        // stands.
        ship.Pieces.Add(new DeckAircraft(ship.Raise(Footprints.Box(14, 1.3f), pivot, 0.8f), ship.Livery));
    }

    /// <summary>A funnel that leaves a carrier's side under the flight deck and curves down to the sea.</summary>
    private void BuildSideFunnel(Vector3 deckEdge)
    {
        // The funnel is built from its open end upwards. Only X and Z come from the given point; Y
        // is set 2.6 beyond the flight deck's widest edge, to starboard.
        var elbow = new Vector3(deckEdge.X, (-0.55f * plan.Beam) - 2.6f, deckEdge.Z - (1.7f * plan.Storey));
        Vector3 mouth = ship.Raise(Footprints.Oval(8, 4.6f), elbow, 0.35f * plan.Storey, Colours.Ink.Lit(0.1f), Colours.Ink);
        Vector3 bend = ship.Raise(Footprints.Oval(8, 4.6f), mouth, 0.6f * plan.Storey);
        Vector3[] root = Block.Laid(Footprints.Oval(7, 2), bend + new Vector3(0.6f, 1.5f, 0.5f * plan.Storey));
        ship.Pieces.Add(new Block(Block.Laid(Footprints.Oval(8, 4.6f), bend), root, ship.Livery.Paint, ship.Livery.Paint));
        // The open end is the lowest point of this funnel, so the elbow is listed and not the top
        // of the stack.
        ship.FunnelTops.Add(elbow);
    }
}
