/*
 * Turns the counters of one AAR into tab-indented lines that each end in a newline, ready to be
 * joined into one text. Of puts the four groups in order, and a group with nothing to show adds no
 * line.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using static Brasswake.Core.Forces.Utilities;

namespace Brasswake.Core.Turn.Reports;

/// <summary>Words one side's losses: men, aircraft by type, warships from carriers down to submarines, then merchants.</summary>
internal static class LossLines
{
    /// <summary>
    /// The spreads run every group at once, so the result is a finished list that later bookings in
    /// the report don't change.
    /// </summary>
    public static IEnumerable<string> Of(AAR report, int team) =>
        [.. Ground(report, team), .. Aircraft(report, team), .. Warships(report, team), .. Merchants(report, team)];

    private static IEnumerable<string> Ground(AAR report, int team)
    {
        int men = report.InfantryLosses[team];
        if (men > 0)
        {
            yield return $"\t{GroundStr(men, report.ArmourLosses[team], report.GunLosses[team], StrengthText.FullKnowledge)}\n";
        }
    }

    /// <summary>
    /// DictionaryIndex is the column under which AddLoss counted the type; lines keep the
    /// catalogue's order.
    /// </summary>
    private static IEnumerable<string> Aircraft(AAR report, int team) =>
        from type in AircraftDictionary.AcType
        let count = report.AircraftLosses[team, type.DictionaryIndex]
        where count > 0
        select $"\t{Grouped(count)}x \t{type.Name} ({type.ClassName()})\n";

    /// <summary>
    /// The sort is stable, so types of the same class stay in catalogue order.
    /// </summary>
    private static IEnumerable<string> Warships(AAR report, int team) =>
        from type in ShipDictionary.ShType
        let count = report.ShipTypeLosses[team, type.DictionaryIndex]
        where count > 0
        orderby type.Class
        select $"\t{Grouped(count)}x \t{type.Name} {WarshipType.FullClassString(type.Class)} \n";

    private static IEnumerable<string> Merchants(AAR report, int team)
    {
        int ships = report.MerchantLosses[team];
        if (ships > 0)
        {
            yield return $"\t{Grouped(ships)}x \tMerchant Ship ({Grouped(report.MerchantTonnageLosses[team])} tons total)\n";
        }
    }
}
