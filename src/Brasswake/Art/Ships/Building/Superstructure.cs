/*
 * Turns a ship's plan into blocks and spars that stand on its hull, adding them to the ship's list
 * of pieces. Build works through deckhouses, then the bridge, then the funnels. Parts are stacked
 * by passing the summit that one Raise returns as the foot of the next, so a change in one height
 * moves what stands above it. Funnels also leave their tops on the ship's own list.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Design;
using Brasswake.Art.Ships.Pieces;
using SkiaSharp;

namespace Brasswake.Art.Ships.Building;

/// <summary>Builds a ship's deckhouses, bridge and funnels.</summary>
internal sealed class Superstructure(ShipModel ship)
{
    private static readonly SKColor Soot = new(0xFF1C1E23);

    private readonly ShipPlan plan = ship.Plan;

    public void Build()
    {
        foreach ((float from, float to) in plan.Deckhouses)
        {
            // A house that straddles the forecastle's end is cut in two, since each part takes one
            // deck height, at its middle. With the end at 0.4, a house from 0.3 to 0.5 becomes 0.3
            // to 0.4 and 0.4 plus Hull.Step to 0.5. On a flush deck the end is 0, so the first
            // part is empty or negative and BuildDeckhouse drops it.
            BuildDeckhouse(from, Math.Min(to, plan.Forecastle));
            BuildDeckhouse(Math.Max(from, plan.Forecastle + Hull.Step), to);
        }

        if (plan.Bridge is BridgeStyle bridge)
        {
            BuildBridge(bridge);
        }

        foreach ((float place, float length) in plan.Funnels)
        {
            BuildFunnel(ship.Footing(place), length);
        }
    }

    /// <summary>Adds a fire-control director, with its rangefinder's arms, and returns its top.</summary>
    public Vector3 BuildDirector(Vector3 foot)
    {
        float size = 0.9f + (0.095f * plan.Beam);
        Vector3 ring = ship.Raise(Footprints.Disc(0.7f * size), foot, 0.3f * size);
        Vector3 top = ship.Raise(Footprints.Gunhouse(size, size), ring, 0.55f * size, taper: 0.85f);
        foreach (int side in Sides.Both)
        {
            // Each arm starts at the house's side, a little below its roof, and reaches straight
            // outward.
            ship.Rig(top + new Vector3(0, side * size / 2, -0.2f * size), side * 0.55f * size * Vector3.UnitY, 0.2f * size);
        }

        return top;
    }

    private void BuildDeckhouse(float from, float to)
    {
        if (to - from < 0.005f)
        {
            return;
        }

        float middle = (from + to) / 2;
        float width = 0.52f * plan.Beam * plan.Form.Fullness(middle);
        Vector2[] footprint = Footprints.House((to - from) * plan.Length, width);
        ship.Raise(footprint, ship.Hull.Deck(middle), plan.Storey, openings: Openings.Portholes);
    }

    private void BuildBridge(BridgeStyle bridge)
    {
        Vector3 foot = ship.Footing(plan.BridgeAt);
        Vector3 top = bridge.Tiers.Aggregate(foot, (floor, tier) => BuildTier(floor, tier, bridge.HasPlatforms));
        if (bridge.HasDirector)
        {
            // The director's roof becomes the new top, so periscopes stand on it and a mast is
            // measured from it.
            top = BuildDirector(top);
        }

        if (bridge.Mast == Gear.Periscopes)
        {
            new Masts(ship).RaisePeriscopes(top);
        }
        else if (bridge.Mast is Gear mast)
        {
            // X falls towards the stern, so this is 0.4 metres aft of the lowest tier's after
            // wall. A style with a mast needs at least one tier.
            Vector3 behind = foot - (((0.5f * plan.Beam * bridge.Tiers[0].Length) + 0.4f) * Vector3.UnitX);
            new Masts(ship).Step(mast, behind, top.Z - foot.Z + (2.6f * plan.Storey));
        }
    }

    /// <summary>Adds one level of a bridge, and returns its top.</summary>
    private Vector3 BuildTier(Vector3 floor, BridgeStyle.Tier tier, bool withPlatform)
    {
        (float length, float width) = (tier.Length * plan.Beam, tier.Width * plan.Beam);
        Vector3 roof = ship.Raise(Footprints.House(length, width), floor, tier.Storeys * plan.Storey, 0.97f, tier.Openings);
        float overhang = 0.05f * plan.Beam;
        // A platform's own top is returned, so the next tier stands on it and not inside it.
        return withPlatform
            ? ship.Raise(Footprints.House(length + overhang, width + (1.6f * overhang)), roof, 0.2f * plan.Storey)
            : roof;
    }

    private void BuildFunnel(Vector3 foot, float length)
    {
        float width = Math.Min(0.75f * length, (plan.IsCarrier ? 0.15f : 0.27f) * plan.Beam);
        float height = 3.4f + (0.27f * plan.Beam) + (0.12f * length);
        Vector3 casing = ship.Raise(Footprints.House(1.2f * length, 1.35f * width), foot, 0.22f * height, taper: 0.92f);
        Vector3 top = casing + (0.78f * height * new Vector3(-plan.Rake, 0, 1));
        Vector2[] section = Footprints.Oval(length, width);
        // Tilts the rim square to the leaning funnel: with a rake of 0.1, a point 2 metres ahead
        // of the centre is 0.2 metres higher.
        Vector3[] rim =
            [.. Block.Laid(section, top, 0.94f).Select(point => point with { Z = point.Z + ((point.X - top.X) * plan.Rake) })];
        ship.Pieces.Add(new Block(Block.Laid(section, casing), rim, ship.Livery.Paint, Colours.Ink) { Cap = Soot });
        ship.FunnelTops.Add(top);
    }
}
