namespace Brasswake.BakeMap.Sources;

/// <summary>Reads GSHHG's shorelines, which are stored cut up into square bins, and joins them into rings again.</summary>
internal static class ShorelineFile
{
    private const int BinDegrees = 2;
    private const int BinsAround = 360 / BinDegrees;
    private const int BinsDown = 180 / BinDegrees;
    private const int StepsPerBin = ushort.MaxValue;
    private const double AntarcticLatitude = -60;

    // One integer holds a segment's count of points, its kind, and the sides by which it leaves and enters its bin.
    private const int CountShift = 9;
    private const int KindShift = 6;
    private const int KindMask = 0b111;

    public static Shoreline[] Read(string path) =>
    [
        .. ReadSegments(new NetCdfFile(path))
            .Where(segment => segment.Points[0].Latitude > AntarcticLatitude)
            .GroupBy(segment => segment.Polygon)
            .Select(polygon => Join([.. polygon])),
    ];

    private static IEnumerable<Segment> ReadSegments(NetCdfFile file)
    {
        int[] bins = [.. file.Integers("N_segments_in_a_bin").SelectMany((count, bin) => Enumerable.Repeat(bin, count))];
        int[] packed = file.Integers("Embedded_npts_levels_exit_entry_for_a_segment");
        int[] firstPoints = file.Integers("Id_of_first_point_in_a_segment");
        int[] polygons = file.Integers("Id_of_GSHHS_ID");
        int[] east = file.Integers("Relative_longitude_from_SW_corner_of_bin");
        int[] north = file.Integers("Relative_latitude_from_SW_corner_of_bin");
        return bins.Select((bin, segment) =>
        {
            var kind = (ShoreKind)((packed[segment] >> KindShift) & KindMask);
            IEnumerable<GeoPoint> points = Enumerable.Range(firstPoints[segment], packed[segment] >> CountShift)
                .Select(point => Locate(bin, (ushort)east[point], (ushort)north[point]));
            return new Segment(polygons[segment], kind, [.. points]);
        });
    }

    // Whole steps are added up before scaling, so that a point on a bin's edge is exactly the same from either side.
    private static GeoPoint Locate(int bin, int east, int north)
    {
        const double DegreesPerStep = (double)BinDegrees / StepsPerBin;
        int x = ((bin % BinsAround * StepsPerBin) + east) % (BinsAround * StepsPerBin);
        int y = ((BinsDown - 1 - (bin / BinsAround)) * StepsPerBin) + north;
        return new GeoPoint((y * DegreesPerStep) - 90, x * DegreesPerStep);
    }

    // Hierholzer's walk: a shore may touch a bin's edge at the same point twice, so the next segment is not always unique.
    private static Shoreline Join(Segment[] segments)
    {
        Dictionary<GeoPoint, Queue<Segment>> unused = segments.Skip(1)
            .GroupBy(segment => segment.Points[0])
            .ToDictionary(group => group.Key, group => new Queue<Segment>(group));
        Stack<Segment> trail = new([segments[0]]);
        Stack<Segment> ring = [];
        while (trail.TryPeek(out Segment? last))
        {
            if (unused.TryGetValue(last.Points[^1], out Queue<Segment>? onward) && onward.TryDequeue(out Segment? next))
            {
                trail.Push(next);
            }
            else
            {
                ring.Push(trail.Pop());
            }
        }

        return new Shoreline(segments[0].Kind, [.. ring.SelectMany(segment => segment.Points)]);
    }

    private sealed record Segment(int Polygon, ShoreKind Kind, GeoPoint[] Points);
}
