using System.Globalization;
using System.Numerics;

namespace Brasswake.Core.Map;

/// <summary>The courses that roads take around gulfs and along coasts. No rule measures them.</summary>
public static class Roads
{
    private static readonly Dictionary<(string From, string To), Vector2[]> Courses =
        DataFile.Read("roads.csv").ByKey(record => (record.Text("from"), record.Text("to")), ReadBends);

    /// <summary>The bends between two places, in the order that they are met; none on a straight road.</summary>
    public static IEnumerable<Vector2> Bends(Location from, Location to) =>
        Courses.GetValueOrDefault((from.Name, to.Name))
        ?? Enumerable.Reverse(Courses.GetValueOrDefault((to.Name, from.Name), []));

    private static Vector2[] ReadBends(DataRecord record) => [.. record.Items("bends").Select(bend => ReadBend(record, bend))];

    private static Vector2 ReadBend(DataRecord record, string bend) =>
        bend.Split(' ') is [string east, string north]
        && float.TryParse(east, CultureInfo.InvariantCulture, out float x)
        && float.TryParse(north, CultureInfo.InvariantCulture, out float y)
            ? new Vector2(x, y)
            : throw record.Error($"'{bend}' is not a point");
}
