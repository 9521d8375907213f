/*
 * Builds an aircraft from two sizes of one wing outline, three rods, a canopy line and two
 * roundels, each placed by its offset from the wheels, with X forward, Y to port and Z up. Later
 * parts cover earlier ones, so the order of painting matters. The corners given to Piece are only
 * a rough envelope for sorting and shadows: the wing tips reach 5.7 m out, the corners 5.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Design;
using SkiaSharp;

namespace Brasswake.Art.Ships.Pieces;

/// <summary>An aircraft parked on a flight deck or a catapult, pointing forward.</summary>
internal sealed class DeckAircraft(Vector3 wheels, ShipLivery livery)
    : Piece([wheels + new Vector3(2.5f, 5, 1), wheels + new Vector3(2.5f, -5, 1), wheels + new Vector3(-4, 0, 2), wheels])
{
    private static readonly Vector2[] Wing =
        Footprints.BothSides([new(2.6f, 0), new(2.1f, 5.2f), new(1.4f, 5.7f), new(0.7f, 5.2f), new(-0.2f, 0)]);

    public override void Paint(Easel easel, Shadows shadows)
    {
        PaintPlane(easel, new Vector3(0, 0, 1), scale: 1);
        // The tailplane is the wing again, 11.4 × 0.42 = 4.8 m across.
        PaintPlane(easel, new Vector3(-4.6f, 0, 1.1f), scale: 0.42f);
        easel.Rod(wheels + new Vector3(-4.2f, 0, 1.2f), wheels + new Vector3(0, 0, 1.4f), 0.7f, livery.Aircraft);
        easel.Rod(wheels + new Vector3(-0.5f, 0, 1.4f), wheels + new Vector3(3.6f, 0, 1.7f), 1.2f, livery.Aircraft);
        easel.Rod(wheels + new Vector3(-4.1f, 0, 1.4f), wheels + new Vector3(-4.3f, 0, 2.5f), 0.6f, livery.Aircraft);
        easel.Line([wheels + new Vector3(0, 0, 2), wheels + new Vector3(1.5f, 0, 2.1f)], SKColors.LightBlue, 0.5f / easel.Nib);
        SKColor roundel = livery.Ensign == Ensign.Japanese ? EnsignPainter.Red : EnsignPainter.White;
        foreach (float side in (float[])[-3.9f, 3.9f])
        {
            easel.Fill(Block.Laid(Footprints.Disc(1.2f), wheels + new Vector3(1.35f, side, 1)), roundel);
        }
    }

    private void PaintPlane(Easel easel, Vector3 offset, float scale)
    {
        Vector3[] plane = Block.Laid(Wing, wheels + offset, scale);
        // The outline starts and ends at the same point on the centre line, so it closes without
        // repeating a corner.
        easel.Line(plane, Easel.OutlineInk, 1.2f);
        easel.Fill(plane, livery.Aircraft.Lit(0.12f));
    }
}
