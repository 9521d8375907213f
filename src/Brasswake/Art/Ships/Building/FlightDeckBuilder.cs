/*
 * Adds a carrier's upper works to ship.Pieces, and nothing for a plan without a flight deck. Build
 * raises a hangar on the hull, props the overhanging ends, lays the deck slab over both and stands
 * aircraft on it. The outline, the aircraft and the markings are all placed through Spot, so they
 * move together if the deck changes. MarkOut paints nothing during Build: the slab holds it as a
 * callback that needs an easel.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Design;
using Brasswake.Art.Ships.Pieces;
using SkiaSharp;

namespace Brasswake.Art.Ships.Building;

/// <summary>Builds a carrier's hangar and flight deck, marks the deck out, and ranges aircraft on it.</summary>
internal sealed class FlightDeckBuilder(ShipModel ship)
{
    private const float DeckThickness = 1;

    private static readonly SKColor Chalk = EnsignPainter.White.Faded(0.85f);

    private readonly ShipPlan plan = ship.Plan;

    /// <summary>
    /// The slab's floor, the hangar's roof and the tops of the props all meet at this height.
    /// </summary>
    private float Underside => ship.FlightDeckHeight - DeckThickness;

    public void Build()
    {
        if (plan.FlightDeck is not (float from, float to))
        {
            return;
        }

        // The hangar stops short of both ends of the deck and the props stand in the gaps: 0.035
        // lies within the 0.1 left at one end, 0.04 within the 0.09 at the other.
        BuildHangar(from + 0.1f, to - 0.09f);
        Prop(from + 0.035f);
        Prop(to - 0.04f);
        Vector3[] roof = Outline(from, to);
        Vector3[] floor = [.. roof.Select(point => point with { Z = Underside })];
        ship.Pieces.Add(new Block(floor, roof, ship.Livery.Paint, ship.Livery.Deck)
        {
            RoofMarkings = easel => MarkOut(easel, from, to),
        });
        RangeAircraft(to);
    }

    private Vector3 Spot(float place, float across) => new(plan.X(place), across * 0.55f * plan.Beam, ship.FlightDeckHeight);

    private Vector3[] Outline(float from, float to)
    {
        // Runs along port and then back along starboard by mirroring Y, so the points form one
        // ring. The deck must span more than 0.34 of the length, or the third point would pass the
        // fourth.
        Vector3[] port =
            [Spot(from, 0.5f), Spot(from + 0.015f, 0.62f), Spot(from + 0.2f, 1), Spot(to - 0.14f, 1), Spot(to, 0.8f)];
        return [.. port, .. port.Reverse().Select(point => point with { Y = -point.Y })];
    }

    private void BuildHangar(float from, float to)
    {
        float[] places = [.. Steps.Between(from, to, 6)];
        Vector3[] floor =
        [
            .. places.Select(place => ship.Hull.DeckEdge(place, 0.97f)),
            .. places.Reverse().Select(place => ship.Hull.DeckEdge(place, -0.97f)),
        ];
        Vector3[] roof = [.. floor.Select(point => point with { Z = Underside })];
        ship.Pieces.Add(new Block(floor, roof, ship.Livery.Paint.Shaded(0.15f), ship.Livery.Roofs) { Openings = Openings.Bays });
    }

    private void Prop(float place)
    {
        foreach (float side in (float[])[-0.7f, 0.7f])
        {
            Vector3 foot = ship.Hull.DeckEdge(place, side);
            ship.Rig(foot, (Underside - foot.Z) * Vector3.UnitZ, 0.7f);
        }
    }

    private void RangeAircraft(float to)
    {
        const float RankSpacing = 11.5f;
        // A length of 250 gives five ranks, 11.5 apart from the after end; under 42 there are
        // none. On a beam over 25, pairs alternate with single aircraft.
        for (int rank = 0; rank < (int)(plan.Length / 42); rank++)
        {
            float place = to - ((rank + 1) * RankSpacing / plan.Length);
            float[] files = rank % 2 == 0 && plan.Beam > 25 ? [-0.44f, 0.44f] : [0];
            ship.Pieces.AddRange(files.Select(across => new DeckAircraft(Spot(place, across), ship.Livery)));
        }
    }

    private void MarkOut(Easel easel, float from, float to)
    {
        new Planking(easel, ship.Livery).Lay(Spot(to, -1), Spot(from, 1));
        foreach (float lift in (float[])[0.24f, 0.5f])
        {
            Vector3[] edge = Block.Laid(Footprints.Box(13, 12), Spot(float.Lerp(from, to, lift), 0));
            easel.Fill(edge, Colours.Ink.Faded(0.12f));
            easel.Line([.. edge, edge[0]], Colours.Ink.Faded(0.6f));
        }

        foreach (float across in (float[])[-0.62f, 0.62f])
        {
            easel.Line([Spot(from + 0.04f, across), Spot(to, across)], Chalk.Faded(0.6f), 1.1f);
        }

        foreach (float dash in Steps.Between(from, to, 22))
        {
            easel.Line([Spot(dash, 0), Spot(dash + 0.024f, 0)], Chalk, 1.5f);
        }

        if (ship.Livery.Ensign == Ensign.Japanese)
        {
            MarkRisingSun(easel, from, to);
        }
    }

    private void MarkRisingSun(Easel easel, float from, float to)
    {
        // The white disc must go down first: the smaller red one then leaves a rim of it showing.
        easel.Fill(Block.Laid(Footprints.Disc(0.62f * plan.Beam), Spot(from + 0.13f, 0)), Chalk);
        easel.Fill(Block.Laid(Footprints.Disc(0.52f * plan.Beam), Spot(from + 0.13f, 0)), EnsignPainter.Red);
        foreach ((int index, float across) in Steps.Between(-0.8f, 0.8f, 8).Index())
        {
            // A stripe 0.11 of the beam wide covers 0.2 in Spot's terms, as 0.2 times 0.55 is
            // 0.11, so the spacing and the width belong together.
            Vector3[] stripe = Block.Laid(Footprints.Box(14, 0.11f * plan.Beam), Spot(to, across));
            easel.Fill(stripe, index % 2 == 0 ? EnsignPainter.Red : Chalk);
        }
    }
}
