namespace Brasswake.Screen.Review;

/// <summary>One line of a battle's log.</summary>
internal sealed class LogLine(string line)
{
    public string Text => line.Replace('\t', ' ').Trim();

    public bool IsIndented => line is ['\t' or ' ', ..];

    public bool IsHeading => !IsIndented && Text.EndsWith(':');
}
