namespace Brasswake.Screen.Reading;

/// <summary>A text set for reading: a card for each paragraph, and the two sides' short lists side by side.</summary>
internal sealed class Report(string text)
{
    public static Report Empty { get; } = new("");

    public string Text => text;

    public IReadOnlyList<ReportRow> Rows { get; } = [.. Arrange(ParagraphsOf(text))];

    /// <summary>A heading with nothing under it gets no card.</summary>
    private static Paragraph[] ParagraphsOf(string text) =>
    [
        .. text.Split("\n\n")
            .Where(part => !string.IsNullOrWhiteSpace(part))
            .Select(part => new Paragraph(part))
            .Where(paragraph => paragraph.Lines.Count > 0),
    ];

    private static IEnumerable<ReportRow> Arrange(Paragraph[] paragraphs)
    {
        for (int next = 0; next < paragraphs.Length;)
        {
            int count = paragraphs.AsSpan(next) is [{ IsNarrow: true, IsJapanese: true }, { IsNarrow: true, IsAllied: true }, ..]
                ? 2
                : 1;
            yield return new ReportRow(paragraphs[next..(next + count)]);
            next += count;
        }
    }
}
