using static Brasswake.Core.Forces.Utilities;

namespace Brasswake.Core.Forces;

/// <summary>Describes a force as its observer knows it: exactly, in bands, or only as being there.</summary>
public static class StrengthText
{
    /// <summary>Above this intelligence level, strengths are exact.</summary>
    public const float ExactAbove = 50;

    /// <summary>Above this intelligence level, strengths are at least banded.</summary>
    public const float BandedAbove = 25;

    /// <summary>The level at which a side describes its own forces and the losses of a battle.</summary>
    public const float FullKnowledge = 100;

    internal static string Ground(int men, int armour, int guns, float intel) => intel switch
    {
        > ExactAbove => List(Exact(men, "man", "men"), Exact(armour, "tank", "tanks"), Exact(guns, "gun", "guns")),
        > BandedAbove => List(MenBand(men), WeaponBand(armour, "tanks"), WeaponBand(guns, "guns")),
        _ => men > 0 ? "Unknown strength" : "",
    };

    internal static string Air(int aircraft, float intel) => (intel, aircraft) switch
    {
        (_, <= 0) => "",
        ( > ExactAbove, _) => $"{Grouped(aircraft)} aircraft",
        ( > BandedAbove, > 20) => "20+ aircraft",
        ( > BandedAbove, > 10) => "10-20 aircraft",
        ( > BandedAbove, > 5) => "5-10 aircraft",
        ( > BandedAbove, _) => "1-5 aircraft",
        _ => "Unknown number of aircraft",
    };

    internal static string Sea(int ships, float intel) => (intel, ships) switch
    {
        (_, <= 0) => "",
        ( > ExactAbove, _) => $"{Grouped(ships)} ships",
        ( > BandedAbove, > 10) => "10+ ships",
        ( > BandedAbove, > 5) => "5-10 ships",
        ( > BandedAbove, > 2) => "3-5 ships",
        ( > BandedAbove, _) => "1-2 ships",
        _ => "Unknown number of ships",
    };

    private static string Exact(int count, string one, string many) =>
        count <= 0 ? "" : $"{Grouped(count)} {(count == 1 ? one : many)}";

    private static string MenBand(int men) => men switch
    {
        > 10_000 => "10,000+ men",
        > 5_000 => "5,000+ men",
        > 1_000 => "1,000+ men",
        _ => "<1,000 men",
    };

    private static string WeaponBand(int count, string weapons) => count switch
    {
        > 50 => $"50+ {weapons}",
        > 20 => $"20+ {weapons}",
        > 10 => $"10+ {weapons}",
        _ => "",
    };

    private static string List(params string[] items) => string.Join(", ", items.Where(item => item.Length > 0));
}
