using Avalonia;

namespace Brasswake.Screen.Tutorial;

/// <summary>Finds room for a box within an area: as near to its subject as may be, and clear of the obstacles.</summary>
internal sealed record BoxPlacement(Rect Area, Size Box, Rect Subject)
{
    /// <summary>How far the box must reach along its subject for the pointer to run straight.</summary>
    public const double LeastFacing = 48;

    /// <summary>Between the box and its subject, for the pointer.</summary>
    private const double Gap = 22;

    private const double Stride = 8;

    // Prices, in square pixels of an obstacle covered.
    private const double SubjectPrice = 1000;
    private const double DistancePrice = 40;
    private const double SlantPrice = 60;
    private const double OffCentrePrice = 0.5;

    public Rect Choose(IReadOnlyList<Rect> obstacles)
    {
        double[] tops = [.. Starts(Area.Top, Area.Bottom - Box.Height, Subject.Center.Y - (Box.Height / 2))];
        return Starts(Area.Left, Area.Right - Box.Width, Subject.Center.X - (Box.Width / 2))
            .SelectMany(left => tops, (left, top) => new Rect(new Point(left, top), Box))
            .MinBy(spot => Price(spot) + obstacles.Sum(obstacle => Overlap(spot, obstacle)));
    }

    /// <summary>The strides are counted from the subject, so that the box follows a moving one smoothly.</summary>
    private static IEnumerable<double> Starts(double least, double most, double centred)
    {
        yield return least;
        for (double start = centred + (Stride * Math.Ceiling((least - centred) / Stride)); start < most; start += Stride)
        {
            yield return Math.Round(start);
        }

        yield return most;
    }

    private static double Overlap(Rect first, Rect second)
    {
        Rect shared = first.Intersect(second);
        return shared.Width * shared.Height;
    }

    private double Price(Rect spot)
    {
        Vector offset = spot.Center - Subject.Center;
        double across = Math.Abs(offset.X) - ((Box.Width + Subject.Width) / 2);
        double down = Math.Abs(offset.Y) - ((Box.Height + Subject.Height) / 2);
        double distance = Math.Max(across, down);
        double slant = Math.Max(0, Math.Min(across, down) + LeastFacing);
        return (SubjectPrice * Overlap(spot, Subject.Inflate(Gap)))
            + (DistancePrice * distance)
            + (SlantPrice * slant)
            + (OffCentrePrice * offset.Length);
    }
}
