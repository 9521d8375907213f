/*
 * Paints a gun in local units, with the ground at y = 0 and height as negative y, so the caller's
 * pen frame sets its place and size. Draw works from back to front and calls DrawWheel after the
 * upright plate, so the wheel covers the plate's foot.
 */
using SkiaSharp;

namespace Brasswake.Art.Troops;

/// <summary>A field gun in profile, facing right, to the scale of a soldier who is 100 high.</summary>
internal static class FieldGun
{
    private static readonly SKColor Paint = new(0xFF646A44);
    private static readonly SKColor Brass = new(0xFFD0A444);

    public static void Draw(Pen pen)
    {
        pen.Solid("M4 -44L-30 -40L-122 -8L-132 -12L-136 2L-116 1L-26 -27L4 -26Z", Paint.Shaded(0.1f), 3);
        // The barrel is outlined level and tilted by the frame, where -17 degrees lifts the
        // right-hand end. The block must close before the next shape, or that would tilt too.
        using (pen.At(new SKPoint(0, -52), degrees: -17))
        {
            pen.Solid("M-34 3H62Q66 8 62 13H-34Z", Paint.Shaded(0.14f), 2.6f);
            pen.Solid("M-44 -8H-24V-6L112 -3.6V-5H120V4H112V3L-24 5V7H-44Z", Paint, 2.8f);
            pen.Stroke("M-24 -6V5M30 -5V12M56 -4V12M-40 -8L-46 -15", Paint.Shaded(0.55f), 1.3f);
        }

        pen.Solid("M4 -90L17 -88L30 -56L32 -18L20 -18L17 -54Z", Paint.Lit(0.06f), 3);
        DrawWheel(pen);
        pen.Solid("M-84 0V-17H-54V0Z", new SKColor(0xFF7A5A34), 2);
        pen.Stroke("M-48 -2H-32M-45 -6H-30", Brass, 3.4f);
    }

    private static void DrawWheel(Pen pen)
    {
        var hub = new SKPoint(0, -32);
        // Twelve turns of 30 degrees close the circle, so spoke 3 stands at 90 degrees. A
        // different count needs a different angle.
        for (int spoke = 0; spoke < 12; spoke++)
        {
            using SKAutoCanvasRestore turn = pen.At(hub, degrees: spoke * 30);
            pen.Solid("M4 -1.8H28V1.8H4Z", Paint.Lit(0.1f), 1);
        }

        pen.Ring(hub, 28, Paint.Shaded(0.1f), 5);
        pen.Ring(hub, 31, Paint.Shaded(0.65f), 2.2f);
        pen.Solid("M-7 -32A7 7 0 1 1 7 -32A7 7 0 1 1 -7 -32Z", Paint, 2);
    }
}
