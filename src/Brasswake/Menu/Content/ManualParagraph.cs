namespace Brasswake.Menu.Content;

/// <summary>A paragraph of the manual. One that opens with a term in bold explains that term, and is set beside it.</summary>
internal sealed record ManualParagraph(string? Term, string Text)
{
    public static ManualParagraph Parse(string lines)
    {
        string text = lines.Replace('\n', ' ');
        return text.Split("**") is ["", string term, string meaning] ? new(term, meaning.Trim()) : new(null, text);
    }
}
