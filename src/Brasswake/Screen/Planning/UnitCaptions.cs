/*
 * Words what the player may read about a unit, giving less as the intelligence level falls. Of
 * first turns away units that are barely noticed, then hands each kind to its own helper, which
 * picks exact figures, a rough band or no strength at all. Total serves the base summary and the
 * selection, which need several divisions in one line. The cut-offs ExactAbove and BandedAbove are
 * shared through StrengthText.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using static Brasswake.Core.Forces.StrengthText;

namespace Brasswake.Screen.Planning;

/// <summary>The two lines by which the lists show a unit, as far as the intelligence level allows.</summary>
internal static class UnitCaptions
{
    /// <summary>
    /// The bound itself is excluded: a level of exactly 5 still gives "Unknown unit".
    /// </summary>
    private const float NoticedAbove = 5;
    private const string UnknownUnit = "Unknown unit";

    /// <summary>
    /// The level is tested before the type, so the helpers below only see levels above
    /// NoticedAbove.
    /// </summary>
    public static UnitCaption Of(Unit unit, float intel) => unit switch
    {
        _ when intel <= NoticedAbove => new(UnknownUnit, ""),
        Division division => new(division.Name, Strength(division, intel)),
        Squadron squadron => Of(squadron, intel),
        _ => Of((TaskForce)unit, intel),
    };

    /// <summary>The men, tanks and guns of several divisions together.</summary>
    public static string Total(IReadOnlyList<Division> divisions, float intel) => Utilities.GroundStr(
        divisions.Sum(division => division.Strength),
        divisions.Sum(division => division.Armour),
        divisions.Sum(division => division.Guns),
        intel);

    private static string Strength(Division division, float intel)
    {
        string strength = Utilities.GroundStr(division.Strength, division.Armour, division.Guns, intel);
        // Morale is added only at the level where figures are exact.
        return intel > ExactAbove
            ? $"{strength}, {Division.GetMoraleString(division.Morale, showRaw: false).ToLowerInvariant()} morale"
            : strength;
    }

    private static UnitCaption Of(Squadron squadron, float intel)
    {
        string aircraft = $"{squadron.Strength}x {squadron.Type.Name}";
        string role = squadron.Type.ClassName();
        // The carrier matters only in the exact arms; below them a squadron aboard ship reads like
        // one ashore.
        return (intel, squadron.Carrier) switch
        {
            ( > ExactAbove, null) => new(squadron.Name, $"{aircraft} ({role})"),
            ( > ExactAbove, Ship carrier) =>
                new(squadron.Name, $"{aircraft} (Carrier {role})", $" (aboard {carrier.Name}, {carrier.TaskForce?.Name})"),
            ( > BandedAbove, _) => new(squadron.Name, $"{AircraftBand(squadron.Strength)} {role.ToLowerInvariant()}s"),
            _ => new(squadron.Name, "Unknown strength"),
        };
    }

    /// <summary>
    /// Unlike a squadron, a task force loses its name too at the lowest level, leaving only a band
    /// of its size.
    /// </summary>
    private static UnitCaption Of(TaskForce taskForce, float intel) => intel switch
    {
        > ExactAbove => new(taskForce.Name, Composition(taskForce.Ships)),
        > BandedAbove => new(taskForce.Name, $"{taskForce.Ships.Count} ships"),
        _ => new(UnknownUnit, $"{ShipBand(taskForce.Ships.Count)} ships"),
    };

    /// <summary>
    /// Ships of a single type are named by it. Otherwise they are counted by class, in class order,
    /// so two types of one class share an entry.
    /// </summary>
    private static string Composition(List<Ship> ships) =>
        ships.Select(ship => ship.Type).Distinct().ToArray() is [WarshipType only]
            ? $"{ships.Count}x {only.Name} {WarshipType.ClassString(only.Class)}"
            : string.Concat(ships
                .CountBy(ship => ship.Type.Class)
                .OrderBy(hulls => hulls.Key)
                .Select(hulls => $"{hulls.Value}x {WarshipType.ClassString(hulls.Key)} "));

    /// <summary>
    /// The first arm that fits wins: 12 aircraft give "10+", 4 give "1-5".
    /// </summary>
    private static string AircraftBand(int aircraft) => aircraft switch
    {
        >= 20 => "20+",
        >= 10 => "10+",
        >= 5 => "5+",
        _ => "1-5",
    };

    private static string ShipBand(int ships) => ships switch
    {
        >= 5 => "5+",
        >= 3 => "3+",
        _ => "1-2",
    };
}
