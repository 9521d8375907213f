/*
 * Paints glass on bodies of its own, such as canopies, blisters and turrets, and on parts of a
 * fuselage whose skin the caller is already painting. The former go through PaintHump, which lays
 * the livery's coat before the glass, so whatever is left unglazed shows the aircraft's colours.
 * Glaze does the shared work of tint, reflections and frames.
 */
using System.Numerics;
using Brasswake.Art.Aircraft.Building;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Aircraft.Painting;

/// <summary>Paints canopies, turrets and windows.</summary>
internal sealed class Glazing(Easel easel, AircraftDesign design, Paintwork paintwork)
{
    private const float PaneLength = 0.55f;

    private static readonly SKColor Glass = new(0xFF3F6C8C);
    private static readonly SKColor Sky = new(0xFFC4E6F7);
    private static readonly SKColor Leather = new(0xFF6B472B);

    public void PaintCanopy(Body canopy)
    {
        Airframe frame = design.Airframe;
        // The hood's share of the canopy body, which also holds the fairing behind it: from 0.2 to
        // 0.35 with an end at 0.5 gives 0.5. CanopyEnd must lie beyond CanopyFrom.
        float hood = (frame.CanopyTo - frame.CanopyFrom) / (frame.CanopyEnd - frame.CanopyFrom);
        paintwork.PaintHump(canopy, skin =>
        {
            switch (frame.Canopy)
            {
                case CanopyStyle.Bubble:
                    Glaze(canopy, skin, 0, 0.22f, panes: 1);
                    Glaze(canopy, skin, 0.22f, 0.94f, panes: 1);
                    break;
                case CanopyStyle.Open:
                    // The dark cockpit goes down first, so that the windscreen on the hood's first
                    // third covers it.
                    skin.Patch(canopy.Area(0, hood, low: 5), Colours.Ink);
                    Glaze(canopy, skin, 0, hood / 3, panes: 1);
                    break;
                default:
                    Glaze(canopy, skin, 0, frame.Canopy == CanopyStyle.Framed ? 0.95f : hood);
                    break;
            }
        });
        if (frame.Canopy == CanopyStyle.Open)
        {
            // The helmet is a solid of its own, painted after the canopy so that it stands in
            // front of the dark opening.
            var helmet = Body.Dome(canopy[0.7f * hood].Centre + (0.2f * Vector3.UnitZ), new Vector3(0.15f, 0.14f, 0.24f));
            easel.Paint(helmet.Loft, Leather, gloss: 0.3f);
        }
    }

    public void PaintBlister(Body blister) => paintwork.PaintHump(blister, skin => Glaze(blister, skin, 0, 1, panes: 3));

    public void PaintTurret(Body turret)
    {
        PaintBlister(turret);
        foreach (float side in (float[])[-0.13f, 0.13f])
        {
            Vector3 breech = turret[0.85f].Centre + new Vector3(0, side, 0.22f);
            easel.Rod(breech, breech + new Vector3(-0.95f, 0, 0.2f), 0.05f, Paintwork.Gunmetal);
        }
    }

    /// <summary>Glazes a body all round between two places, with the sky's reflection and the frames.</summary>
    public void Glaze(Body body, Skin skin, float from, float to, int? panes = null)
    {
        skin.Patch(body.Area(from, to), Glass);
        // The reflections are translucent and overlap, so the strip from 60 to 76, inside the one
        // from 48 to 110, comes out brightest.
        skin.Patch(body.Area(from, to, low: 30), Sky.Faded(0.3f));
        skin.Patch(body.Area(from, to, low: 48, high: 110), Sky.Faded(0.4f));
        skin.Patch(body.Area(from, to, low: 60, high: 76), SKColors.White.Faded(0.65f));

        SKColor frames = design.Livery.Upper.Shaded(0.15f);
        // Without a given count the panes are about PaneLength long, and at least two: 2.85 of
        // glass gives 5, and 0.75 gives 2 rather than 1.
        int count = panes ?? Math.Max(2, (int)((to - from) * body.Length / PaneLength));
        foreach (float place in Steps.Between(from, to, count))
        {
            skin.Line(body.Hoop(place), frames, 1.7f);
        }

        // A single pane gets no frames over its top, only the line at its foot.
        foreach (float angle in count > 1 ? [0, 46, 134] : (float[])[0])
        {
            skin.Line([body.Spot(from, angle), body.Spot(to, angle)], frames, 1.4f);
        }
    }

    public static void PaintWindow(Body body, Skin skin, float place)
    {
        // Dividing by the length keeps a window 0.44 long on any body; on one of 11 it reaches
        // 0.02 to either side.
        float half = 0.22f / body.Length;
        skin.Patch(body.Area(place - half, place + half, 14, 32), Glass.Shaded(0.4f));
        skin.Patch(body.Area(place - half, place + half, 25, 32), Sky.Faded(0.6f));
    }
}
