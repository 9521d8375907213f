/*
 * Draws a tank from path data, with the ground at y = 0 and the origin under the middle of the
 * hull. The static models differ in outlines, paint and wheels, while tracks and armour finish are
 * shared code. Draw goes from the running gear to the gun, turret, hull and fittings, so each
 * layer hides the joins of those beneath. DrawArmour serves both turret and hull, and DrawWheel
 * serves the end wheels and the road wheels.
 */
using SkiaSharp;

namespace Brasswake.Art.Troops;

/// <summary>A tank in profile, facing right, to the scale of a soldier who is 100 high.</summary>
internal sealed record Tank(
    SKColor Paint, string Hull, string Turret, string Gun, string Fittings, int RoadWheels, float WheelRadius)
{
    private const float SprocketHeight = 31;
    /// <summary>
    /// The track outline in DrawRunningGear holds the same 118 as a literal, so a change here has
    /// to be made there too.
    /// </summary>
    private const float HalfLength = 118;

    private static readonly SKColor Steel = new(0xFF37342F);

    /// <summary>
    /// The second shape in Marking is a disc. Its arc ends 0.1 away from its start because an arc
    /// whose ends coincide is left out.
    /// </summary>
    public static Tank ChiHa { get; } = new(
        new(0xFF7C7443),
        "M-140 -44L-128 -66L-50 -74L-44 -82H62L72 -66L116 -58L140 -48L136 -44Z",
        "M-26 -82L-20 -112H-16V-123Q0 -131 14 -123V-112H38L50 -104L52 -82Z",
        "M48 -105H62V-101H92V-95H62V-90H48Z",
        "M-24 -114H42M-20 -114V-104M36 -114V-104M-120 -62H-70V-54H-120ZM-44 -80V-50M60 -80V-50M68 -74H86M-10 -120H8",
        6, 13)
    {
        Blotches = "M-110 -80Q-70 -70 -84 -50L-50 -30H-130ZM-10 -135Q30 -110 8 -84Q0 -60 40 -30H-10Q-40 -70 -20 -96Z"
            + "M80 -70L120 -60L104 -30H74Z",
        Marking = "M18 -106h20v13h-20ZM28 -103.5a4 4 0 1 0 0.1 0Z",
    };

    public static Tank Sherman { get; } = new(
        new(0xFF5D653A),
        "M-140 -40L-132 -76L-40 -92H70L118 -58Q138 -56 142 -40L132 -47H-126Z",
        "M-44 -104Q-48 -126 -24 -128H-14V-134H12V-129Q46 -130 56 -116L58 -96L48 -92H-28L-32 -102Z",
        "M52 -123Q68 -122 68 -115L146 -113V-106L68 -104Q66 -97 52 -97Z",
        "M-30 -128V-176M0 -134V-143M-10 -143H30M20 -84H56V-58H20ZM-120 -68L-70 -74M-118 -60H-66M84 -78L98 -84M-40 -90V-52",
        6, 12.5f)
    {
        Marking = "M-14 -85l3.4 10h10.6l-8.6 6.4l3.2 10l-8.6 -6.2l-8.6 6.2l3.2 -10l-8.6 -6.4h10.6Z",
    };

    public static Tank Matilda { get; } = new(
        new(0xFF6C7048),
        "M-140 -40Q-138 -60 -118 -62L-100 -76H-30L-24 -80H56L80 -62H120Q142 -58 142 -38L108 -19H-108Z",
        "M-34 -82L-30 -114H-24V-128H6V-114L40 -110L50 -100L48 -80H-30Z",
        "M44 -107H58V-101L118 -100V-95L58 -94V-88H44Z",
        "M-128 -58H130M-30 -114V-170M-92 -52h26l4 16h-26ZM-52 -52h26l4 16h-26Z"
            + "M-12 -52h26l4 16h-26ZM28 -52h26l4 16h-26ZM68 -52h26l4 16h-26Z",
        11, 7)
    {
        Blotches = "M-140 -70L-90 -80L-20 -10H-70ZM-20 -130H10L110 -10H60Z",
        Marking = "M12 -104l8 14h-16Z",
    };

    public static Tank T34 { get; } = new(
        new(0xFF55693F),
        "M-142 -42L-114 -76H76L130 -52Q140 -48 142 -38L130 -47H-128Z",
        "M-30 -80L-40 -86L-28 -116H-10V-121H18V-116H48L66 -104L68 -84L56 -76H-24Z",
        "M60 -109L86 -104V-100L172 -99V-93L86 -92V-87L62 -83Z",
        "M-110 -70H-62V-54H-110ZM-96 -70V-54M-76 -70V-54M-40 -62H10M24 -62H70M-24 -106H-4M96 -66L108 -70",
        5, 18.5f)
    {
        Marking = "M24 -110l2.6 8h8.4l-6.8 5l2.6 8l-6.8 -5l-6.8 5l2.6 -8l-6.8 -5h8.4Z",
    };

    /// <summary>The darker patches of a camouflage scheme.</summary>
    public string Blotches { get; init; } = "";

    /// <summary>
    /// Filled once over the finished tank and, unlike Blotches, not clipped to a plate, so it has
    /// to be drawn within the outlines.
    /// </summary>
    public string Marking { get; init; } = "";

    public void Draw(Pen pen)
    {
        DrawRunningGear(pen);
        // The gun precedes the turret, which hides its inner end; the hull then covers the
        // turret's base.
        pen.Solid(Gun, Paint.Shaded(0.12f), 2.6f);
        DrawArmour(pen, Turret);
        DrawArmour(pen, Hull);
        pen.Stroke(Fittings, Paint.Shaded(0.55f), 1.5f);
        pen.Fill(Marking, new SKColor(0xFFE9E5D6));
        // The same lines again, thinner, lighter and shifted up and to the left, give every
        // fitting a lit edge beside its dark one.
        using (pen.At(new SKPoint(-0.8f, -1)))
        {
            pen.Stroke(Fittings, Paint.Lit(0.3f).Faded(0.6f), 0.7f);
        }
    }

    private void DrawArmour(Pen pen, string outline)
    {
        using SKPath plate = Outlines.Parse(outline);
        pen.Solid(plate, Paint, 6);
        using SKAutoCanvasRestore clip = pen.Clip(plate);
        // One set of blotches serves both turret and hull. The clip cuts it to the plate being
        // drawn, so the pattern runs on from one to the other.
        pen.Fill(Blotches, new SKColor(0x703A2812));
        // Dust that thickens from clear at y = -62 to its strongest at -12. The turrets of the
        // models above end higher than that, so it shows on hulls alone.
        pen.Wash(SKRect.Create(-150, -62, 300, 50), new SKColor(0x008C7550), new SKColor(0xA08C7550));
        for (float x = plate.Bounds.Left; x < plate.Bounds.Right; x += 9)
        {
            var rivet = new SKPoint(x, plate.Bounds.Bottom - 11);
            // The dark disc, set a little down and to the right, shows as a shadow round the
            // lighter one drawn over it.
            pen.Disc(rivet + new SKPoint(0.5f, 0.6f), 1.2f, Paint.Shaded(0.5f));
            pen.Disc(rivet, 0.9f, Paint.Lit(0.25f));
        }
    }

    private void DrawRunningGear(Pen pen)
    {
        using SKPath track = Outlines.Parse("M-92 -2L-124 -17A15 15 0 0 1 -118 -45H118A15 15 0 0 1 124 -17L92 -2Z");
        pen.Fill(track, Steel.Shaded(0.6f));
        pen.Box(-HalfLength, -42, HalfLength * 2, 26, Paint.Shaded(0.66f));
        // The belt is stroked after the dark box between the wheels, so it covers the box's edges.
        pen.Stroke(track, Steel, 5.5f);
        using var links = new SKPathMeasure(track);
        // Links are spaced by distance along the path, so they keep their 7 units round the curved
        // ends. The last gap is whatever remains of the length.
        for (float along = 0; along < links.Length; along += 7)
        {
            pen.Disc(links.GetPosition(along), 1.7f, Steel.Lit(0.28f));
        }

        DrawWheel(pen, new SKPoint(-HalfLength, -SprocketHeight), 12);
        DrawWheel(pen, new SKPoint(HalfLength, -SprocketHeight), 12);
        for (int wheel = 0; wheel < RoadWheels; wheel++)
        {
            // Hubs are spread evenly from x = -84 to 84: six wheels stand 33.6 apart. There must
            // be at least two, as the divisor is one less than the count, and the radius should
            // stay under half the spacing to avoid overlap. Subtracting the radius puts the bottom
            // of a wheel of any size at y = -4, just above the belt.
            DrawWheel(pen, new SKPoint(float.Lerp(-84, 84, wheel / (RoadWheels - 1f)), -4 - WheelRadius), WheelRadius);
        }
    }

    private void DrawWheel(Pen pen, SKPoint hub, float radius)
    {
        using SKAutoCanvasRestore wheel = pen.At(hub, radius / 10);
        // The wheel is drawn at radius 10 and the frame scales it, line widths included: a radius
        // of 18.5 gives a scale of 1.85.
        pen.Disc(SKPoint.Empty, 10, Steel.Shaded(0.2f));
        pen.Solid("M-8 0A8 8 0 1 1 8 0A8 8 0 1 1 -8 0Z", Paint.Shaded(0.16f), 1.8f);
        // Six strokes 0.1 long make bolts, 60 degrees apart on a circle of radius 5.
        pen.Stroke("M5 0h0.1M-5 0h0.1M2.5 4.3h0.1M-2.5 4.3h0.1M2.5 -4.3h0.1M-2.5 -4.3h0.1", Paint.Shaded(0.65f), 1.7f);
        pen.Disc(SKPoint.Empty, 2.2f, Paint.Lit(0.15f));
    }
}
