namespace Brasswake.Core.Combat;

/// <summary>The ways in which a report tells of a ship's end, by the weapon that sank it.</summary>
internal static class SinkingPhrases
{
    public static IReadOnlyList<string> AerialTorpedo { get; } =
        ["sinks from battle damage", "magazine explodes", "floods rapidly and capsizes", "abandoned due to heavy damage"];

    public static IReadOnlyList<string> GunsAndBombs { get; } = [.. AerialTorpedo, "abandoned due to uncontrollable fires"];

    public static IReadOnlyList<string> ShipTorpedo { get; } =
    [
        "sinks from battle damage", "magazine explodes", "begins flooding rapidly and capsizes", "abandoned due to heavy damage",
    ];

    public static IReadOnlyList<string> DepthCharge { get; } =
        ["pressure hull collapses", "breaks apart", "sinks due to uncontrollable flooding", "suffers internal explosion"];
}
