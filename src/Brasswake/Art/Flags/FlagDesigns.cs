/*
 * Turns a nation's number into an action that draws its flag with a Pen. Of only picks the action;
 * FlagPictures runs it, clips it to the cloth and adds the light. Each design first covers the
 * whole 60 by 40 field, through Bands or Ensign, and then paints its charges from back to front.
 * That order matters, because borders, rings and quarters are made by covering part of an earlier
 * shape.
 */
using Brasswake.Core.Forces;
using SkiaSharp;
using static Brasswake.Art.Flags.FlagShapes;

namespace Brasswake.Art.Flags;

/// <summary>The flag that each nation flew during the war.</summary>
internal static class FlagDesigns
{
    private static readonly SKColor Black = new(0xFF1B1A1C);
    private static readonly SKColor Blue = new(0xFF1F4796);

    /// <summary>
    /// A number without a design gives a plain grey field, never null. Bands are equal in height,
    /// so Thailand names navy twice to get a middle band of 13.33 between bands of 6.67.
    /// </summary>
    public static Action<Pen> Of(int nation) => nation switch
    {
        Nations.JAPAN => Japan,
        Nations.US => UnitedStates,
        Nations.AUSTRALIA => Australia,
        Nations.BRITAIN => FlagShapes.UnionFlag,
        Nations.DUTCH => pen => pen.Bands(Red, White, Blue),
        Nations.NEW_ZEALAND => NewZealand,
        Nations.REPUBLIC_OF_CHINA => RepublicOfChina,
        Nations.COMMUNIST_CHINA => ChineseRedArmy,
        Nations.PHILIPPINES => Philippines,
        Nations.CANADA => Canada,
        Nations.MANCHUKUO => Manchukuo,
        Nations.THAILAND => pen => pen.Bands(Red, White, Navy, Navy, White, Red),
        Nations.AZAD_HIND => AzadHind,
        Nations.MONGOLIA => Mongolia,
        Nations.USSR => SovietUnion,
        Nations.MENGJIANG => pen => pen.Bands(Gold, Blue, White, Red, White, Blue, Gold),
        _ => pen => pen.Bands(SKColors.SlateGray),
    };

    private static void Japan(Pen pen)
    {
        pen.Bands(White);
        pen.Disc(new(30, 20), 12, Red);
    }

    private static void UnitedStates(Pen pen)
    {
        // Even stripes are red, so stripes 0 and 12, the outermost, both are.
        pen.Bands([.. Enumerable.Range(0, 13).Select(stripe => stripe % 2 == 0 ? Red : White)]);
        // Seven stripes of 40/13 make the canton 21.54 high, so it ends exactly where the eighth
        // stripe, a white one, begins.
        pen.Box(0, 0, 27, Height * 7 / 13, Navy);
        // The remainder gives the column and the whole quotient the row, for six rows of eight.
        // Star 47 falls in column 7 of row 5, at (24.7, 19.3), and with a radius of 1.3 it still
        // lies within the canton.
        for (int star = 0; star < 48; star++)
        {
            pen.Star(new(2.3f + (star % 8 * 3.2f), 2.3f + (star / 8 * 3.4f)), 1.3f, White);
        }
    }

    private static void Australia(Pen pen)
    {
        pen.Ensign(Navy);
        pen.Star(new(15, 30), 6, White, 7, 0.44f);
        foreach (SKPoint star in (SKPoint[])[new(45, 7), new(37, 17.5f), new(52.5f, 15), new(45, 33)])
        {
            pen.Star(star, 2.9f, White, 7, 0.44f);
        }

        pen.Star(new(48.5f, 22), 1.7f, White);
    }

    private static void NewZealand(Pen pen)
    {
        pen.Ensign(Navy);
        foreach (SKPoint star in (SKPoint[])[new(45, 8), new(38, 17.5f), new(51.5f, 16), new(45, 32)])
        {
            pen.Star(star, 3.8f, White);
            // Covers the middle of the white star, which leaves a white border 1.3 wide at the
            // tips.
            pen.Star(star, 2.5f, Red);
        }
    }

    private static void RepublicOfChina(Pen pen)
    {
        var sun = new SKPoint(15, 10);
        pen.Bands(Red);
        pen.Box(0, 0, 30, 20, Navy);
        pen.Star(sun, 7.6f, White, 12, 0.52f);
        // The notches between the rays reach in to 7.6 * 0.52 = 3.95, so this disc covers them and
        // cuts the rays loose. The white disc on top leaves a navy ring 0.6 wide.
        pen.Disc(sun, 4.3f, Navy);
        pen.Disc(sun, 3.7f, White);
    }

    private static void ChineseRedArmy(Pen pen)
    {
        pen.Bands(Red);
        pen.Box(0, 0, 7, Height, White);
        // The star is centred between the white strip and the fly: 7 + 53 / 2 = 33.5. It sits
        // below the middle, at 21.5, because its lower tips reach down only 0.81 of its radius; it
        // spans about 5.5 to 34.4.
        pen.Star(new(33.5f, 21.5f), 16, Gold, waist: 0.46f);
        pen.HammerAndSickle(new(33.5f, 21.5f), 10, Black);
    }

