/*
 * Paints a galloping horse from fixed outlines in local units, with the ground near y = 0 and the
 * coat colour chosen by the caller. Draw layers the far legs, body, mane and tail, and tack, so
 * later shapes hide the edges of earlier ones. The rider is drawn separately in the same frame,
 * after the horse.
 */
using Brasswake.Art.Troops.Soldiers;
using SkiaSharp;

namespace Brasswake.Art.Troops;

/// <summary>A saddled steppe pony at the gallop, to carry <see cref="Pose.Riding"/>.</summary>
internal static class Horse
{
    private const string FarLegs =
        "M22 -48L34 -50L40 -32L36 -27L22 -18L19 -13L13 -16L18 -22L32 -31Z"
        + "M-40 -52L-22 -48L-24 -34L-30 -25L-20 -8L-14 -4L-15 0H-22L-24 -6L-37 -24L-36 -34Z";

    private const string Body =
        "M-46 -62Q-36 -72 -18 -68Q0 -63 16 -70Q28 -76 38 -88Q46 -96 54 -96L56 -103L59 -95Q66 -90 69 -82L77 -69Q76 -63 70 -64"
        + "L62 -72Q55 -72 52 -78Q46 -68 43 -56Q43 -50 42 -47L58 -40L61 -36L67 -19L72 -14L67 -11L63 -16L55 -34L30 -37"
        + "Q4 -30 -22 -41Q-28 -34 -40 -31L-50 -24L-64 -9L-65 -3L-72 -5L-69 -11L-57 -27L-55 -32L-47 -39Q-53 -52 -46 -62Z";

    private const string ManeAndTail =
        "M55 -97Q42 -102 34 -95L37 -94L26 -90L30 -88L18 -82L22 -80L12 -72Q30 -76 42 -88Q48 -94 60 -92Z"
        + "M-44 -65Q-58 -74 -70 -66Q-80 -60 -92 -62Q-86 -56 -78 -55L-88 -50Q-70 -46 -60 -56Q-54 -62 -48 -59Z";

    private static readonly SKColor Tack = new(0xFF2E1F15);

    public static void Draw(Pen pen, SKColor coat)
    {
        // The far legs come first and darker, so that the body hides their tops and they fall back
        // behind the near pair.
        pen.Solid(FarLegs, coat.Shaded(0.35f), 2);
        pen.Solid(Body, coat, 3.6f);
        pen.Stroke("M22 -62Q18 -48 30 -40M-26 -62Q-18 -52 -23 -42M56 -86Q52 -80 57 -75", coat.Shaded(0.35f), 0.8f);
        pen.Solid(ManeAndTail, Tack, 1.4f);
        pen.Solid("M-17 -68Q0 -63 15 -70L16 -48Q0 -44 -16 -48Z", new SKColor(0xFF93322A), 1.8f);
        // The saddle lies between y = -77 and -62, which is where the riding pose puts its hip, at
        // (0, -72). Move one and the other must follow.
        pen.Solid("M-14 -76Q-6 -66 8 -70L14 -77L14 -62H-13Z", Tack.Lit(0.14f), 1.4f);
        pen.Stroke("M4 -48V-35M15 -62L42 -55M57 -94L61 -74M65 -69L72 -76M59 -88L70 -68Q48 -70 30 -84", Tack, 1);
        pen.Disc(new(63, -85), 1.1f, Colours.Ink);
    }
}
