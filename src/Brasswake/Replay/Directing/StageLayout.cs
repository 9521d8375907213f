using System.Numerics;
using Brasswake.Core.Forces;

namespace Brasswake.Replay.Directing;

/// <summary>
/// The fixed places of the stage, with y up. The land is at the top; the Japanese fleet lies to the left of its headland
/// and the Allied fleet to the right.
/// </summary>
internal static class StageLayout
{
    private static readonly int[] JapaneseAnchorage = [5, 7, 10];
    private static readonly int[] AlliedAnchorage = [2, 7, 10];

    /// <summary>The Allied line of battle, from its heart outwards. The Japanese is its mirror image.</summary>
    private static readonly Vector2[] Line =
    [
        new(3.1f, -1.85f), new(4.5f, -1.05f), new(2.55f, -1.05f), new(4.85f, -1.95f), new(1.35f, -1.85f),
        new(3.85f, -2.65f), new(2.15f, -2.65f), new(5.25f, -2.75f), new(0.8f, -2.6f),
    ];

    private static readonly Vector2[] Inshore = [new(3.5f, -0.3f), new(2.15f, -0.3f), new(4.85f, -0.2f)];

    /// <summary>By scene.</summary>
    public static IReadOnlyList<Viewpoint> CameraPosition { get; } =
    [
        new(new(0, 0.9f), 3.3f),
        new(new(3.1f, -1.35f), 1.75f),
        new(new(-3.1f, -1.35f), 1.75f),
        new(new(0, -0.1f), 3.3f),
        new(new(0, 1.9f), 1.75f),
    ];

    public static IReadOnlyList<Vector2> JapaneseShipPosition { get; } = LayOutSlots(Teams.AXIS);

    public static IReadOnlyList<Vector2> AlliedShipPosition { get; } = LayOutSlots(Teams.ALLIED);

    public static IReadOnlyList<Vector2> ShipSlots(int team) => team == Teams.AXIS ? JapaneseShipPosition : AlliedShipPosition;

    /// <summary>The slots nearest the shore, which warships leave to their side's landing craft and shipping.</summary>
    public static IReadOnlyList<int> Anchorage(int team) => team == Teams.AXIS ? JapaneseAnchorage : AlliedAnchorage;

    /// <summary>1 for the Japanese, who face right; -1 for the Allies.</summary>
    public static int Direction(int team) => team == Teams.AXIS ? 1 : -1;

    private static Vector2[] LayOutSlots(int team)
    {
        List<Vector2> slots = [.. Line];
        foreach ((int slot, Vector2 berth) in Anchorage(team).Zip(Inshore))
        {
            slots.Insert(slot, berth);
        }

        return [.. slots.Select(slot => slot with { X = slot.X * -Direction(team) })];
    }
}
