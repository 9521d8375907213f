/*
 * Draws a lattice of lines ten degrees apart and writes their degrees around the border. Draw and
 * Label both take their lines from Lines, so the labels always belong to lines that are drawn.
 * Parallel and Meridian sample each line every tenth of a degree, and Label relies on those close
 * steps to find where a line crosses the border.
 */
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Layers;
using Brasswake.BakeMap.Sources;
using SkiaSharp;

namespace Brasswake.BakeMap.Ornaments;

/// <summary>The parallels and meridians, and their degrees where they meet the chart's border.</summary>
internal static class Graticule
{
    private const int Interval = 10;
    private const int HighestParallel = 80;
    private const int StepsPerDegree = 10;
    private const double Tropic = 23.44;

    public static void Draw(SKCanvas canvas, SKColor colour, float width)
    {
        using SKPaint pen = Paints.Pen(colour, width);
        DrawLines(canvas, pen, Lines().Select(line => line.Outline));
        // The equator is already among the lines above, so this second stroke makes it stand out
        // when the colour is translucent.
        DrawLines(canvas, pen, [Parallel(0)]);
        // Dashes grow with the pen: a width of 2 gives 18 dots on and 14 off. The effect stays on
        // the shared pen, so the solid lines have to be drawn first.
        using var dashes = SKPathEffect.CreateDash([9 * width, 7 * width], 0);
        pen.PathEffect = dashes;
        DrawLines(canvas, pen, [Parallel(Tropic), Parallel(-Tropic)]);
    }

    /// <summary>Writes each line's degrees in the margin, beside where it crosses the border, if there is room.</summary>
    public static void Label(Lettering lettering, float border, float margin, float size)
    {
        SKRect inside = Sheet.Inset(border);
        List<SKPoint> taken = [];
        foreach ((string label, Outline line) in Lines())
        {
            // Two neighbouring points on opposite sides of the border mark a crossing, and the
            // outer one is kept. The query runs lazily inside the loop below, so the last filter
            // also sees labels just placed for this same line; turning it into a list first would
            // let them overlap.
            IEnumerable<SKPoint> crossings = line.Points.Zip(line.Points.Skip(1))
                .Where(step => inside.Contains(step.First) != inside.Contains(step.Second))
                .Select(step => inside.Contains(step.First) ? step.Second : step.First)
                .Select(crossing => IntoMargin(crossing, inside, Sheet.Inset(margin)))
                .Where(crossing => taken.All(other => SKPoint.Distance(other, crossing) > 4 * size));
            foreach (SKPoint crossing in crossings)
            {
                lettering.Across(label, crossing, size);
                taken.Add(crossing);
            }
        }
    }

    /// <summary>
    /// Moves only the coordinate that lies beyond the border, so a label stays level with its line.
    /// The right and bottom use &gt;= because SKRect.Contains counts those two edges as outside.
    /// </summary>
    private static SKPoint IntoMargin(SKPoint point, SKRect inside, SKRect margin) => new(
        point.X < inside.Left ? margin.Left : point.X >= inside.Right ? margin.Right : point.X,
        point.Y < inside.Top ? margin.Top : point.Y >= inside.Bottom ? margin.Bottom : point.Y);

    private static void DrawLines(SKCanvas canvas, SKPaint pen, IEnumerable<Outline> lines)
    {
        foreach (Outline line in lines)
        {
            using SKPath path = line.ToPath(step: 12);
            canvas.DrawPath(path, pen);
        }
    }

    private static IEnumerable<(string Label, Outline Outline)> Lines()
    {
        // Parallels come before meridians, so they get first claim on the room in the margin.
        for (int latitude = -HighestParallel; latitude <= HighestParallel; latitude += Interval)
        {
            yield return (Degrees(latitude, 'N', 'S'), Parallel(latitude));
        }

        // Starts at -170, since -180 would be the same meridian as 180.
        for (int longitude = Interval - 180; longitude <= 180; longitude += Interval)
        {
            yield return (Degrees(longitude, 'E', 'W'), Meridian(longitude));
        }
    }

    /// <summary>
    /// 0 and 180 belong to neither side and get no letter; -30 becomes 30°S or 30°W.
    /// </summary>
    private static string Degrees(int angle, char positive, char negative) =>
        angle % 180 == 0 ? $"{angle}°" : $"{Math.Abs(angle)}°{(angle > 0 ? positive : negative)}";

    private static Outline Parallel(double latitude) => new(Span(180).Select(longitude => new GeoPoint(latitude, longitude)));

    // A meridian stops once it is well off the sheet: on the far side of the globe it would leap across it.
    private static Outline Meridian(double longitude) =>
        new(Span(HighestParallel).Select(latitude => new GeoPoint(latitude, longitude)).Reverse().TakeWhile(IsOnNearSide));

    /// <summary>
    /// Meridian tests its points from 80° north southwards and drops everything after the first
    /// that fails.
    /// </summary>
    private static bool IsOnNearSide(GeoPoint point) => Sheet.DistanceToEdge(Projection.ToSheet(point)) > -Sheet.Height / 3f;

    /// <summary>
    /// Counts in whole steps and divides each one, so no rounding error builds up and both ends are
    /// included: a limit of 80 gives 1601 values.
    /// </summary>
    private static IEnumerable<double> Span(int limit) =>
        Enumerable.Range(-limit * StepsPerDegree, (2 * limit * StepsPerDegree) + 1).Select(step => (double)step / StepsPerDegree);
}
