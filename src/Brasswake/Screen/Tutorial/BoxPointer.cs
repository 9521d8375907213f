using Avalonia;

namespace Brasswake.Screen.Tutorial;

/// <summary>The outline of a box's pointer: a beak on the side that faces the subject, and a line from there to it.</summary>
internal static class BoxPointer
{
    private const double BeakLength = 13;
    private const double BeakHalfWidth = 9;
    private const double CornerClearance = 16;

    /// <summary>A longer line would strike through whatever lies in between.</summary>
    private const double LongestDirectLine = 60;

    public static Point[] Between(Rect box, Rect subject)
    {
        double across = Separation(box, subject);
        double down = Separation(Transposed(box), Transposed(subject));
        if (across >= down)
        {
            // Controls stand in rows, so a long line can run beneath them.
            return Sideways(box, subject, across > LongestDirectLine ? subject.Bottom : subject.Center.Y, hasLine: true);
        }

        Point[] outline = Sideways(Transposed(box), Transposed(subject), subject.Center.X, hasLine: down <= LongestDirectLine);
        return [.. outline.Select(Transposed)];
    }

    private static Point[] Sideways(Rect box, Rect subject, double aim, bool hasLine)
    {
        (double side, double reach, double end) = subject.Center.X > box.Center.X
            ? (box.Right, BeakLength, subject.Left)
            : (box.Left, -BeakLength, subject.Right);
        double level = Math.Clamp(aim, box.Top + CornerClearance, box.Bottom - CornerClearance);
        var beak = new Point(side + reach, level);
        Point tip = hasLine ? new Point(end, Math.Clamp(level, subject.Top, subject.Bottom)) : beak;
        return [new(side, level - BeakHalfWidth), beak, tip, beak, new(side, level + BeakHalfWidth)];
    }

    private static double Separation(Rect box, Rect subject) => Math.Max(subject.Left - box.Right, box.Left - subject.Right);

    private static Rect Transposed(Rect rect) => new(rect.Y, rect.X, rect.Height, rect.Width);

    private static Point Transposed(Point point) => new(point.Y, point.X);
}
