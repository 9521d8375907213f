/*
 * Layers a whole aircraft by the order of its calls, so moving a call changes what covers what.
 * Paint works from the far side across the fuselage to the near side, then adds the wings, the
 * tail and any propellers seen from in front. The painters share one easel, and most share one
 * Paintwork. Each decides for itself whether the airframe has the part it is asked for, with a few
 * choices made here.
 */
using System.Numerics;
using Brasswake.Art.Aircraft.Building;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Art.Modelling;

namespace Brasswake.Art.Aircraft.Painting;

/// <summary>Paints a whole aircraft, from its farthest parts to its nearest.</summary>
internal sealed class AircraftPainter
{
    private readonly Camera camera;
    private readonly Airframe frame;
    private readonly AircraftModel model;
    private readonly Paintwork paintwork;
    private readonly EnginePainter engines;
    private readonly FuselagePainter fuselage;
    private readonly WingPainter wings;
    private readonly FittingsPainter fittings;
    private readonly Glazing glazing;

    public AircraftPainter(Easel easel, AircraftDesign design, AircraftModel model)
    {
        this.model = model;
        camera = easel.Camera;
        frame = design.Airframe;
        paintwork = new Paintwork(easel, design.Livery, frame.Span);
        engines = new EnginePainter(easel, design);
        fuselage = new FuselagePainter(easel, design, paintwork, engines);
        wings = new WingPainter(easel, design, paintwork);
        fittings = new FittingsPainter(easel, design, model, paintwork);
        glazing = new Glazing(easel, design, paintwork);
    }

    /// <summary>
    /// The sign of Y on the side that faces the viewer, so -Near is the far side.
    /// </summary>
    private int Near => camera.NearSide;

    public void Paint()
    {
        // With nacelles the fuselage carries no propeller, so only a nose engine needs one painted
        // behind it.
        if (frame.HasNoseEngine)
        {
            PaintPropellerBeyond(model.Fuselage);
        }

        fittings.PaintUnderslung();
        fittings.PaintTipTank(-Near);
        fittings.PaintStruts(-Near);
        PaintOutriggers(-Near);
        fuselage.PaintFuselage(model.Fuselage);
        PaintBlister();
        glazing.PaintCanopy(model.Canopy);
        PaintOutriggers(Near);
        PaintFlyingSurfaces();
        fittings.PaintTipTank(Near);
        // From in front the propellers turn nearer than everything else, so they wait until wings
        // and tail are done.
        if (camera.SeesFront)
        {
            foreach (Body engine in model.Engines)
            {
                engines.PaintPropeller(engine);
            }
        }
    }

    /// <summary>Seen from behind, a propeller is painted just before its engine; seen from in front, last of all.</summary>
    private void PaintPropellerBeyond(Body engine)
    {
        if (!camera.SeesFront)
        {
            engines.PaintPropeller(engine);
        }
    }

    private void PaintOutriggers(int side)
    {
        // Ascending Near * Y puts the farthest first in either pass. With Near at 1 and nacelles 2
        // m and 5 m out, the far pass runs -5, -2 and the near pass 2, 5.
        foreach (Body nacelle in model.Nacelles.Where(IsOnSide).OrderBy(nacelle => Near * nacelle[0].Centre.Y))
        {
            PaintPropellerBeyond(nacelle);
            fuselage.PaintNacelle(nacelle);
        }

        foreach (Body boom in model.Booms.Where(IsOnSide))
        {
            paintwork.Paint(boom);
        }

        // A body centred on Y = 0 has sign 0 and so belongs to neither side.
        bool IsOnSide(Body body) => Math.Sign(body[0].Centre.Y) == side;
    }

    private void PaintBlister()
    {
        if (frame.Has(Fitting.Blisters))
        {
            // Measured 0.95 radians down from the top towards the viewer, which is about 36
            // degrees above the horizontal on the near side.
            Vector3 waist = model.FuselageAt(0.6f).Rim((MathF.PI / 2) - (Near * 0.95f));
            glazing.PaintBlister(Body.Dome(waist, new Vector3(1.2f, 0.5f, 0.55f)));
        }
    }

    private void PaintFlyingSurfaces()
    {
        Body[] bodies = [model.Fuselage, model.Canopy, .. model.Nacelles, .. model.Booms];
        if (frame.Mount == WingMount.Parasol)
        {
            fittings.PaintStruts(Near);
        }

        // A biplane's marking goes on the upper wing, painted further down, so the lower one is
        // left unmarked.
        wings.PaintWing(model.Wing, bodies, marked: model.UpperWing is null);
        foreach (float place in frame.Turrets)
        {
            // The foot is sunk 0.08 m below the fuselage's top line, so that the dome rises out of
            // the skin.
            glazing.PaintTurret(Body.Dome(model.FuselageAt(place).Top - (0.08f * Vector3.UnitZ), new(0.58f, 0.52f, 0.62f)));
        }

        if (model.UpperWing is Aerofoil upper)
        {
            // Both sides' struts go over the lower wing and under the upper one, which then covers
            // their heads.
            fittings.PaintStruts(-Near);
            fittings.PaintStruts(Near);
            wings.PaintWing(upper, [], marked: true);
        }

        PaintTail(bodies);
        fittings.PaintAerial();
    }

    /// <summary>
    /// The far fin's turn depends on the spread. At 0.95 the tailplane covers it; at 0.6 it stands
    /// on the tailplane and follows it; at 0 there is one fin, painted by the last call.
    /// </summary>
    private void PaintTail(Body[] bodies)
    {
        if (frame.HasEndPlates)
        {
            wings.PaintFin(model.Fin(-Near, Near));
        }

        if (frame.TailSpan > 0)
        {
            wings.PaintTailplane(model.Tailplane, bodies);
        }

        if (frame.FinSpread > 0 && !frame.HasEndPlates)
        {
            wings.PaintFin(model.Fin(-Near, Near));
        }

        wings.PaintFin(model.Fin(Near, Near));
        fittings.PaintFinFillet();
    }
}
