/*
 * Builds the text of a battle's review page by joining the report's history with up to four
 * sections of losses.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Screen.Review;

/// <summary>Writes the review's page for one location: what happened, and what each side lost.</summary>
internal static class BattlePage
{
    /// <summary>
    /// Distinct compares the whole list, so a repeated line survives only where it first appears.
    /// </summary>
    public static string Write(AAR report) =>
        string.Concat(report.HistoryString.Distinct().Select(line => line + "\n"))
        + "\n"
        + Section("Japanese losses:", report.TeamLosses(Teams.AXIS), "\n\n")
        + Section("Allied losses:", report.TeamLosses(Teams.ALLIED), "\n\n")
        + Section("Japanese units lost:", report.UnitsDestroyed[Teams.AXIS], "\n")
        + Section("Allied units lost:", report.UnitsDestroyed[Teams.ALLIED], "");

    /// <summary>
    /// An empty list drops its heading and ending too.
    /// </summary>
    private static string Section(string heading, string list, string ending) =>
        list.Length > 0 ? $"{heading}\n{list}{ending}" : "";
}
