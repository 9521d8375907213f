using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using static System.FormattableString;

namespace Brasswake.Core.Turn.Reports;

/// <summary>Words one side's losses: men, aircraft by type, warships from carriers down to submarines, then merchants.</summary>
internal static class LossLines
{
    private const int ExactKnowledge = 100;

    public static IEnumerable<string> Of(AAR report, int team) =>
        [.. Ground(report, team), .. Aircraft(report, team), .. Warships(report, team), .. Merchants(report, team)];

    private static IEnumerable<string> Ground(AAR report, int team)
    {
        int men = report.InfantryLosses[team];
        if (men > 0)
        {
            yield return $"\t{Utilities.GroundStr(men, report.ArmourLosses[team], report.GunLosses[team], ExactKnowledge)}\n";
        }
    }

    private static IEnumerable<string> Aircraft(AAR report, int team) =>
        from type in AircraftDictionary.AcType
        let count = report.AircraftLosses[team, type.DictionaryIndex]
        where count > 0
        select Invariant($"\t{count:N0}x \t{type.Name} ({type.ClassName()})\n");

    private static IEnumerable<string> Warships(AAR report, int team) =>
        from type in ShipDictionary.ShType
        let count = report.ShipTypeLosses[team, type.DictionaryIndex]
        where count > 0
        orderby type.Class
        select Invariant($"\t{count:N0}x \t{type.Name} {WarshipType.FullClassString(type.Class)} \n");

    private static IEnumerable<string> Merchants(AAR report, int team)
    {
        int ships = report.MerchantLosses[team];
        if (ships > 0)
        {
            yield return Invariant($"\t{ships:N0}x \tMerchant Ship ({report.MerchantTonnageLosses[team]:N0} tons total)\n");
        }
    }
}
