using System.Numerics;
using Brasswake.Art.Ships.Design;
using Brasswake.Art.Ships.Pieces;
using SkiaSharp;

namespace Brasswake.Art.Ships.Building;

/// <summary>A hull and all that has been put on it so far.</summary>
internal sealed class ShipModel(ShipDesign design)
{
    public ShipPlan Plan => design.Plan;

    public ShipLivery Livery => design.Livery;

    public Hull Hull { get; } = new(design.Plan);

    public List<Piece> Pieces { get; } = [];

    public List<Vector3> Muzzles { get; } = [];

    public List<Vector3> FunnelTops { get; } = [];

    public List<Vector3> Mastheads { get; } = [];

    public float FlightDeckHeight => Plan.Freeboard + (2.1f * Plan.Storey);

    /// <summary>Builds a ship from the deck up.</summary>
    public static ShipModel Build(ShipDesign design)
    {
        var ship = new ShipModel(design);
        new FlightDeckBuilder(ship).Build();
        new Superstructure(ship).Build();
        new Battery(ship).Build();
        new Outfitter(ship).Build();
        return ship;
    }

    /// <summary>Where something at a place stands: on a carrier's starboard edge, on a deckhouse, or on the deck.</summary>
    public Vector3 Footing(float place)
    {
        if (Plan.IsCarrier)
        {
            return new Vector3(Plan.X(place), -0.47f * Plan.Beam, FlightDeckHeight);
        }

        bool housed = Plan.Deckhouses.Any(house => place >= house.From && place <= house.To);
        return Hull.Deck(place) + ((housed ? Plan.Storey : 0) * Vector3.UnitZ);
    }

    /// <summary>Adds a block in the ship's own paints, and returns the middle of its roof.</summary>
    public Vector3 Raise(Vector2[] footprint, Vector3 foot, float height, float taper = 1, Openings openings = Openings.None)
    {
        Vector3 summit = foot + (height * Vector3.UnitZ);
        Pieces.Add(new Block(Block.Laid(footprint, foot), Block.Laid(footprint, summit, taper), Livery.Paint, Livery.Roofs)
        {
            Openings = openings,
        });
        return summit;
    }

    /// <summary>Adds a block in other paints, and returns the middle of its roof.</summary>
    public Vector3 Raise(Vector2[] footprint, Vector3 foot, float height, SKColor walls, SKColor top, float taper = 1)
    {
        Vector3 summit = foot + (height * Vector3.UnitZ);
        Pieces.Add(new Block(Block.Laid(footprint, foot), Block.Laid(footprint, summit, taper), walls, top));
        return summit;
    }

    /// <summary>Adds a spar in the ship's paint, and returns its far end.</summary>
    public Vector3 Rig(Vector3 from, Vector3 reach, float thickness)
    {
        Pieces.Add(new Spar(from, from + reach, thickness, Livery.Paint));
        return from + reach;
    }
}
