/*
 * Paints wings, tailplanes and fins on the skin of their aerofoils. Wings and tailplanes go
 * through PaintThrough, which leaves out what the bodies above them hide and adds sheen and shadow
 * after the details; a fin is painted directly. Places across a foil are signed shares of its
 * reach, with the sign choosing the side, and places along the chord run from 0 in front to 1
 * behind. Camouflage goes on before panels, controls and markings, which would otherwise be
 * covered.
 */
using System.Numerics;
using Brasswake.Art.Aircraft.Building;
using Brasswake.Art.Aircraft.Design;
using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Aircraft.Painting;

/// <summary>Paints wings, tailplanes and fins, with their panels, control surfaces and markings.</summary>
internal sealed class WingPainter(Easel easel, AircraftDesign design, Paintwork paintwork)
{
    private const float RibSpacing = 0.14f;

    private readonly Livery livery = design.Livery;

    public void PaintWing(Aerofoil wing, IReadOnlyList<Body> bodies, bool marked) =>
        PaintThrough(bodies, wing, livery.Wings, skin =>
        {
            paintwork.Disguise(skin);
            foreach (int side in Sides.Both)
            {
                PaintPanels(wing, skin, side);
                PaintControl(wing, skin, side * 0.1f, side * 0.52f, hinge: 0.8f, ribs: 2);
                // The two controls leave a gap from 0.52 to 0.54, and the outer one ends at 0.92,
                // where the last wing panel ends too.
                PaintControl(wing, skin, side * 0.54f, side * 0.92f, hinge: 0.75f, ribs: 8);
                if (marked)
                {
                    PaintMarkings(wing, skin, side);
                }
            }
        });

    public void PaintTailplane(Aerofoil tailplane, IReadOnlyList<Body> bodies) =>
        PaintThrough(bodies, tailplane, livery.Tail ?? livery.Upper, skin =>
        {
            DisguiseTail(skin);
            foreach (int side in Sides.Both)
            {
                PaintControl(tailplane, skin, side * 0.12f, side * 0.97f, hinge: 0.6f, ribs: 6);
            }
        });

    public void PaintFin(Aerofoil fin) => easel.Paint(fin.Loft, livery.Tail ?? livery.Upper, livery.Gloss, () =>
    {
        Skin skin = fin.Skin(easel);
        DisguiseTail(skin);
        // A flash takes the place of the trim band, so a fin never wears both.
        if (design.Insignia.Flash.Count > 0)
        {
            PaintFlash(fin, skin);
        }
        else if (design.Trim is SKColor trim)
        {
            skin.Fill(fin.Panel(0.52f, 0.68f, -0.1f, 1.1f), trim);
        }

        PaintControl(fin, skin, 0, 0.99f, hinge: 0.62f, ribs: 6);
    });

    private static void PaintControl(Aerofoil foil, Skin skin, float inner, float outer, float hinge, int ribs)
    {
        // The outline runs slightly past the trailing edge at 1, so that the tint reaches the
        // edge, while the ribs stop at it.
        Vector2[] outline = foil.Panel(inner, outer, hinge, 1.02f);
        skin.Fill(outline, Colours.Sunlight.Faded(0.06f));
        skin.Line(outline, Paintwork.Hinge, 0.8f);
        foreach (float rib in Steps.Between(inner, outer, ribs))
        {
            skin.Line([foil.Spot(rib, hinge), foil.Spot(rib, 1)], Paintwork.Seam, 0.5f);
        }
    }

    /// <summary>Paints a level surface that bodies pass through: what stands above it hides it and shadows it.</summary>
    private void PaintThrough(IReadOnlyList<Body> bodies, Aerofoil foil, SKColor colour, Action<Skin> decorate)
    {
        using SKPath above = Outlines.Polygons(bodies.SelectMany(body => body.Loft.Above(foil.HeightAt, easel.Camera.Project)));
        using SKPath shadow = Outlines.Polygons(bodies.SelectMany(body =>
            body.Loft.Above(foil.HeightAt, point => easel.Camera.ProjectShadow(point, foil.HeightAt(point)))));
        // Both paths are disposed of when this method returns, so all painting with them has to
        // happen inside this call. The cast shadow goes on first, then the darkness close round
        // the bodies, and the crisp outline last so that neither haze dulls it.
        easel.Outside(above, () => easel.Paint(foil.Loft, colour, livery.Gloss * 0.6f, () =>
        {
            decorate(foil.Skin(easel));
            PaintSheen(foil);
            easel.Pen.Haze(shadow, Colours.Ink.Faded(0.36f), 3 * easel.Nib);
            easel.Pen.Haze(above, Colours.Ink.Faded(0.4f), 7 * easel.Nib);
            easel.Pen.Stroke(above, Paintwork.Hinge, 1.5f * easel.Nib);
        }));
    }

