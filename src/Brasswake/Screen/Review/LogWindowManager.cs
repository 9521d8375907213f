namespace Brasswake.Screen.Review;

/// <summary>The window with a battle's log, blow by blow.</summary>
internal sealed class LogWindowManager(string title, string log)
{
    public string LogTitle => title;

    public IReadOnlyList<LogLine> LogText { get; } = [.. log.Trim('\n').Split('\n').Select(line => new LogLine(line))];
}
