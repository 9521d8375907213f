using System.Globalization;
using System.Numerics;

namespace Brasswake.Core.Map;

/// <summary>The courses that roads take around gulfs and along coasts. No rule measures them.</summary>
public static class Roads
{
    private static readonly Dictionary<(string From, string To), Vector2[]> Courses = Read(DataFile.Read("roads.csv"));

    /// <summary>The bends between two places, in the order that they are met; none on a straight road.</summary>
    public static IEnumerable<Vector2> Bends(Location from, Location to) =>
        Courses.GetValueOrDefault((from.Name, to.Name))
        ?? Enumerable.Reverse(Courses.GetValueOrDefault((to.Name, from.Name), []));

    internal static Dictionary<(string From, string To), Vector2[]> Read(IReadOnlyList<DataRecord> roads) =>
        roads.Unique(EitherWay).ToDictionary(record => (record.Text("from"), record.Text("to")), ReadBends);

    // A road is the same road from either end: listed from both, one course would be drawn one way and the other back.
    private static (string, string) EitherWay(DataRecord record)
    {
        (string from, string to) = (Place(record, "from"), Place(record, "to"));
        return string.CompareOrdinal(from, to) <= 0 ? (from, to) : (to, from);
    }

    private static string Place(DataRecord record, string column) =>
        Gazetteer.Find(record.Text(column)) is null ? throw record.Unknown("place", record.Text(column)) : record.Text(column);

    private static Vector2[] ReadBends(DataRecord record) => [.. record.Items("bends").Select(bend => ReadBend(record, bend))];

    private static Vector2 ReadBend(DataRecord record, string bend) =>
        bend.Split(' ') is [string east, string north]
        && float.TryParse(east, CultureInfo.InvariantCulture, out float x)
        && float.TryParse(north, CultureInfo.InvariantCulture, out float y)
            ? new Vector2(x, y)
            : throw record.Error($"'{bend}' is not a point");
}
