/*
 * Checks how the plain text of a report becomes the rows, paragraphs and lines that the screen
 * lays out. ReportLine.Parse is tested on single lines, and Report on whole texts, one written by
 * hand and one produced by StatisticsText from a game.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Screen.Overview;
using Brasswake.Screen.Reading;

namespace Brasswake.Tests.Screen.Reading;

public sealed class ReportTests
{
    /// <summary>
    /// A leading tab marks an entry: with a count in front it is a tally, without one an item, so
    /// 75 Squadron keeps its number. An untabbed line is a fact or prose, and a colon alone doesn't
    /// make it a fact.
    /// </summary>
    [Theory]
    [InlineData("\t1,200x \tMerchant Ship (9 tons total)", LineLayout.Tally, "1,200x", "Merchant Ship (9 tons total)")]
    [InlineData("\t1,200 men, 3 guns", LineLayout.Tally, "1,200", "men, 3 guns")]
    [InlineData("\t75 Squadron", LineLayout.Item, "", "75 Squadron")]
    [InlineData("Allied industry score: 180 (240-60)", LineLayout.Fact, "Allied industry score:", "180 (240-60)")]
    [InlineData("Spies report: all is quiet.", LineLayout.Prose, "", "Spies report: all is quiet.")]
    internal void A_line_is_laid_out_by_its_tabs_and_label(string line, LineLayout layout, string lead, string text) =>
        Assert.Equal(new ReportLine(layout, lead, text), ReportLine.Parse(line));

    [Fact]
    public void A_heading_with_nothing_under_it_is_not_shown()
    {
        // Only Noumea has a line beneath it; the other two headings are followed by blank lines
        // alone.
        var report = new Report("New units available:\n\nSuva:\n\n\nNoumea:\n\t120 men\n\n\n");

        Assert.Equal(["Noumea:"], report.Rows.SelectMany(row => row.Paragraphs).Select(paragraph => paragraph.Heading));
    }

    [Fact]
    public void The_statistics_are_two_totals_and_the_sides_losses_side_by_side()
    {
        GameLogic game = new Theatre().Game;
        game.TotalCasualties[Teams.ALLIED] = 12_345;
        game.ShipCasualties[Teams.AXIS] = 7;

        IReadOnlyList<ReportRow> rows = new Report(new StatisticsText(game).GetStatisticsText()).Rows;

        Assert.Equal(new ReportLine(LineLayout.Figure, "Total Allied casualties:", "12,345"), rows[0].Paragraphs[0].Lines[1]);
        // The Axis paragraph comes first, which is why its seven lost ships are looked for in
        // Paragraphs[0] below.
        Assert.Equal([Teams.AXIS, Teams.ALLIED], rows[1].Paragraphs.Select(paragraph => paragraph.Team));
        Assert.Contains(new ReportLine(LineLayout.Tally, "7", "warships"), rows[1].Paragraphs[0].Lines);
    }
}
