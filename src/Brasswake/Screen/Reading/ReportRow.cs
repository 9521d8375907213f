namespace Brasswake.Screen.Reading;

/// <summary>The paragraphs that stand side by side.</summary>
internal sealed record ReportRow(IReadOnlyList<Paragraph> Paragraphs);
