/*
 * Turns a numeric score into a word by comparing it with four falling limits, which each public
 * method supplies for its own kind of score.
 */
namespace Brasswake.Screen.Details;

/// <summary>Puts the catalogues' scores into words.</summary>
internal static class Ratings
{
    public static string GetManeuverRating(float maneuverability) => Rate(maneuverability, 70, 64, 55, 40) ?? "Very poor";

    public static string GetShipAARating(float antiAircraft) => Rate(antiAircraft, 200, 100, 50, 30) ?? "Very poor";

    public static string GetShipASWRating(float antiSubmarine) => Rate(antiSubmarine, 120, 80, 40, 0) ?? "No";

    public static string GetAircraftArmamentRating(float armament) => Rate(armament, 15, 10, 7, 0) ?? "None";

    public static string GetAircraftDefensiveArmamentRating(float armament) => Rate(armament, 25, 16, 5, 0) ?? "None";

    /// <summary>
    /// The limits are exclusive and tested from the top: a maneuverability of 70 is "Good", 70.5
    /// "Excellent". Null means that no limit was passed, and the caller then supplies its own
    /// lowest word.
    /// </summary>
    private static string? Rate(float score, float excellent, float good, float average, float poor) => score switch
    {
        _ when score > excellent => "Excellent",
        _ when score > good => "Good",
        _ when score > average => "Average",
        _ when score > poor => "Poor",
        _ => null,
    };
}
