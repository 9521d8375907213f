/*
 * Composes the heading and the body text of the unit window from a unit's current state. Each
 * overload of Of lists its lines in order, with null for a line that does not apply, and Lines
 * joins the rest. Scores become words through Ratings, and ships also need their task force, whose
 * location decides about repairs.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using static System.FormattableString;
using static Brasswake.Core.Forces.Utilities;

namespace Brasswake.Screen.Details;

/// <summary>The texts of the unit window.</summary>
internal static class UnitDescriptions
{
    /// <summary>
    /// Divides a ship's torpedo score into tubes, rounded down: a score of 45 gives 4.
    /// </summary>
    private const int TorpedoScorePerTube = 10;
    /// <summary>
    /// Damage repaired in a month for each point of the location's size.
    /// </summary>
    private const int MonthlyRepairsPerSize = 25;

    /// <summary>Whose the unit is, and where.</summary>
    public static string Heading(Unit unit) => Nations.GetNationality(unit.Nationality) + unit switch
    {
        Division => $" ground forces in {unit.Location.Name}",
        Squadron { Carrier: Ship carrier } => $" carrier squadron aboard {carrier.Name}, {carrier.TaskForce?.Name}",
        Squadron => $" squadron based in {unit.Location.Name}",
        _ => $" naval group near {unit.Location.Name}",
    };

    /// <summary>
    /// The date selects which vehicle name stands beside the tanks. Arms of which the division has
    /// none get no line.
    /// </summary>
    public static string Of(Division division, int date) => Lines(
        $"Local terrain: {division.Location.Terrain.Name}",
        "",
        $"Experience: {division.GetExperienceString()}",
        $"Entrenchment: {(int)division.Entrenchment}%",
        $"Morale: {division.GetMoraleString()}",
        "",
        division.Strength > 0 ? $"{Grouped(division.Strength)} infantry" : null,
        division.Armour > 0 ? $"{Grouped(division.Armour)} tanks ({division.Type.GetVehicle(date).Name})" : null,
        division.Guns > 0 ? $"{Grouped(division.Guns)} heavy guns" : null);

    /// <summary>
    /// Invariant keeps the decimal point the same whatever the computer's regional settings.
    /// </summary>
    public static string Of(Squadron squadron)
    {
        AircraftType type = squadron.Type;
        return Lines(
            $"Experience: {squadron.GetExperienceString()}",
            "",
            $"{type.Name} (x{squadron.Strength})",
            $"Crew: {type.Crew}",
            Invariant($"Maximum speed: {type.Speed} knots"),
            Invariant($"Range: {type.Range} km"),
            Invariant($"Maneuverability: {Ratings.GetManeuverRating(type.Maneuverability)} ({type.Maneuverability})"),
            $"Guns: {type.ArmString}",
            type.ArmDefString != "None" ? $"Defensive guns: {type.ArmDefString}" : null,
            Invariant($"Payload: {type.BombLoad} kg bombs")
                + (type.TorpedoLoad > 0 ? Invariant($" or {type.TorpedoLoad} kg torpedoes") : ""));
    }

    /// <summary>The lines below the ship's name.</summary>
    public static string Of(Ship ship, TaskForce taskForce)
    {
        WarshipType type = ship.Type;
        // A fraction of the ship's effective hit points: 30 damage out of 120 is 0.25, shown as
        // 25%.
        float damaged = ship.Damage / ship.EffectiveHP();
        // Repairs are announced only where the location belongs to the fleet's own side.
        bool inHomePort = taskForce.Team == taskForce.Location.Team;
        return Lines(
            $"{type.Name} {WarshipType.FullClassString(type.Class)}",
            $"Displacement: {Grouped((int)type.Tonnage)} tons",
            $"{type.ArmamentDescription} guns"
                + (type.Torpedo > 0 ? $", {(int)(type.Torpedo / TorpedoScorePerTube)} torpedo tubes" : ""),
            $"{Ratings.GetShipAARating(type.AA)} AA, {Ratings.GetShipASWRating(type.ASW)} ASW",
            type.SquadronCapacity > 0 ? $"Air group capacity: {type.SquadronCapacity} squadrons" : null,
            damaged > 0 ? Invariant($"Condition: {damaged * 100:F0}% damaged") : "Condition: Undamaged",
            damaged > 0 && inHomePort ? $"Repairs in progress, {MonthsOfRepair(ship, taskForce)} months remaining" : null);
    }

    /// <summary>
    /// A size below 1 counts as 1, which also avoids a division by zero. The quotient is cut to
    /// whole months and one is added, so the answer is at least 1: 60 damage at size 2 is 60 / 50 =
    /// 1.2, hence 2 months.
    /// </summary>
    private static int MonthsOfRepair(Ship ship, TaskForce taskForce) =>
        (int)(ship.Damage / (Math.Max(taskForce.Location.Size, 1) * MonthlyRepairsPerSize)) + 1;

    /// <summary>
    /// OfType drops the nulls but keeps empty strings, which become the blank lines between groups.
    /// </summary>
    private static string Lines(params string?[] lines) => string.Join('\n', lines.OfType<string>());
}
