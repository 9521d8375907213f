/*
 * Paints the hull in two passes around the pieces that stand on it. Paint does the side, the
 * decks, the cables and the far rail; PaintRail is public so that the near rail can be added once
 * the pieces are done. Points on the side go through Side, which turns metres above the water into
 * a share of the local deck height. Dazzle panels and rust draw on one random sequence, so the
 * order and number of draws affect the result.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Building;
using Brasswake.Art.Ships.Design;
using Brasswake.Art.Ships.Pieces;
using SkiaSharp;

namespace Brasswake.Art.Ships.Painting;

/// <summary>Paints a hull's side and decks.</summary>
internal sealed class HullPainter(Easel easel, ShipModel ship, Shadows shadows)
{
    private static readonly SKColor Rust = new(0xFF7A4528);
    private static readonly SKColor BootTopping = new(0xFF522624);

    private readonly ShipPlan plan = ship.Plan;
    private readonly Hull hull = ship.Hull;
    /// <summary>
    /// Seeded from the ship's size, so a new painter for the same plan repeats the same panels and
    /// streaks.
    /// </summary>
    private readonly Random chance = new((int)(ship.Plan.Length * ship.Plan.Beam));

    public void Paint()
    {
        easel.Paint(hull.Whole, ship.Livery.Paint, gloss: 0.2f, PaintSide, outline: 0.8f);
        if (plan.Forecastle > 0)
        {
            using SKPath forecastle = hull.Between(0, plan.Forecastle).Silhouette(easel.Camera.Project);
            // The lower deck is painted only outside the forecastle's silhouette, or it would
            // cover the raised side where the two overlap in view.
            easel.Outside(forecastle, () => PaintDeck(plan.Forecastle + Hull.Step, 1));
            PaintDeck(0, plan.Forecastle);
        }
        else
        {
            PaintDeck(0, 1);
        }

        if (!plan.Form.IsAwash)
        {
            PaintCables();
            // The far rail goes on now, so that pieces painted later can hide it.
            PaintRail(-easel.Camera.NearSide);
        }
    }

    public void PaintRail(int side)
    {
        var height = new Vector3(0, 0, 0.35f * plan.Storey);
        SKColor colour = ship.Livery.Paint.Lit(0.4f).Faded(0.55f);
        easel.Line(hull.Stations(0, 1).Select(place => hull.DeckEdge(place, side) + height), colour, 0.45f);
        foreach (float place in Steps.Between(0, 1, 70))
        {
            easel.Line([hull.DeckEdge(place, side), hull.DeckEdge(place, side) + height], colour, 0.45f);
        }
    }

    /// <summary>The point of the side in view at a place, so many metres above the water.</summary>
    private Vector3 Side(float place, float height)
    {
        // Slanted dazzle panels can run past either end, so the place is held to the hull; heights
        // above the deck stop at a share of 1.
        float within = Math.Clamp(place, 0, 1);
        return hull.Side(within, Math.Min(1, height / hull.DeckHeight(within)), easel.Camera.NearSide);
    }

    private IEnumerable<Vector3> Strake(float height) => hull.Stations(0, 1).Select(place => Side(place, height));

    private void PaintSide()
    {
        if (ship.Livery.Pattern == HullPattern.Band)
        {
            // The upper edge is reversed so that the two strakes form one loop instead of
            // crossing.
            easel.Fill(Strake(0).Concat(Strake(0.9f * plan.Freeboard).Reverse()), ship.Livery.Second);
        }
        else if (ship.Livery.Pattern == HullPattern.Dazzle)
        {
            PaintDazzle();
        }

        // Laid after the pattern, which also starts at the water, so that it covers the pattern's
        // foot.
        easel.Fill(Strake(0).Concat(Strake(0.14f * plan.Freeboard).Reverse()), BootTopping);
        easel.Line(Strake(0.5f * plan.Freeboard), Colours.Ink.Faded(0.16f), 0.6f);
        foreach (float place in Steps.Between(0.04f, 0.96f, (int)(plan.Length / 3.2f)))
        {
            PaintScuttle(place);
        }
    }

    private void PaintDazzle()
    {
        // Usually well above the deck; Side cuts it back to the deck's height, so panels reach the
        // full height of the side.
        float top = 3 * plan.Freeboard;
        for (float place = 0.02f; place < 0.95f; place += 0.17f)
        {
            // Slant runs from -0.048 to 0.072 of the length and width from 0.05 to 0.11. The last
            // panel starts near 0.87, so its top can reach about 1.008 before Side clamps it.
            float slant = 0.12f * (chance.NextSingle() - 0.4f);
            float width = 0.05f + (0.06f * chance.NextSingle());
            Vector3[] panel =
            [
                .. Steps.Between(place, place + width, 4).Select(along => Side(along, 0)),
                .. Steps.Between(place + slant + (0.6f * width), place + slant, 8).Select(along => Side(along, top)),
            ];
            easel.Fill(panel, chance.Next(3) == 0 ? ship.Livery.Second.Shaded(0.45f) : ship.Livery.Second);
        }
    }

    /// <summary>A porthole, or a submarine's flooding hole, and the streak that the sea has left under it.</summary>
    private void PaintScuttle(float place)
    {
        float height = hull.DeckHeight(place) - (0.3f * plan.Freeboard);
        if (chance.Next(3) == 0)
        {
            // The streak ends somewhere in the lower half of the height, and is drawn first so
            // that a hole lies over its upper end.
            easel.Line([Side(place, height), Side(place, height * chance.NextSingle() / 2)], Rust.Faded(0.22f), 1.6f);
        }

        if (place is < 0.36f or > 0.68f)
        {
            easel.Line([Side(place, height), Side(place + 0.0005f, height)], Colours.Ink.Faded(0.8f), 1.7f);
        }
    }

    private void PaintDeck(float from, float to)
    {
        Vector3[] edge = hull.Outline(from, to);
        // Planks and shadows lie on one flat plane although the deck edge has sheer, so a height
        // 70% of the way aft stands for the whole stretch.
        float level = hull.DeckHeight(float.Lerp(from, to, 0.7f));
        using SKPath deck = Outlines.Polygon(edge.Select(easel.Camera.Project));
        easel.Pen.Fill(deck, plan.IsCarrier ? ship.Livery.Roofs : ship.Livery.Deck);
        // The planking spans the full beam, so it is clipped to the deck's narrower outline. X
        // falls as place grows, which is why the after end is passed first.
        easel.Within(deck, () =>
        {
            float reach = 0.5f * plan.Beam;
            new Planking(easel, ship.Livery).Lay(new Vector3(plan.X(to), -reach, level), new Vector3(plan.X(from), reach, level));
            shadows.Cast(level, plan.X(to), plan.X(from));
        });
        easel.Line([.. edge, edge[0]], ship.Livery.Paint.Lit(0.3f), 1.1f);
    }

    private void PaintCables()
    {
        foreach (int side in Sides.Both)
        {
            // The fractions bring the points inboard from the deck's edge, keeping the sign of the
            // side.
            Vector3 capstan = hull.DeckEdge(0.085f, 0.3f * side);
            easel.Line([hull.DeckEdge(0.025f, 0.6f * side), capstan], Colours.Ink.Faded(0.7f), 1.3f);
            easel.Rod(capstan, capstan + (0.15f * plan.Storey * Vector3.UnitZ), 0.3f * plan.Storey, ship.Livery.Paint);
        }

        float hawse = 0.8f * hull.DeckHeight(0.03f);
        easel.Line([Side(0.03f, hawse), Side(0.03f, 0.8f * hawse)], Colours.Ink, 2.4f);
    }
}
