namespace Brasswake.Core.Forces.Catalogues;

/// <summary>A composition: how many ships of which classes make up one nation's task force, in three slots.</summary>
public sealed class TaskForceType
{
    public const int SLOT_COUNT = 3;

    public required string Name { get; init; }

    public required int Nationality { get; init; }

    public required int Team { get; init; }

    public required IReadOnlyList<int> ShipCount { get; init; }

    /// <summary>The class code of each slot; <see cref="WarshipType.NONE"/> for an empty one.</summary>
    public required IReadOnlyList<int> ShipClass { get; init; }

    public required int IntroDate { get; init; }

    /// <summary>The first month out of service.</summary>
    public required int OutroDate { get; init; }

    /// <summary>The first composition of that name. The commonest ones are repeated, to be drawn more often.</summary>
    public static TaskForceType? GetTaskForceTypeByName(string typeName) =>
        TaskForceDictionary.TFType.FirstOrDefault(type => type.Name == typeName);

    public bool InService(int date) => IntroDate <= date && date < OutroDate;
}
