using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Core;

namespace Brasswake.Art.Aircraft.Design;

/// <summary>The lines of a fuselage, a nacelle or a float: its top, bottom and width at stations from nose to tail.</summary>
internal sealed class BodyProfile(float[] stations, Vector3[] lines)
{
    private const int SectionsPerStation = 3;

    /// <summary>The shares of the length at which a smooth body needs a section.</summary>
    public IEnumerable<float> Sections => stations
        .Zip(stations.Skip(1), (station, next) => Steps.Between(station, next, SectionsPerStation).Skip(1))
        .SelectMany(between => between)
        .Prepend(0);

    public static BodyProfile Parse(DataRecord record)
    {
        float[][] rows = [.. record.Phrases("Stations").Select(words => words.Select(record.RealOf).ToArray())];
        return new BodyProfile([.. rows.Select(row => row[0])], [.. rows.Select(row => new Vector3(row[1], row[2], row[3]))]);
    }

    /// <summary>Top and bottom as shares of the body's depth, and width as a share of its greatest.</summary>
    public (float Top, float Bottom, float Width) At(float along)
    {
        int from = Math.Clamp(Array.FindLastIndex(stations, station => station <= along), 0, stations.Length - 2);
        float gap = stations[from + 1] - stations[from];
        float part = Math.Clamp((along - stations[from]) / gap, 0, 1);
        Vector3 bend = gap * part * (1 - part) * ((Slope(from) * (1 - part)) - (Slope(from + 1) * part));
        Vector3 point = Vector3.Lerp(lines[from], lines[from + 1], part * part * (3 - (2 * part))) + bend;
        return (point.X, point.Y, point.Z);
    }

    private Vector3 Slope(int station)
    {
        int before = Math.Max(station - 1, 0);
        int after = Math.Min(station + 1, stations.Length - 1);
        return (lines[after] - lines[before]) / (stations[after] - stations[before]);
    }
}
