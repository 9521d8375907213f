/*
 * Takes a snapshot of who holds each location and of each team's casualty counters when it is
 * constructed, then checks the game after the turn has ended. Verify first goes through the tables
 * of units, then compares the counters with the snapshot plus the losses in the turn's reports,
 * and last compares changes of ownership with the reported captures. Checks on single items pass
 * through Require, which fails the test at the first item at fault.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Tests.WholeGames;

/// <summary>What must hold after any turn of any game. Make it before the turn ends, and verify it afterwards.</summary>
internal sealed class TurnAudit(GameLogic game)
{
    private readonly UnitManager units = game.uman;
    /// <summary>
    /// Kept in the order of the location list and read back by LocationManagerIndex, so the two
    /// orders have to agree.
    /// </summary>
    private readonly int[] holders = [.. game.lman.location.Select(location => location.Team)];
    /// <summary>
    /// The spread copies the numbers into a new array, so a turn that adds to the game's counters
    /// in place leaves these as they were.
    /// </summary>
    private readonly int[] groundBefore = [.. game.GroundCasualties];
    private readonly int[] aircraftBefore = [.. game.AircraftCasualties];
    private readonly int[] shipsBefore = [.. game.ShipCasualties];

    public void Verify()
    {
        VerifySlots(units.dvn);
        VerifySlots(units.sqn);
        VerifySlots(units.tf);
        VerifyUnits();
        VerifyCounters(Teams.AXIS);
        VerifyCounters(Teams.ALLIED);
        // IsFinite turns down infinities as well as NaN.
        Require(game.lman.location, "has an intelligence level that is no number", place => place.IntelLevel.All(float.IsFinite));
        Require(game.lman.location, "changed hands without a report, or the reverse", ChangedHandsAsReported);
    }

    /// <summary>
    /// NaN fails both comparisons, so it is turned down along with values out of range.
    /// </summary>
    private static bool IsPercentage(float value) => value is >= 0 and <= 100;

    /// <summary>
    /// The first dimension is the team and the second the aircraft type, so this adds up one team's
    /// row.
    /// </summary>
    private static int AircraftLost(AAR report, int team) =>
        Enumerable.Range(0, report.AircraftLosses.GetLength(1)).Sum(type => report.AircraftLosses[team, type]);

    private void VerifySlots<T>(UnitTable<T> table)
        where T : Unit
    {
        // A unit holds its own index and location while the table files it under both, so each is
        // followed back to see that they still agree.
        Require(table, "is not in its slot", unit => table[unit.Index] == unit);
        Require(table, "is not listed at its place", unit => table.At(unit.Location).Contains(unit));
        Require(table, "has impossible experience", unit => IsPercentage(unit.Experience));
    }

    private void VerifyUnits()
    {
        Require(units.dvn, "has a negative count", division => division is { Strength: >= 0, Armour: >= 0, Guns: >= 0 });
        Require(units.dvn, "has impossible morale", division => IsPercentage(division.Morale));
        Require(units.dvn, "has impossible entrenchment", division => IsPercentage(division.Entrenchment));
        Require(units.sqn, "has a negative count", squadron => squadron.Strength >= 0);
        Require(units.sqn, "is not with its carrier", IsWithItsCarrier);
        Require(units.tf, "lists a sunk ship", fleet => !fleet.Ships.Exists(ship => ship.IsSunk()));
        Require(units.Ships, "has impossible damage", ship => ship.Damage >= 0);
    }

    /// <summary>
    /// Armour counts three times in ground casualties: 10 infantry, 2 armour and 1 gun lost make 10
    /// + 6 + 1 = 17, so a counter that stood at 100 must now be 117.
    /// </summary>
    private void VerifyCounters(int team)
    {
        int ground = game.LocationAAR.Sum(
            report => report.InfantryLosses[team] + (3 * report.ArmourLosses[team]) + report.GunLosses[team]);
        int aircraft = game.LocationAAR.Sum(report => AircraftLost(report, team));
        // A lost ship is counted through its task force, so one without a task force counts for
        // neither side.
        int ships = game.LocationAAR.Sum(report => report.ShipLosses.Count(ship => ship.TaskForce?.Team == team));
        Assert.Equal(
            (groundBefore[team] + ground, aircraftBefore[team] + aircraft, shipsBefore[team] + ships),
            (game.GroundCasualties[team], game.AircraftCasualties[team], game.ShipCasualties[team]));
        // These are all running totals, so they must add up without any snapshot.
        Assert.Equal(
            game.GroundCasualties[team] + game.AircrewCasualties[team] + game.SailorCasualties[team],
            game.TotalCasualties[team]);
    }

    /// <summary>
    /// A squadron with no carrier passes. Otherwise the carrier must be afloat, in a task force,
    /// and that force must be where the squadron is.
    /// </summary>
    private bool IsWithItsCarrier(Squadron squadron) =>
        squadron.Carrier is not { } carrier
        || (!carrier.IsSunk() && carrier.TaskForce?.Location == squadron.Location);

    /// <summary>
    /// The two sides must be equal, so a capture reported without a change of holder fails just as
    /// a change without a report does. The text looked for names the side that holds the place now.
    /// </summary>
    private bool ChangedHandsAsReported(Location place)
    {
        string capture = place.Team == Teams.AXIS ? $"Japan captures {place.Name}" : $"Allies capture {place.Name}";
        return game.ReportAt(place).HistoryString.Contains(capture) == (place.Team != holders[place.LocationManagerIndex]);
    }

    private void Require<T>(IEnumerable<T> items, string fault, Func<T, bool> isSound)
    {
        foreach (T item in items.Where(item => !isSound(item)))
        {
            // Assert.Fail throws, which ends the loop. The campaign, seed and date in the message
            // are what is needed to find the same turn again.
            Assert.Fail($"{game.Campaign}, seed {game.Setup.Seed}, {game.month}/{game.year}: {item} {fault}.");
        }
    }
}
