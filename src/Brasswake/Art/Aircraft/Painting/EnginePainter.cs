/*
 * Paints the parts of an engine that show on the body holding it, with the engine kind choosing
 * between them. Cowling details are laid on the body's skin in shares of its length, whereas
 * propellers, jet mouths and cylinders are drawn straight on the easel as flat shapes across the
 * line of flight. Propellers have a call of their own because their turn in the painting order
 * depends on the view.
 */
using System.Numerics;
using Brasswake.Art.Aircraft.Building;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Aircraft.Painting;

/// <summary>Paints cowlings, exhausts, intakes and turning propellers.</summary>
internal sealed class EnginePainter(Easel easel, AircraftDesign design)
{
    /// <summary>
    /// In metres, so that cowlings keep their size on bodies of different lengths.
    /// </summary>
    private const float CowlingLength = 1.25f;

    private static readonly SKColor Exhaust = new(0xFF4A3024);
    private static readonly SKColor BladeTip = new(0xFFF2C53D);
    private static readonly SKColor Steel = new(0xFFB4B9BD);

    private EngineKind Kind => design.Airframe.Engine;

    public void PaintCowling(Body engine, Skin skin)
    {
        // The cowling's length as a share of the body: 1.25 m on a 5 m nacelle gives 0.25.
        float end = CowlingLength / engine.Length;
        if (Kind == EngineKind.Radial)
        {
            PaintRadialCowling(engine, skin, end);
        }
        else if (Kind == EngineKind.Inline)
        {
            PaintInlineCowling(engine, skin, end);
        }
    }

    /// <summary>Paints what shows at the end that faces the viewer: an intake and a propeller, or a jet pipe.</summary>
    public void PaintNearEnd(Body engine)
    {
        if (Kind == EngineKind.Radial && easel.Camera.SeesFront)
        {
            PaintCylinders(engine[0]);
        }
        else if (Kind == EngineKind.Jet)
        {
            // A jet shows its intake at place 0 from in front and its pipe at place 1 from behind.
            Section mouth = engine[easel.Camera.SeesFront ? 0 : 1];
            easel.Fill(Disc(mouth.Centre, 0.85f * mouth.HalfWidth), Colours.Ink);
        }
    }

    public void PaintPropeller(Body engine)
    {
        if (Kind == EngineKind.Jet)
        {
            return;
        }

        // In metres: a span of 10 m gives 1.3 + 0.2 = 1.5 m.
        float radius = 1.3f + (design.Airframe.Span / 50);
        // X grows forwards, so a radial's hub is 0.16 m ahead of the nose, while an inline's is
        // 0.42 m behind it and the nose pokes through the disc.
        Vector3 hub = engine[0].Centre + ((Kind == EngineKind.Radial ? 0.16f : -0.42f) * Vector3.UnitX);
        Vector3[] tips = Disc(hub, 0.985f * radius);
        easel.Fill(Disc(hub, radius), Steel.Faded(0.08f));
        // The first tip is repeated to close the ring.
        easel.Line([.. tips, tips[0]], BladeTip.Faded(0.3f), 0.028f * radius / easel.Nib);
        // The first angle is dropped because a full turn lands on it again. Adding hub.Y turns the
        // propellers of engines at different distances out to different angles.
        foreach (float blade in Steps.Between(0, MathF.Tau, 3).Skip(1))
        {
            PaintBlur(hub, radius, blade + 0.5f + hub.Y);
        }
    }

    private static Vector3[] Disc(Vector3 centre, float radius) =>
        [.. Steps.Round(36).Select(point => centre + (radius * new Vector3(0, point.X, point.Y)))];

    private void PaintRadialCowling(Body engine, Skin skin, float end)
    {
        skin.Patch(engine.Area(0, end), design.Livery.Cowling ?? SKColors.Empty);
        skin.Line(engine.Hoop(0.8f * end), Paintwork.Seam);
        skin.Line(engine.Hoop(end), Paintwork.Hinge, 1.6f);
        // The flaps' edges run from 45 degrees below the near side, over the top at 90, to 135 on
        // the far side.
        foreach (float flap in Steps.Between(-45, 135, 9))
        {
            skin.Line([engine.Spot(0.8f * end, flap), engine.Spot(end, flap)], Paintwork.Hinge, 0.7f);
        }
    }

    private void PaintInlineCowling(Body engine, Skin skin, float end)
    {
        skin.Patch(engine.Area(0, 0.42f * end), design.Trim ?? design.Livery.Cowling ?? design.Livery.Upper.Shaded(0.3f));
        skin.Line(engine.Hoop(0.42f * end), Paintwork.Hinge);
        // The stain is laid before the stubs, so that they stay crisp on top of it.
        skin.Fill([engine.Spot(end, 22), engine.Spot(2.8f * end, 16), engine.Spot(2.6f * end, -4)], Colours.Ink.Faded(0.16f));
        foreach (float stub in Steps.Between(0.75f * end, 1.4f * end, 5))
        {
            skin.Patch(engine.Area(stub, stub + (0.09f * end), 14, 27), Exhaust);
        }
    }

    private void PaintBlur(Vector3 hub, float radius, float angle)
    {
        var sweep = new Section(hub, radius, radius, radius);
        // The four wedges start at one angle and overlap. The first 0.12 radians get four layers
        // of tint and the last stretch, from 0.45 to 0.7, just one, so the blur fades along its
        // trail.
        foreach (float trail in (float[])[0.12f, 0.26f, 0.45f, 0.7f])
        {
            easel.Fill([hub, .. Steps.Between(angle, angle + trail, 4).Select(sweep.Rim)], Steel.Faded(0.075f));
        }
    }

    private void PaintCylinders(Section face)
    {
        easel.Fill(Disc(face.Centre, 0.92f * face.HalfWidth), Colours.Ink);
        foreach (Vector2 bearing in Steps.Round(9))
        {
            Vector3 head = face.Centre + (0.74f * face.HalfWidth * new Vector3(0, bearing.X, bearing.Y));
            easel.Line([face.Centre, head], Paintwork.Gunmetal.Lit(0.15f), 0.09f / easel.Nib);
        }

        // Place 0 is the spinner's tip, 0.45 m ahead of the face, and place 1 its base. The 0.01
        // under the root keeps the tip ring open, at 0.04 of the face's half width against about
        // 0.4 at the base.
        var spinner = new Body(Steps.Between(0, 1, 5), along =>
        {
            float radius = 0.4f * face.HalfWidth * MathF.Sqrt(along + 0.01f);
            return new Section(face.Centre + (0.45f * (1 - along) * Vector3.UnitX), radius, radius, radius);
        });
        easel.Paint(spinner.Loft, Steel, gloss: 0.7f, outline: 0.6f);
    }
}
