/*
 * Paints from back to front, since later strokes cover earlier ones. One Shadows object, made from
 * the ship's pieces, serves both the hull's decks and the pieces.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Building;
using Brasswake.Art.Ships.Pieces;

namespace Brasswake.Art.Ships.Painting;

/// <summary>Paints a whole ship: the hull, what stands on it, and last the rigging and the ensign.</summary>
internal sealed class ShipPainter(Easel easel, ShipModel ship)
{
    public void Paint()
    {
        var shadows = new Shadows(easel, ship.Pieces);
        var hull = new HullPainter(easel, ship, shadows);
        hull.Paint();
        foreach (Piece piece in PaintingOrder.Of(ship.Pieces, easel.Camera))
        {
            piece.Paint(easel, shadows);
        }

        if (!ship.Plan.Form.IsAwash && !ship.Plan.IsCarrier)
        {
            // The near rail stands in front of the pieces, so it must follow them.
            hull.PaintRail(easel.Camera.NearSide);
        }

        if (ship.Mastheads.Count > 0)
        {
            // Sorted from bow to stern, as X is greatest at the bow. PaintRigging relies on this
            // order and on at least one masthead: the aerial runs through them in turn, and the
            // ensign flies from the last.
            PaintRigging([.. ship.Mastheads.OrderByDescending(head => head.X)]);
        }
    }

    private void PaintRigging(Vector3[] mastheads)
    {
        Vector3[] aerial = ship.Plan.IsCarrier ? mastheads : [ship.Hull.Deck(0), .. mastheads, ship.Hull.Deck(1)];
        easel.Line(aerial, ship.Livery.Paint.Lit(0.4f).Faded(0.35f), 0.45f);
        new EnsignPainter(easel, mastheads[^1], 0.02f * ship.Plan.Length).Paint(ship.Livery.Ensign);
    }
}