    private static void Philippines(Pen pen)
    {
        pen.Bands(Navy, Red);
        pen.Fill("M0 0L31 20L0 40Z", White);
        pen.Star(new(10.5f, 20), 7.5f, Gold, 8, 0.42f);
        // Wider than the star's notches, at 7.5 * 0.42 = 3.15, so only the tips of the rays show
        // round it.
        pen.Disc(new(10.5f, 20), 3.8f, Gold);
        foreach (SKPoint star in (SKPoint[])[new(3.2f, 6), new(3.2f, 34), new(24.5f, 20)])
        {
            pen.Star(star, 2.3f, Gold);
        }
    }

    private static void Canada(Pen pen)
    {
        const string Shield = "M37 12H53V24C53 29 48 31 45 33C42 31 37 29 37 24Z";
        pen.Ensign(Red);
        pen.Fill(Shield, White);
        // Blue fills the upper part of the shield, and the red and gold boxes then cover its top
        // half, so blue remains only from 17.5 down to 23.
        pen.Box(37, 12, 16, 11, Blue);
        pen.Box(37, 12, 8, 5.5f, Red);
        pen.Box(45, 12, 8, 5.5f, Gold);
        // The strokes only 0.1 long come out as dots, thanks to the pen's round caps.
        pen.Stroke(
            "M39 13.5H43M39 14.8H43M39 16.1H43M39.5 19L41 21.8L42.5 18.8ZM47 19.4H47.1M51 19.4H51.1M49 21.4H49.1", Gold, 0.8f);
        pen.Stroke("M48 16.3L49 13.6L50.3 14.6M49 15L50 16.3", Red, 1);
        foreach (SKPoint leaf in (SKPoint[])[new(45, 26), new(41.2f, 26.8f), new(48.8f, 26.8f)])
        {
            pen.Line(leaf, new(45, 30.5f), SKColors.ForestGreen, 0.5f);
            pen.Star(leaf, 2.2f, SKColors.ForestGreen, waist: 0.55f);
        }

        // The outline comes last, to cover the edges where the boxes meet the shield's rim.
        pen.Stroke(Shield, Gold, 0.6f);
    }

    private static void Manchukuo(Pen pen)
    {
        pen.Bands(Gold);
        using SKAutoCanvasRestore canton = pen.At(SKPoint.Empty, 0.5f);
        // Drawn at half scale, the four bands fill 30 by 20 at the hoist, each 5 high. They stay
        // within the field's bounds, so they need no clip.
        pen.Bands(Red, Blue, White, Black);
    }

    private static void AzadHind(Pen pen)
    {
        const string SpringingTiger =
            "M13 18L15 16L15.5 14.6L17 15.6C21 14.6 25 16.6 30 17.4C34 17.6 37 17.6 39 20L42 22.6L46.5 24.4L46 25.6"
            + "L40 24.4L35.5 22.4C31 22.4 27 22.6 22.5 21.6L18 23L12.5 22.8L12.6 21.6L17.5 21L18 19.8L14 19.8Z";
        var fur = new SKColor(0xFFE88A1E);
        pen.Bands(new SKColor(0xFFF59A2E), White, new SKColor(0xFF1D7F37));
        // The tail goes first, so that the body hides its root.
        pen.Stroke("M37 18.6C41 18.4 44 19.4 47 15.6", fur, 1);
        pen.Fill(SpringingTiger, fur);
        pen.Stroke(SpringingTiger, Black, 0.3f);
        pen.Stroke("M20 15.8l1 3M23 16l.6 4M26 16.8l.3 4M29 17.5v3.6M32 17.8l-.2 3.4"
            + "M35 18l-.6 3M38 19.6l-1.2 2M15 17.2h.2", Black, 0.7f);
    }

    private static void Mongolia(Pen pen)
    {
        pen.Bands(Red);
        pen.Box(20, 0, 20, Height, Blue);
        pen.Star(new(10, 5.5f), 2.6f, Gold);
        // The second subpath is a crescent: a half circle of radius 2.8, closed by a flatter arc
        // of radius 3.4. The disc drawn next sits in its hollow.
        pen.Fill("M10 8.4C12.4 11 11.6 12.6 10 12.6C8.4 12.6 7.6 11 10 8.4Z"
            + "M7.2 15.4A2.8 2.8 0 0 0 12.8 15.4A3.4 3.4 0 0 1 7.2 15.4Z", Gold);
        pen.Disc(new(10, 14.8f), 1.6f, Gold);
        pen.Fill("M3.5 19h2.6v16h-2.6ZM13.9 19h2.6v16h-2.6ZM7 19h6l-3 2ZM7 33h6l-3 2ZM7 21.8h6v1.3h-6ZM7 30.9h6v1.3h-6Z", Gold);
        pen.Disc(new(10, 27), 3, Gold);
        pen.Stroke("M10 24A1.5 1.5 0 0 1 10 27A1.5 1.5 0 0 0 10 30", Red, 0.4f);
    }

    private static void SovietUnion(Pen pen)
    {
        pen.Bands(Red);
        pen.Star(new(12, 5.2f), 3.2f, Gold);
        // Leaves a gold rim, 1.3 wide at the tips and about 0.5 at the notches.
        pen.Star(new(12, 5.2f), 1.9f, Red);
        pen.HammerAndSickle(new(12, 14.5f), 11, Gold);
    }
}
