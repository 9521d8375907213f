/*
 * Collects the polylines of a shapefile as arrays of points, passing over records of other types.
 * ReadLines steps from record to record by their lengths, and ReadPolyline splits a record's
 * points into its separate lines.
 */
using System.Buffers.Binary;

namespace Brasswake.BakeMap.Sources;

/// <summary>Reads the lines of a shapefile whose coordinates are degrees.</summary>
internal static class ShapeFile
{
    private const int HeaderSize = 100;
    private const int PolylineType = 3;
    private const int BoundsSize = 4 * sizeof(double);

    public static List<GeoPoint[]> ReadLines(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        List<GeoPoint[]> lines = [];
        for (long record = HeaderSize; record < reader.BaseStream.Length;)
        {
            // A record opens with its number and its length in 16-bit words, both big-endian.
            reader.BaseStream.Position = record + sizeof(int);
            // The reader takes integers as little-endian, so the bytes are swapped; a length of 50
            // words is 100 bytes.
            int length = BinaryPrimitives.ReverseEndianness(reader.ReadInt32()) * sizeof(short);
            // Moves on to the next record before this one is read, so it does not matter how much
            // of the content is used.
            record = reader.BaseStream.Position + length;
            if (reader.ReadInt32() == PolylineType)
            {
                lines.AddRange(ReadPolyline(reader));
            }
        }

        return lines;
    }

    private static IEnumerable<GeoPoint[]> ReadPolyline(BinaryReader reader)
    {
        reader.BaseStream.Position += BoundsSize;
        int lineCount = reader.ReadInt32();
        int pointCount = reader.ReadInt32();
        // The count of points closes the last line: starts of 0 and 4 with 10 points give 0 to 4
        // and 4 to 10.
        int[] starts = [.. Enumerable.Range(0, lineCount).Select(_ => reader.ReadInt32()), pointCount];
        GeoPoint[] points = [.. Enumerable.Range(0, pointCount).Select(_ => ReadPoint(reader))];
        return starts.Zip(starts.Skip(1), (start, end) => points[start..end]);
    }

    /// <summary>
    /// Arguments are evaluated in the order written, and the file stores longitude first, so they
    /// must not be swapped.
    /// </summary>
    private static GeoPoint ReadPoint(BinaryReader reader) => new(Longitude: reader.ReadDouble(), Latitude: reader.ReadDouble());
}
