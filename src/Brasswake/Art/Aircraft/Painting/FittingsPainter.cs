/*
 * Places and paints the fittings that an airframe lists, together with the struts and aerial that
 * its layout calls for. Positions come from the model's wing, fin, canopy and fuselage, so
 * fittings follow the airframe's proportions. The public methods are separate because each belongs
 * at a different depth in the aircraft's painting order. Each does nothing when the airframe lacks
 * its part, so a caller needn't check first. Sides are given as 1 or -1, matching the sign of Y.
 */
using System.Numerics;
using Brasswake.Art.Aircraft.Building;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Aircraft.Painting;

/// <summary>Paints what is fixed to an aircraft: wheels, floats, scoops, weapons, tanks, struts and aerials.</summary>
internal sealed class FittingsPainter(Easel easel, AircraftDesign design, AircraftModel model, Paintwork paintwork)
{
    private readonly Airframe frame = design.Airframe;

    /// <summary>Paints what hangs below the wing and the fuselage, and so is partly hidden by them.</summary>
    public void PaintUnderslung()
    {
        // Fittings are painted in the order the airframe lists them, so where two overlap the
        // later one covers the earlier.
        foreach (Fitting fitting in frame.Fittings)
        {
            PaintUnderslung(fitting);
        }
    }

    public void PaintStruts(int side)
    {
        SKColor colour = design.Livery.Upper;
        // Struts stand in two rows, at a fifth and at about two thirds of the chord.
        foreach (float aft in (float[])[0.2f, 0.65f])
        {
            if (model.UpperWing is Aerofoil upper)
            {
                // A biplane gets a thin bracing wire, an outer strut between the wings and a short
                // strut from the fuselage to the upper wing.
                easel.Line([model.Wing.Point(side * 0.15f, aft), upper.Point(side * 0.62f, aft)], Paintwork.Hinge, 0.6f);
                easel.Rod(model.Wing.Point(side * 0.72f, aft), upper.Point(side * 0.65f, aft), 0.08f, colour);
                easel.Rod(FootUnder(upper.Point(0, aft), side), upper.Point(side * 0.14f, aft), 0.06f, colour);
            }
            else if (frame.Mount == WingMount.Parasol)
            {
                easel.Rod(FootUnder(model.Wing.Point(0, aft), side), model.Wing.Point(side * 0.33f, aft), 0.14f, colour);
                // Side 0 puts the foot on top of the fuselage, so this thick central pylon is the
                // same whichever side is asked for.
                easel.Rod(FootUnder(model.Wing.Point(0, aft), 0), model.Wing.Point(0, aft), 0.7f, colour);
            }
        }
    }

    public void PaintTipTank(int side)
    {
        if (frame.Has(Fitting.TipTanks))
        {
            // The nose is 1.4 m ahead of a point at the wing tip, so 1.6 m of the 3 m tank trails
            // behind it.
            Body tank = model.Pod("Teardrop", model.Wing.Point(side, 0.4f) + (1.4f * Vector3.UnitX), new(3, 0.55f, 0.55f));
            paintwork.Paint(tank, skin => skin.Patch(tank.Area(0, 0.3f), design.Trim ?? SKColors.Empty));
        }
    }

    public void PaintFinFillet()
    {
        if (frame.Has(Fitting.FinFillet))
        {
            Aerofoil fin = model.Fin(0, easel.Camera.NearSide);
            // The fillet starts one root chord ahead of the fin's leading edge. The sum turns X
            // into a place: X = -1.5 on a 10 m aircraft gives 0.5 + 0.15 = 0.65.
            Vector3 foot = model.FuselageAt(0.5f - ((fin.Point(0, 0).X + fin.Plan.Chord) / frame.Length)).Top;
            Vector3[] edge = [foot, Vector3.Lerp(foot, fin.Point(0.17f, 0), 0.8f), fin.Point(0.36f, 0.03f)];
            SKColor colour = design.Livery.Tail ?? design.Livery.Upper;
            // The outline goes down first so that the fill hides its inner half, and the wash
            // comes last to shade the flat colour.
            easel.Line(edge, Easel.OutlineInk, 1.6f);
            easel.Fill([.. edge, fin.Point(0.04f, 0.3f)], colour);
            easel.Fill([.. edge, fin.Point(0.04f, 0.3f)], easel.Camera.Wash(easel.Camera.NearSide * Vector3.UnitY, 0));
        }
    }

