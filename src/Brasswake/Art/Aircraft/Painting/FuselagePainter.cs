/*
 * Coats the fuselage and the nacelles through Paintwork, which lays the base colour, camouflage
 * and belly and then calls back here for the details. Later paint covers earlier paint, so on the
 * fuselage the glass goes over the panels, and markings come last on either body. With booms the
 * nacelles wear the panels and markings too, and the fuselage goes without markings. Places are
 * shares of a body's own length.
 */
using System.Numerics;
using Brasswake.Art.Aircraft.Building;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Aircraft.Painting;

/// <summary>Paints the fuselage, the nacelles and the booms, with their panels, windows and markings.</summary>
internal sealed class FuselagePainter(Easel easel, AircraftDesign design, Paintwork paintwork, EnginePainter engines)
{
    private const float FrameSpacing = 0.085f;

    private static readonly SKColor AntiGlare = new(0xFF484E32);

    private readonly Airframe frame = design.Airframe;
    private readonly Glazing glazing = new(easel, design, paintwork);

    public void PaintFuselage(Body fuselage)
    {
        paintwork.Paint(fuselage, skin =>
        {
            if (design.Livery.Pattern == Camouflage.Metal && frame.CanopyFrom > 0.15f)
            {
                // CanopyFrom is a share of the airframe's length, but Area takes a share of the
                // body's: 0.3 of an airframe of 10 is 0.375 of a fuselage of 8, so the patch ends
                // at 0.405.
                skin.Patch(fuselage.Area(0.03f, (frame.CanopyFrom * frame.Length / fuselage.Length) + 0.03f, 58, 122), AntiGlare);
            }

            PaintPanels(fuselage, skin);
            PaintWindows(fuselage, skin);
            if (frame.HasNoseEngine)
            {
                engines.PaintCowling(fuselage, skin);
            }

            if (!frame.Has(Fitting.Booms))
            {
                // A wing at 0.3 with a chord of 2 on a length of 10 puts the marking at 0.67. The
                // cap of 0.7 keeps the trim band behind it from passing 0.825.
                PaintMarkings(fuselage, skin, Math.Min(0.7f, frame.WingAt + (frame.Wing.Chord / frame.Length) + 0.17f));
            }
        });
        if (frame.HasNoseEngine)
        {
            engines.PaintNearEnd(fuselage);
        }
    }

    public void PaintNacelle(Body nacelle)
    {
        paintwork.Paint(nacelle, skin =>
        {
            engines.PaintCowling(nacelle, skin);
            if (frame.Has(Fitting.Booms))
            {
                PaintPanels(nacelle, skin);
                PaintMarkings(nacelle, skin, 0.66f);
            }
        });
        engines.PaintNearEnd(nacelle);
    }

    private void PaintPanels(Body body, Skin skin)
    {
        // Frames fall from 0.17 to 0.85, so the last panels end at 0.935. Weathering draws on the
        // same random sequence as the camouflage, so another panel here changes the tints and
        // blotches that follow.
        for (float place = 0.17f; place < 0.9f; place += FrameSpacing)
        {
            skin.Patch(body.Area(place, place + FrameSpacing, high: 40), paintwork.Weathering());
            skin.Patch(body.Area(place, place + FrameSpacing, low: 40), paintwork.Weathering());
            skin.Line(body.Hoop(place), Paintwork.Seam, 0.7f);
        }

        skin.Line([body.Spot(0.1f, 40), body.Spot(0.92f, 40)], Paintwork.Seam, 0.7f);
    }

    private void PaintWindows(Body fuselage, Skin skin)
    {
        if (frame.Has(Fitting.GlassNose))
        {
            // Up to a length of 17 the glass takes a tenth of it; beyond that it stays 1.7 long,
            // which is 0.085 of 20.
            glazing.Glaze(fuselage, skin, 0, Math.Min(0.1f, 1.7f / frame.Length), panes: 3);
        }

        if (frame.Has(Fitting.TailGun))
        {
            glazing.Glaze(fuselage, skin, 0.955f, 1, panes: 2);
        }

        if (frame.Canopy == CanopyStyle.Deck)
        {
            foreach (float place in (float[])[0.125f, 0.22f, 0.26f, 0.56f])
            {
                Glazing.PaintWindow(fuselage, skin, place);
            }
        }
    }

    private void PaintMarkings(Body body, Skin skin, float place)
    {
        if (design.Trim is SKColor trim)
        {
            skin.Patch(body.Area(place + 0.095f, place + 0.125f), trim);
        }

        // The skin is measured where the body is thickest, so a round marking further aft is taller on it than long.
        Section section = body[place];
        float radius = 0.62f * section.Up;
        // The stretch cancels the taper: the marking's half height is 0.62 of body.Radius at any
        // place, while its half length shrinks with the section.
        float stretch = body.Radius / section.Up;
        design.Insignia.Paint(skin, body.Spot(place, 10), radius * Vector2.UnitX, radius * stretch * Vector2.UnitY);
    }
}
