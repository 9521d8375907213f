/*
 * Splits a save at its "|" marks and serves the sections, as raw text or as SaveValues. The
 * constructor checks only the header and the number of sections; the values are checked as they
 * are read. Each call for values starts again at the section's first.
 */
namespace Brasswake.Core.Turn.Saves;

/// <summary>A save file taken apart into its sections, which <see cref="SaveWriter"/> describes.</summary>
internal sealed class SaveText
{
    private const int SectionCount = 7;

    /// <summary>December 9999.</summary>
    private const int LastDate = 97_200;

    private readonly string[] sections;

    public SaveText(string text)
    {
        if (text.Length == 0)
        {
            throw new InvalidDataException("the file is empty.");
        }

        // A text editor may have added a line break.
        sections = text.TrimEnd('\r', '\n').Split('|');
        // Comes before the count, which depends on the version: from 114 exactly seven sections,
        // before that six or seven.
        Header = SaveHeader.Parse(sections[0]);
        int fewest = Header.Version >= SaveVersion.CasualtyTotals ? SectionCount : SectionCount - 1;
        if (sections.Length < fewest || sections.Length > SectionCount)
        {
            throw new InvalidDataException(sections.Length < fewest ? "the file is cut off." : "the file has too many sections.");
        }
    }

    public SaveHeader Header { get; }

    public SaveSummary Summary => Summarise(Header, sections[5]);

    public string SquadronSection => sections[3];

    public string FleetSection => sections[4];

    /// <summary>
    /// 97,200 is 12 × 8,100, so with December 9999 as the last month, month 1 is January 1900.
    /// </summary>
    public static int ReadDate(SaveValues calendar) => calendar.Whole("date", 1, LastDate);

    public static SaveSummary Summarise(SaveHeader header, string calendar) =>
        new(header.Campaign, header.SandboxSide is not null, ReadDate(ReadCalendar(calendar)));

    public SaveValues Locations() => SaveValues.Terminated("location", sections[1]);

    public SaveValues Divisions() => SaveValues.Terminated("division", sections[2]);

    public SaveValues Squadrons() => SaveValues.Terminated("squadron", SquadronSection);

    public SaveValues Calendar() => ReadCalendar(sections[5]);

    public SaveValues Casualties() => SaveValues.Terminated("casualty", sections[6]);

    /// <summary>
    /// No comma follows the calendar's last value, so Terminated would refuse it as cut off.
    /// </summary>
    private static SaveValues ReadCalendar(string section) => new("calendar", section.Split(','));
}
