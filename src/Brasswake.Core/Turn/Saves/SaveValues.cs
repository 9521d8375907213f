using System.Globalization;

namespace Brasswake.Core.Turn.Saves;

/// <summary>Reads the values of one section in turn, and refuses any that is missing, malformed or out of range.</summary>
internal sealed class SaveValues(string section, string[] values)
{
    private const int LongestQuote = 40;

    private int position;

    public bool HasMore => position < values.Length;

    /// <summary>The values of a text in which each is followed by a comma.</summary>
    public static SaveValues Terminated(string section, string text) => text.Split(',') is [.. string[] values, ""]
        ? new SaveValues(section, values)
        : throw CutOff(section);

    /// <summary>A piece of a damaged file, made fit for a one-line message.</summary>
    public static string Quote(string text) =>
        $"'{string.Concat(text.Take(LongestQuote).Select(c => char.IsControl(c) ? '?' : c))}'";

    public string Text() => HasMore ? values[position++] : throw CutOff(section);

    /// <summary>Passes over the next value if it is the given text.</summary>
    public bool Skip(string text)
    {
        bool found = HasMore && values[position] == text;
        position += found ? 1 : 0;
        return found;
    }

    public int Whole(string what, int least = int.MinValue, int most = int.MaxValue) =>
        int.TryParse(Text(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
        && value >= least && value <= most
            ? value
            : throw Invalid(what);

    public float Real(string what, float magnitude = float.MaxValue) => Real(what, -magnitude, magnitude);

    public float Real(string what, float least, float most) =>
        float.TryParse(Text(), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= least && value <= most
            ? value
            : throw Invalid(what);

    public bool Flag(string what) => bool.TryParse(Text(), out bool value) ? value : throw Invalid(what);

    /// <summary>The row whose position is the next value.</summary>
    public T Row<T>(string what, IReadOnlyList<T> rows) => rows[Whole(what, 0, rows.Count - 1)];

    public void End()
    {
        if (HasMore)
        {
            throw new InvalidDataException($"the {section} section has too many values.");
        }
    }

    /// <summary>The error for the value just read.</summary>
    public InvalidDataException Invalid(string what) =>
        new($"{Quote(values[position - 1])} in the {section} section is not a valid {what}.");

    private static InvalidDataException CutOff(string section) => new($"the {section} section is cut off.");
}
