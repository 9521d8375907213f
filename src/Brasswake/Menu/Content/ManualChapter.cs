using Brasswake.Platform;

namespace Brasswake.Menu.Content;

/// <summary>A chapter of the manual.</summary>
internal sealed record ManualChapter(string Title, IReadOnlyList<ManualParagraph> Paragraphs)
{
    /// <summary>The manual is Markdown: "# " opens a chapter, and blank lines part its paragraphs.</summary>
    public static IReadOnlyList<ManualChapter> ReadAll() =>
    [
        .. $"\n{TextFiles.ReadText("manual.md").ReplaceLineEndings("\n")}"
            .Split("\n# ", StringSplitOptions.RemoveEmptyEntries)
            .Select(chapter => chapter.Split("\n\n", StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            .Select(blocks => new ManualChapter(blocks[0], [.. blocks.Skip(1).Select(ManualParagraph.Parse)])),
    ];
}
