/*
 * Fits out an open boat with blocks and spars. Build lines both edges of the deck with bulwarks
 * from the bow to the given place, closes the bow with a ramp and the after end with a bulkhead,
 * then fills the space with ranks of figures. Positions come from ship.Hull, so the parts follow
 * the deck's slope.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Pieces;
using SkiaSharp;

namespace Brasswake.Art.Ships.Building;

/// <summary>Builds the open well of a landing craft, with its ramp and the troops crouched behind it.</summary>
internal sealed class LandingWell(ShipModel ship)
{
    private const float BulwarkHeight = 0.72f;
    private const float Plating = 0.14f;
    private const float RankSpacing = 0.85f;

    private static readonly SKColor Uniform = new(0xFF948858);
    private static readonly SKColor Face = new(0xFFD6A880);
    private static readonly SKColor Helmet = new(0xFF5E6842);
    private static readonly SKColor Rifle = new(0xFF5A3E28);

    /// <summary>Builds a well that runs from the bow to a place.</summary>
    public void Build(float end)
    {
        float[] frames = [.. Steps.Between(0, end, 7)];
        foreach ((float fore, float aft) in frames.Zip(frames.Skip(1)))
        {
            BuildBulwark(ship.Hull.DeckEdge(fore, 1), ship.Hull.DeckEdge(aft, 1));
            // Starboard runs from aft to fore, the reverse of port, to keep the well on the
            // plating's left.
            BuildBulwark(ship.Hull.DeckEdge(aft, -1), ship.Hull.DeckEdge(fore, -1));
        }

        BuildRamp();
        ship.Raise(Footprints.Box(0.8f, 0.92f * ship.Plan.Beam), ship.Hull.Deck(end), BulwarkHeight);
        // With a length of 15 and an end of 0.7 the step is 0.057 and nine ranks fit; an end of
        // 0.2 leaves the well empty.
        for (float place = 0.15f; place < end - 0.06f; place += RankSpacing / ship.Plan.Length)
        {
            foreach (float across in Steps.Between(-0.6f, 0.6f, 2))
            {
                // The sine shifts a figure by up to 0.012 of the length, so ranks look uneven yet
                // come out the same on each build.
                Embark(ship.Hull.DeckEdge(place + (0.012f * MathF.Sin(40 * (across + place))), across));
            }
        }
    }

    /// <summary>A length of plating, with the well on its left.</summary>
    private void BuildBulwark(Vector3 from, Vector3 to)
    {
        // Needs a deck with some width: at a Y of 0 the sign is 0 and the plating would have no
        // thickness.
        var inboard = new Vector3(0, -Math.Sign(from.Y) * Plating, 0);
        Vector3[] floor = [from, to, to + inboard, from + inboard];
        Vector3[] roof = [.. floor.Select(corner => corner + (BulwarkHeight * Vector3.UnitZ))];
        ship.Pieces.Add(new Block(floor, roof, ship.Livery.Paint, ship.Livery.Paint.Lit(0.2f)));
    }

    private void BuildRamp()
    {
        const int Treads = 4;
        Vector2[] section = Footprints.Box(Plating, 2 * ship.Hull.DeckEdge(0, 1).Y);
        var rise = new Vector3(0.14f, 0, 0.32f);
        for (int tread = 0; tread < Treads; tread++)
        {
            // A tread's foot is the roof of the one before, so the four leaning slabs join into
            // one plate that rises 1.28 and leans out 0.56.
            Vector3 foot = ship.Hull.Deck(0) + (tread * rise) + (Plating / 2 * Vector3.UnitX);
            Vector3[] roof = Block.Laid(section, foot + rise);
            ship.Pieces.Add(new Block(Block.Laid(section, foot), roof, ship.Livery.Paint, ship.Livery.Roofs));
        }
    }

    private void Embark(Vector3 stance)
    {
        // Each part stands on the point returned for the one below. The heights add up to 1.24, so
        // heads show above the bulwark's 0.72.
        Vector3 chest = ship.Raise(Footprints.Oval(0.42f, 0.56f), stance, 0.78f, Uniform, Uniform, taper: 1.1f);
        Vector3 neck = ship.Raise(Footprints.Oval(0.46f, 0.62f), chest, 0.1f, Uniform, Uniform, taper: 0.5f);
        Vector3 brow = ship.Raise(Footprints.Disc(0.22f), neck, 0.19f, Face, Face);
        Vector3 crown = ship.Raise(Footprints.Disc(0.38f), brow, 0.1f, Helmet, Helmet, taper: 0.8f);
        ship.Raise(Footprints.Disc(0.3f), crown, 0.07f, Helmet, Helmet.Lit(0.25f), taper: 0.5f);
        Vector3 hands = chest + new Vector3(0.28f, -0.2f, -0.3f);
        ship.Pieces.Add(new Spar(hands, hands + new Vector3(0.18f, 0, 0.8f), 0.045f, Rifle));
    }
}
