namespace Brasswake.Screen.Reading;

/// <summary>The paragraphs that stand side by side.</summary>
internal sealed record ReportRow(IReadOnlyList<Paragraph> Paragraphs)
{
    private const int TerseTextLength = 12;

    /// <summary>Its lines would wrap in half of a narrow panel, so there the paragraphs stand one above the other.</summary>
    public bool IsWordy => Paragraphs.SelectMany(paragraph => paragraph.Lines).Any(line => line.Text.Length > TerseTextLength);
}
