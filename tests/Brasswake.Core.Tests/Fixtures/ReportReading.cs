/*
 * Extension members split a report's log into its non-empty lines and pick out one squadron's
 * role, fate and losses.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>A report, in the forms that are handy to assert on.</summary>
internal static class ReportReading
{
    extension(AAR report)
    {
        public string[] Lines => report.GetLog().Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // Single throws unless the report holds exactly one record with the squadron's index.
        public (int Role, int Fate) RecordOf(Squadron squadron) => report.InvolvedSquadron
            .Where(record => record.Index == squadron.Index)
            .Select(record => (record.Role, record.Fate))
            .Single();

        public int LossesOf(Squadron squadron) => report.AircraftLosses[squadron.Team, squadron.Type.DictionaryIndex];
    }
}
