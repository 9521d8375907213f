using Brasswake.Core.Forces;

namespace Brasswake.Screen.Reading;

/// <summary>The lines between two empty ones. A first line that ends in a colon is the heading of the others.</summary>
internal sealed class Paragraph
{
    private const int NarrowLineLength = 28;

    public Paragraph(string text)
    {
        string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Heading = lines[0].EndsWith(':') ? lines[0] : null;
        Lines = [.. lines.Skip(Heading is null ? 0 : 1).Select(ReportLine.Parse)];
        Team = SideNamedBy(Heading) ?? SideThatNeeds(lines[0]);
    }

    public string? Heading { get; }

    public bool HasHeading => Heading is not null;

    public IReadOnlyList<ReportLine> Lines { get; }

    /// <summary>The side that the paragraph is about, if it is about one.</summary>
    public int? Team { get; }

    public bool IsJapanese => Team == Teams.AXIS;

    public bool IsAllied => Team == Teams.ALLIED;

    /// <summary>A side's short list, which leaves room for the other side's beside it.</summary>
    public bool IsNarrow => Team is not null && HasHeading && Lines.All(line => line.Length <= NarrowLineLength);

    /// <summary>Millions overflow the column of counts, which then widens for all the lines.</summary>
    public bool HasLongCounts => Lines.Any(line => line.HasLongCount);

    private static int? SideNamedBy(string? heading) => SideOpening(heading, team => $"{Teams.GetDescriptor(team)} ");

    private static int? SideThatNeeds(string sentence) => SideOpening(sentence, team => $"{Teams.GetName(team)} need");

    private static int? SideOpening(string? line, Func<int, string> opening)
    {
        return Opens(Teams.AXIS) ? Teams.AXIS : Opens(Teams.ALLIED) ? Teams.ALLIED : null;

        bool Opens(int team) => line?.StartsWith(opening(team), StringComparison.Ordinal) == true;
    }
}
