/*
 * Turns each row of the task-force data file into a composition, once, when the class is first
 * used, and keeps the rows in file order.
 */
namespace Brasswake.Core.Forces.Catalogues;

/// <summary>The catalogue of task-force compositions. Row 0 serves nations that have none.</summary>
internal static class TaskForceDictionary
{
    public static IReadOnlyList<TaskForceType> TFType { get; } = [.. DataFile.Read("catalogues/task-forces.csv").Select(Read)];

    /// <summary>
    /// Columns count from 1 but the lists from 0, so "count 1" and "class 1" both land at index 0,
    /// and a slot's ship count and class share one index.
    /// </summary>
    private static IEnumerable<int> Slots => Enumerable.Range(1, TaskForceType.SLOT_COUNT);

    private static TaskForceType Read(DataRecord record) => new()
    {
        Name = record.Text("name"),
        Nationality = record.Nation(),
        Team = record.Side(),
        ShipCount = [.. Slots.Select(slot => record.Whole($"count {slot}", ifEmpty: 0))],
        ShipClass = [.. Slots.Select(slot => ReadClass(record, $"class {slot}"))],
        IntroDate = record.FirstMonth(),
        OutroDate = record.EndMonth(),
    };

    private static int ReadClass(DataRecord record, string column) =>
        record.Code(column, WarshipType.NONE, WarshipType.SUBMARINE, WarshipType.ClassString);
}
