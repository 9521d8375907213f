/*
 * Sets out the airstrip in Grid's slanting units about Middle. Draw paints it from the ground up,
 * while Hangars and Covers give its buildings' places and its extent in stage units, so all three
 * must change together if the strip moves or grows.
 */
using SkiaSharp;

namespace Brasswake.Art.Terrain;

/// <summary>The airstrip that every place has, and that its battles are fought for.</summary>
internal static class Airfield
{
    private const float HalfLength = 1.05f;
    private const float HalfWidth = 0.11f;

    private static readonly SKPoint Middle = new(1.35f, -3.05f);
    private static readonly SKColor Earth = new(0xFFB09A70);
    private static readonly SKColor Runway = new(0xFFB9B3A2);

    /// <summary>
    /// Both lie on the apron that Draw paints, which spans u from -0.15 to 0.85 and v from -0.52 to
    /// 0.
    /// </summary>
    public static IEnumerable<SKPoint> Hangars => [Middle + Grid.Point(0.1f, -0.38f), Middle + Grid.Point(0.46f, -0.38f)];

    public static bool Covers(SKPoint point)
    {
        (float u, float v) = Grid.At(point.X - Middle.X, point.Y - Middle.Y);
        // Lopsided in v because the apron reaches out to -0.52 on one side only.
        return Math.Abs(u) < HalfLength + 0.25f && v is > -0.6f and < 0.45f;
    }

    /// <summary>
    /// The frame puts the origin at Middle until it is disposed, so the points here leave Middle
    /// out.
    /// </summary>
    public static void Draw(Pen pen)
    {
        using SKAutoCanvasRestore frame = pen.At(Middle);
        using SKPath verge = Strip(-HalfLength - 0.08f, HalfLength + 0.08f, -HalfWidth - 0.06f, HalfWidth + 0.06f);
        using SKPath apron = Strip(-0.15f, 0.85f, -0.52f, 0);
        using SKPath runway = Strip(-HalfLength, HalfLength, -HalfWidth, HalfWidth);
        pen.Haze(verge, Earth.Faded(0.9f), 0.025f);
        pen.Haze(apron, Earth.Faded(0.9f), 0.025f);
        pen.Fill(runway, Runway);
        // Each step of 0.16 holds a seam across the runway and, after a gap of 0.04, a centre dash
        // 0.08 long.
        for (float u = -HalfLength + 0.08f; u < HalfLength - 0.1f; u += 0.16f)
        {
            pen.Line(Grid.Point(u, -HalfWidth), Grid.Point(u, HalfWidth), Runway.Shaded(0.14f), 0.004f);
            pen.Line(Grid.Point(u + 0.04f, 0), Grid.Point(u + 0.12f, 0), Colours.Sunlight, 0.009f);
        }

        pen.Line(Grid.Point(-0.9f, 0.035f), Grid.Point(0.3f, 0.04f), Colours.Ink.Faded(0.12f), 0.016f);
        pen.Line(Grid.Point(-0.8f, -0.04f), Grid.Point(0.6f, -0.035f), Colours.Ink.Faded(0.12f), 0.016f);
    }

    private static SKPath Strip(float fromU, float toU, float fromV, float toV) =>
        Outlines.Polygon([Grid.Point(fromU, fromV), Grid.Point(toU, fromV), Grid.Point(toU, toV), Grid.Point(fromU, toV)]);
}
