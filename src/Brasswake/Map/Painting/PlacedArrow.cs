using Brasswake.Art;
using Brasswake.Core.Forces;
using Brasswake.Map.Layout;
using SkiaSharp;

namespace Brasswake.Map.Painting;

/// <summary>An order's arrow on the sheet at one moment of its growth.</summary>
internal readonly record struct PlacedArrow(SKPoint Tail, SKPoint Tip, float PercentHead, float HeadWidth, int Team)
{
    /// <summary>How far the barbs of a Japanese arrow sweep back, as a share of the head's width.</summary>
    private const float BarbSweep = 0.45f;

    /// <summary>Runs from the middle of the origin's icon to the rim of the target's, so that the point stays in sight.</summary>
    public static PlacedArrow Of(ArrowAnimator arrow, MarkerLayout layout)
    {
        SKPoint tail = layout[arrow.From].Centre;
        PlacedMarker target = layout[arrow.To];
        SKPoint way = target.Centre - tail;
        float share = way.IsEmpty ? 0 : arrow.Lerp * (1 - (target.Radius / way.Length));
        SKPoint tip = tail + new SKPoint(way.X * share, way.Y * share);
        return new PlacedArrow(tail, tip, arrow.Line.PercentHead, layout.Metrics.ArrowHeadWidth, arrow.Team);
    }

    public void Paint(Pen pen)
    {
        SKPoint way = Tip - Tail;
        if (way.IsEmpty)
        {
            return;
        }

        using SKAutoCanvasRestore frame = pen.At(Tail);
        pen.Canvas.RotateRadians(MathF.Atan2(way.Y, way.X));
        using SKPath outline = Outline(way.Length);
        pen.Fill(outline, SideColours.Of(Team).Arrow);

        // A hairline costs a fraction of a wider stroke.
        pen.Stroke(outline, SideColours.Outline, 0);
    }

    private SKPath Outline(float length)
    {
        float neck = length * (1 - PercentHead);
        float head = HeadWidth / 2;
        float shaft = head * LineRendererArrow.ShaftWidth;
        float barb = Team == Teams.AXIS ? neck - Math.Min(HeadWidth * BarbSweep, neck / 2) : neck;
        return Outlines.Polygon(
        [
            new(0, -shaft), new(neck, -shaft), new(barb, -head),
            new(length, 0),
            new(barb, head), new(neck, shaft), new(0, shaft),
        ]);
    }
}
