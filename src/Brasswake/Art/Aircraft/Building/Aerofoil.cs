using System.Numerics;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Aircraft.Building;

/// <summary>A wing, a tailplane or a fin. Places along it run from 0 at the root to 1, and -1, at the tips.</summary>
internal sealed class Aerofoil
{
    private const float HalfThickness = 0.075f;

    private readonly Func<float, Vector3> spar;
    private readonly Vector3 face;
    private readonly float start;

    private Aerofoil(Planform plan, Func<float, Vector3> spar, Vector3 face, float start)
    {
        Plan = plan;
        this.spar = spar;
        this.face = face;
        this.start = start;
        Loft = new Loft(Ribs().Select(Rib));
    }

    public Planform Plan { get; }

    public Loft Loft { get; }

    /// <summary>A wing whose root's leading edge is at a point, and which rises by so many metres at each place.</summary>
    public static Aerofoil Wing(Planform plan, Vector3 root, Func<float, float> rise) =>
        new(plan, place => root + new Vector3(0, place * plan.Reach, rise(Math.Abs(place))), Vector3.UnitZ, start: -1);

    /// <summary>A fin that shows one side; an end plate reaches below its root as well as above.</summary>
    public static Aerofoil Fin(Planform plan, Vector3 root, int side, bool endPlate) => new(
        plan,
        place => root + (place * plan.Reach * (place < 0 ? 0.6f : 1) * Vector3.UnitZ),
        side * Vector3.UnitY,
        endPlate ? -1 : 0);

    /// <summary>The point of the visible face at a place and a share of the chord.</summary>
    public Vector3 Point(float place, float aft) => Point(place, aft, side: 1);

    /// <summary>A point of the skin, at a place and a share of the chord.</summary>
    public Vector2 Spot(float place, float aft) => new(Plan.Setback(Math.Abs(place), aft), place * Plan.Reach);

    /// <summary>The height of a wing's upper face over or under a point.</summary>
    public float HeightAt(Vector3 point) => Wrap(spar(0).X - point.X, point.Y).Z;

    /// <summary>The visible face: X is metres behind the root's leading edge, Y metres from the root.</summary>
    public Skin Skin(Easel easel) =>
        new(easel, new SKRect(0, start * Plan.Reach, Math.Max(Plan.Chord, Plan.Setback(1, 1)), Plan.Reach), Wrap);

    /// <summary>The outline on the skin of the panel between two places and two shares of the chord.</summary>
    public Vector2[] Panel(float inner, float outer, float front, float back) =>
    [
        .. Steps.Between(inner, outer, 6).Select(place => Spot(place, front)),
        .. Steps.Between(outer, inner, 6).Select(place => Spot(place, back)),
        Spot(inner, front),
    ];

    private Vector3 Wrap(float setback, float outboard)
    {
        float place = Math.Clamp(outboard / Plan.Reach, -1, 1);
        float aft = (setback - Plan.Setback(Math.Abs(place), 0)) / Plan.ChordAt(Math.Abs(place));
        return Point(place, Math.Clamp(aft, -0.03f, 1.03f));
    }

    private Vector3 Point(float place, float aft, int side)
    {
        float within = Math.Clamp(aft, 0, 1);
        float thickness = 2.6f * MathF.Sqrt(within) * (1 - within) * HalfThickness * Plan.ChordAt(Math.Abs(place));
        return spar(place) - (Plan.Setback(Math.Abs(place), aft) * Vector3.UnitX) + (side * thickness * face);
    }

    private IEnumerable<float> Ribs()
    {
        float[] half =
        [
            .. Steps.Between(0, 0.6f, 4).Where(place => place < 0.95f - Plan.Rounding),
            .. Steps.Between(0, MathF.PI / 2, Plan.Rounding > 0.4f ? 12 : 6)
                .Select(angle => 1 - Plan.Rounding + (Plan.Rounding * MathF.Sin(angle))),
        ];
        return half.Skip(1).Reverse().Select(place => -place).Concat(half).Where(place => place >= start);
    }

    private IEnumerable<Vector3> Rib(float place)
    {
        float[] shares = [0, 0.02f, 0.07f, 0.16f, 0.3f, 0.5f, 0.75f, 0.97f, 1];
        return shares.Select(aft => Point(place, aft, 1)).Concat(shares.Skip(1).Reverse().Select(aft => Point(place, aft, -1)));
    }
}
