/*
 * Holds the size and colours of a flag and the shapes that FlagDesigns composes into whole
 * designs. Coordinates are in flag units, from the upper hoist corner, and shapes paint over
 * whatever is already there. Ensign and HammerAndSickle shift and scale the canvas for their own
 * drawing and restore it on return.
 */
using SkiaSharp;

namespace Brasswake.Art.Flags;

/// <summary>The fields and charges that several flags share. A flag is 60 by 40, with its hoist on the left.</summary>
internal static class FlagShapes
{
    public const float Width = 60;
    public const float Height = 40;

    public static SKColor Red { get; } = new(0xFFC8202F);

    public static SKColor White { get; } = new(0xFFF7F4EC);

    public static SKColor Navy { get; } = new(0xFF14286B);

    public static SKColor Gold { get; } = new(0xFFF6C92E);

    /// <summary>Horizontal bands of equal height, from the top.</summary>
    public static void Bands(this Pen pen, params SKColor[] colours)
    {
        // Each box runs on to the bottom and the next covers its lower part, so no gap can show at
        // a seam. Three bands start at 0, 13.33 and 26.67.
        foreach ((int index, SKColor colour) in colours.Index())
        {
            float top = index * Height / colours.Length;
            pen.Box(0, top, Width, Height - top, colour);
        }
    }

    public static void Star(this Pen pen, SKPoint centre, float radius, SKColor colour, int points = 5, float waist = 0.39f)
    {
        pen.Fill(Enumerable.Range(0, points * 2).Select(Corner), colour);

        SKPoint Corner(int index)
        {
            (float sin, float cos) = MathF.SinCos(index * MathF.PI / points);
            // Corners go clockwise from the top, tips at even indices and notches at odd ones.
            // Five points give ten corners, 36 degrees apart.
            float reach = index % 2 == 0 ? radius : radius * waist;
            return centre + new SKPoint(sin * reach, -cos * reach);
        }
    }

    public static void UnionFlag(this Pen pen)
    {
        pen.Bands(Navy);
        pen.Stroke("M0 0L60 40M60 0L0 40", White, 7.6f);
        pen.Fill("M0 0L30 20H25.5L0 3ZM60 0L30 20V17L55.5 0ZM60 40L30 20H34.5L60 37ZM0 40L30 20V23L4.5 40Z", Red);
        // The upright cross must follow the diagonals to hide their crossing. Red over white
        // leaves an edge of (12.6 - 7.6) / 2 = 2.5 on either side.
        pen.Stroke("M30 0V40M0 20H60", White, 12.6f);
        pen.Stroke("M30 0V40M0 20H60", Red, 7.6f);
    }

    /// <summary>A plain field with the Union Flag in its canton.</summary>
    public static void Ensign(this Pen pen, SKColor field)
    {
        pen.Bands(field);
        using SKAutoCanvasRestore canton = pen.At(SKPoint.Empty, 0.5f);
        // The Union Flag's strokes reach past its bounds and would spill onto the field. At half
        // scale this clip covers 30 by 20.
        pen.Canvas.ClipRect(SKRect.Create(Width, Height), antialias: true);
        pen.UnionFlag();
    }

    public static void HammerAndSickle(this Pen pen, SKPoint centre, float size, SKColor colour)
    {
        using SKAutoCanvasRestore frame = pen.At(centre, size / 10);
        pen.Fill("M0 -5C4.5 -4 6.2 1 3.2 3.8C1.3 5.4 -1.5 5 -3 3.2L-2.3 2.4C0 4.4 3.6 3.3 3.6 0C3.6 -2 2.4 -4 0 -5Z", colour);
        pen.Fill("M-4.4 -1.3L-1.9 -3.8L0.1 -3.4L-3.2 0Z", colour);
        pen.Stroke("M-2 -2L4.4 4.6M-2.7 2.8L-4.4 4.6", colour, 1.2f);
    }
}
