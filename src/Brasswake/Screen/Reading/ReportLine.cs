using System.Text.RegularExpressions;

namespace Brasswake.Screen.Reading;

/// <summary>One line of a report, with its tabs and markup turned into a layout.</summary>
/// <param name="Lead">The label or the count that opens the line, if it has one.</param>
internal sealed partial record ReportLine(LineLayout Layout, string Lead, string Text)
{
    /// <summary>Counts are set in a column about this many letters wide.</summary>
    private const int TallyColumn = 7;

    public bool IsFact => Layout == LineLayout.Fact;

    public bool IsFigure => Layout == LineLayout.Figure;

    public bool IsItem => Layout == LineLayout.Item;

    public bool IsTally => Layout == LineLayout.Tally;

    public bool HasLongCount => IsTally && Lead.Length > TallyColumn;

    /// <summary>The room that the line takes, in letters.</summary>
    public int Length => (IsTally ? Math.Max(Lead.Length, TallyColumn) : Lead.Length) + Text.Length;

    /// <summary>The text as it is set: in a list such as "3 tanks, 15 guns" no line ends between a count and its noun.</summary>
    public string Typeset => ListedCount.Replace(Text, "$1\u00A0");

    [GeneratedRegex("^(?<lead>.*)<indent=14em>(?<text>.*)</indent>$")]
    private static partial Regex Figure { get; }

    // "12x \tA6M Zero" and "1,200 men" are counted; "75 Squadron" is a name.
    [GeneratedRegex(@"^\t(?<lead>[\d,]+x(?= \t)|[\d,]+(?= \p{Ll}))\s+(?<text>.*)$")]
    private static partial Regex Tally { get; }

    [GeneratedRegex(@"^\t(?<text>.*)$")]
    private static partial Regex Item { get; }

    // A short label, and a value that is no sentence.
    [GeneratedRegex(@"^(?<lead>[\p{L} ]{1,26}:) (?<text>.*[^.])$")]
    private static partial Regex Fact { get; }

    [GeneratedRegex(@"(?<=, )([\d,+-]+) (?=\p{Ll})")]
    private static partial Regex ListedCount { get; }

    public static ReportLine Parse(string line) =>
        Read(line, Figure, LineLayout.Figure)
        ?? Read(line, Tally, LineLayout.Tally)
        ?? Read(line, Item, LineLayout.Item)
        ?? Read(line, Fact, LineLayout.Fact)
        ?? new ReportLine(LineLayout.Prose, "", Tidy(line));

    private static ReportLine? Read(string line, Regex pattern, LineLayout layout) =>
        pattern.Match(line) is { Success: true } match
            ? new ReportLine(layout, Tidy(match.Groups["lead"].Value), Tidy(match.Groups["text"].Value))
            : null;

    private static string Tidy(string text) => text.Replace('\t', ' ').Trim();
}
