using System.Globalization;
using System.Numerics;
using Brasswake.Core.Map;

namespace Brasswake.Core.Forces;

/// <summary>Dates, distances and the small phrases that every report uses.</summary>
public static class Utilities
{
    public const float Units2KM = MapProjection.KilometresPerUnit;

    private const int FirstYear = 1900;

    /// <summary>The month number, on which January 1900 is 1.</summary>
    public static int DateInt(int month, int year) => month + (12 * (year - FirstYear));

    public static (int Month, int Year) MonthAndYear(int date)
    {
        int month = ((date - 1) % 12) + 1;
        return (month, ((date - month) / 12) + FirstYear);
    }

    public static string DateIntToText(int date)
    {
        (int month, int year) = MonthAndYear(date);
        return $"{MonthNumberToText(month)} {year}";
    }

    public static string MonthNumberToText(int month) =>
        month is >= 1 and <= 12 ? DateTimeFormatInfo.InvariantInfo.GetMonthName(month) : "";

    /// <summary>In kilometres, across the flat map.</summary>
    public static float DistanceBetween(Location a, Location b) => Vector2.Distance(a.Position, b.Position) * Units2KM;

    public static bool LandRouteExists(Location from, Location to) => from.LandRoute.Contains(to);

    public static int OtherTeam(int team) => (team + 1) % Teams.Count;

    /// <summary>A ground force, as exactly as the intelligence level allows.</summary>
    public static string GroundStr(int men, int armour, int guns, float intel) => StrengthText.Ground(men, armour, guns, intel);

    public static string AirStr(int aircraft, float intel) => StrengthText.Air(aircraft, intel);

    public static string SeaStr(int ships, float intel) => StrengthText.Sea(ships, intel);

    /// <summary>A whole number as the player reads it: "12,500".</summary>
    public static string Grouped(int number) => number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A real rounded to a whole number, as the player reads it: "12,500".</summary>
    public static string Grouped(float number) => number.ToString("N0", CultureInfo.InvariantCulture);

    public static string Int2Ordinal(int number)
    {
        string suffix = (number % 10, number % 100) switch
        {
            (1, not 11) => "st",
            (2, not 12) => "nd",
            (3, not 13) => "rd",
            _ => "th",
        };
        return number.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>"1 hit", "3 misses", or nothing at all for none.</summary>
    public static string CountStr(int count, string item) => count switch
    {
        0 => "",
        1 => $"1 {item}",
        _ => string.Create(CultureInfo.InvariantCulture, $"{count} {Pluralize(item)}"),
    };

    public static string Pluralize(string noun) => noun + (noun.EndsWith('s') ? "es" : "s");

    /// <summary>A factor as the change that it makes: 1.25 is "+25%".</summary>
    public static string PercentChangeStr(float factor)
    {
        int change = (int)MathF.Round((factor * 100) - 100);
        return $"{(change >= 0 ? "+" : "")}{Grouped(change)}%";
    }

    public static string PercentStr(float share) => Grouped(share * 100) + "%";

    /// <summary>Puts the ships in a random order, and gives back the same list.</summary>
    public static List<Ship> ShuffleShipList(List<Ship> ships, GameRandom random, GameLog log)
    {
        log.Info($"Before: {Names()}");
        for (int position = 0; position < ships.Count; position++)
        {
            int drawn = random.Next(position, ships.Count);
            (ships[position], ships[drawn]) = (ships[drawn], ships[position]);
        }

        log.Info($"After: {Names()}");
        return ships;

        string Names() => string.Concat(ships.Select(ship => ship.Name + ","));
    }
}
