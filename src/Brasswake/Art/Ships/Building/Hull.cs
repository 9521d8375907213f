using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Design;

namespace Brasswake.Art.Ships.Building;

/// <summary>The shape of a hull above the water. Places are shares of the length; side 1 is port and -1 starboard.</summary>
internal sealed class Hull(ShipPlan plan)
{
    /// <summary>The share of the length that the step down from the forecastle takes.</summary>
    public const float Step = 0.001f;

    public Loft Whole => Between(0, 1);

    public Loft Between(float from, float to) => new(Stations(from, to).Select(Rib));

    public float DeckHeight(float place) =>
        (plan.Freeboard * plan.Form.Sheer(place)) + (plan.Forecastle > 0 && place <= plan.Forecastle ? plan.Storey : 0);

    /// <summary>The point of the deck on the centre line.</summary>
    public Vector3 Deck(float place) => new(plan.X(place), 0, DeckHeight(place));

    public Vector3 DeckEdge(float place, float side) => Side(place, 1, side);

    /// <summary>The point of the side at a share of the way from the water up to the deck.</summary>
    public Vector3 Side(float place, float up, float side)
    {
        float nearBow = Math.Max(0, 1 - (place / 0.3f));
        float waterline = 1 - (0.5f * nearBow * plan.Form.DeckWidth) - (0.15f * MathF.Pow(place, 6));
        float breadth = plan.Form.Fullness(place) * float.Lerp(waterline, plan.Form.DeckWidth, up * up);
        float undercut = plan.Length * plan.Form.Rake * nearBow * nearBow * (1 - MathF.Pow(up, 1.5f));
        return new Vector3(plan.X(place) - undercut, side * breadth * plan.Beam / 2, up * DeckHeight(place));
    }

    /// <summary>The outline between two places, at a share of the way up: aft along the port side, and back.</summary>
    public Vector3[] Outline(float from, float to, float up = 1) =>
    [
        .. Stations(from, to).Select(place => Side(place, up, Sides.Port)),
        .. Stations(from, to).Reverse().Select(place => Side(place, up, Sides.Starboard)),
    ];

    /// <summary>Places from one to another, crowded towards the ends, where the hull curves most.</summary>
    public IEnumerable<float> Stations(float from, float to) => Steps
        .Between(0, MathF.PI, 36)
        .Select(angle => (1 - MathF.Cos(angle)) / 2)
        .Concat([plan.Forecastle, plan.Forecastle + Step])
        .Where(place => place > from && place < to)
        .Concat([from, to])
        .Order();

    private IEnumerable<Vector3> Rib(float place)
    {
        float[] heights = [0, 0.02f, 0.35f, 0.7f, 0.98f, 1];
        return heights.Select(up => Side(place, up, Sides.Port))
            .Concat(heights.Reverse().Select(up => Side(place, up, Sides.Starboard)));
    }
}