    public void PaintAerial()
    {
        // The wire needs a single fin to run to and no wing above the canopy in its way.
        bool wingOverhead = frame.Mount is WingMount.Biplane or WingMount.Parasol;
        if (frame.Engine != EngineKind.Jet && frame.FinSpread == 0 && !wingOverhead)
        {
            Vector3 foot = model.Canopy[frame.Canopy == CanopyStyle.Hood ? 0.4f : 0.85f].Top;
            Vector3 head = foot + new Vector3(0, 0, 0.6f);
            easel.Line([head, model.Fin(0, 1).Point(0.95f, 0.3f)], design.Livery.Under.Faded(0.4f), 0.5f);
            easel.Rod(foot, head, 0.035f, design.Livery.Upper);
        }
    }

    private void PaintUnderslung(Fitting fitting)
    {
        // Fittings without a case here, such as tip tanks or blisters, are passed over because
        // other calls paint them or other code reads them.
        switch (fitting)
        {
            case Fitting.Spats:
                Sides.OnBoth(side => PaintOnLeg(side * 0.26f, drop: 1.25f, new Vector3(1.5f, 0.4f, 0.72f)));
                break;
            case Fitting.Floats:
                Sides.OnBoth(side => PaintOnLeg(side * 0.76f, drop: 2.9f, new Vector3(3.8f, 0.8f, 0.8f)));
                break;
            case Fitting.Torpedo:
                PaintOnBelly(0.08f, new Vector3(5.2f, 0.5f, 0.5f), Paintwork.Gunmetal.Lit(0.35f), drop: 0.4f);
                break;
            case Fitting.Bomb:
                PaintOnBelly(0.17f, new Vector3(2.1f, 0.48f, 0.48f), Paintwork.Gunmetal, drop: 0.35f);
                break;
            case Fitting.ChinScoop:
                // A negative drop lifts the scoop's nose above the keel line, so that it sits
                // partly in the belly.
                PaintOnBelly(0.06f, new Vector3(2.4f, 0.75f, 0.95f), design.Livery.Under, drop: -0.15f);
                break;
            case Fitting.BellyScoop:
                PaintOnBelly(0.42f, new Vector3(2.3f, 0.62f, 0.7f), design.Livery.Under, drop: -0.08f);
                break;
            case Fitting.WingGuns:
                PaintWingGuns();
                break;
            case Fitting.NoseGuns:
                Sides.OnBoth(side => PaintGun(model.Fuselage[0.01f].Centre + (side * 0.12f * Vector3.UnitY)));
                break;
        }
    }

    /// <summary>
    /// Finds the fuselage slice at the point's X, then steps 1 radian from the top towards the
    /// given side. Side 1 gives about 33 degrees above the horizontal, and side 0 the top itself.
    /// </summary>
    private Vector3 FootUnder(Vector3 point, int side) =>
        model.FuselageAt(0.5f - (point.X / frame.Length)).Rim((MathF.PI / 2) - side);

    private void PaintWingGuns()
    {
        // Shares of the half span, negative to starboard, with each gun on the leading edge.
        foreach (float place in (float[])[-0.42f, -0.36f, 0.36f, 0.42f])
        {
            PaintGun(model.Wing.Point(place, 0));
        }
    }

    private void PaintGun(Vector3 breech) =>
        easel.Rod(breech, breech + (0.36f * Vector3.UnitX), 0.06f, Paintwork.Gunmetal.Lit(0.2f));

    private void PaintOnLeg(float place, float drop, Vector3 size)
    {
        Vector3 hip = model.Wing.Point(place, 0.12f);
        // The axle is set 0.2 m ahead of the hip, so the leg rakes forwards.
        Vector3 axle = hip + new Vector3(0.2f, 0, -drop);
        easel.Rod(hip, axle, 0.24f, design.Livery.Upper);
        // The pod's nose is 0.4 of its length ahead of the axle: 0.6 m for a 1.5 m spat. Painting
        // it after the leg hides the leg's lower end.
        paintwork.Paint(model.Pod("Teardrop", axle + (0.4f * size.X * Vector3.UnitX), size));
    }

    private void PaintOnBelly(float place, Vector3 size, SKColor colour, float drop)
    {
        // The keel's height is read a tenth of the length behind the store's nose, under its body.
        // With the centre at 0, Down at 0.6 and a drop of 0.4, the nose hangs at -1.
        Section keel = model.FuselageAt(place + 0.1f);
        var nose = new Vector3(frame.X(place), 0, keel.Centre.Z - keel.Down - drop);
        easel.Paint(model.Pod("Store", nose, size).Loft, colour, design.Livery.Gloss);
    }
}
