using System.Globalization;
using System.Text;

namespace Brasswake.Platform;

/// <summary>Text, such as a name that the player gave, put on one line that shows each of its characters.</summary>
internal static class PlainText
{
    /// <summary>The text with each control character, and each break of a line, written as an escape: "a\nb", "\x1B".</summary>
    public static string OneLine(string text)
    {
        if (!text.Any(IsHidden))
        {
            return text;
        }

        var line = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            line.Append(IsHidden(c) ? Escape(c) : c.ToString());
        }

        return line.ToString();
    }

    private static bool IsHidden(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    private static string Escape(char c) => c switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        < '\u0100' => string.Create(CultureInfo.InvariantCulture, $"\\x{(int)c:X2}"),
        _ => string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}"),
    };
}