    /// <summary>A level surface takes the sun too evenly to look curved, so its camber is brought out by hand.</summary>
    private void PaintSheen(Aerofoil foil)
    {
        Skin skin = foil.Skin(easel);
        foreach (int side in Sides.Both)
        {
            foreach (float spread in Steps.Between(0.03f, 0.18f, 4))
            {
                // The faint strips nest, so their tints add up towards the middle. A spread of
                // 0.03 lights 0.17 to 0.23 of the chord and one of 0.18 lights 0.02 to 0.38, while
                // the shade below builds up towards the trailing edge.
                skin.Fill(foil.Panel(0, side, 0.2f - spread, 0.2f + spread), Colours.Sunlight.Faded(0.022f));
                skin.Fill(foil.Panel(0, side, 1 - (2.8f * spread), 1), Colours.Ink.Faded(0.03f));
            }
        }
    }

    private void DisguiseTail(Skin skin)
    {
        // A tail without a colour of its own is painted in the upper colour and so carries on the
        // camouflage; one with its own colour stays plain.
        if (livery.Tail is null)
        {
            paintwork.Disguise(skin);
        }
    }

    private void PaintPanels(Aerofoil wing, Skin skin, int side)
    {
        // Six places from 0.08 to 0.78, with three panels along the chord at each, make 18 panels
        // and as many Weathering draws a side.
        for (float place = 0.08f; place < 0.9f; place += RibSpacing)
        {
            foreach ((float front, float back) in (ReadOnlySpan<(float, float)>)[(0, 0.2f), (0.2f, 0.5f), (0.5f, 0.76f)])
            {
                Vector2[] panel = wing.Panel(side * place, side * (place + RibSpacing), front, back);
                skin.Fill(panel, paintwork.Weathering());
                skin.Line(panel, Paintwork.Seam.Faded(0.13f), 0.7f);
            }
        }
    }

    private void PaintMarkings(Aerofoil wing, Skin skin, int side)
    {
        const float EmblemAt = 0.7f;
        if (livery.LeadingEdge is SKColor edge)
        {
            skin.Fill(wing.Panel(side * 0.08f, side * 0.48f, -0.05f, 0.07f), edge);
        }

        // The positive side is the port wing, the one that keeps its emblem when only one is worn.
        if (side > 0 || !design.Insignia.OnPortWingOnly)
        {
            // Centred at 0.41 of the chord with a radius of 0.33, the emblem spans 0.08 to 0.74
            // and so stops just short of the outer control's hinge at 0.75.
            float radius = 0.33f * wing.Plan.ChordAt(EmblemAt);
            design.Insignia.Paint(skin, wing.Spot(side * EmblemAt, 0.41f), radius * Vector2.UnitY, -radius * Vector2.UnitX);
        }
    }

    private void PaintFlash(Aerofoil fin, Skin skin)
    {
        IReadOnlyList<SKColor> stripes = design.Insignia.Flash;
        // The stripes share 0.36 of the chord at half height: three on a chord of 1.5 are 0.18
        // wide each. The caller has checked that there is at least one, so the division holds.
        float width = 0.36f * fin.Plan.ChordAt(0.5f) / stripes.Count;
        // Stepping forward by the whole flash makes its last stripe end at 0.62, the hinge line
        // that PaintFin gives the rudder.
        Vector2 corner = fin.Spot(0.2f, 0.62f) - (width * stripes.Count * Vector2.UnitX);
        foreach ((int index, SKColor colour) in stripes.Index())
        {
            skin.Patch(SKRect.Create(corner.X + (index * width), corner.Y, width, 0.36f * fin.Plan.Reach), colour);
        }
    }
}
