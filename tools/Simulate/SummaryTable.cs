using System.Globalization;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;

namespace Brasswake.Simulate;

/// <summary>A row for each campaign: who won how often, how long the games lasted and how long their turns took.</summary>
internal static class SummaryTable
{
    public static void Write(IEnumerable<GameResult> results, TextWriter output)
    {
        output.WriteLine(Row("Campaign", "Player", "Games", "Won", "Lost", "Undecided", "Mean turns", "Median ms", "99th ms"));
        foreach (IGrouping<string, GameResult> games in results.GroupBy(game => game.Campaign))
        {
            double[] turnMs = [.. games.SelectMany(game => game.TurnMs).Order()];
            output.WriteLine(Row(
                games.Key,
                Teams.GetName(games.First().PlayerTeam),
                games.Count(),
                games.Count(game => game.Victor == game.PlayerTeam),
                games.Count(game => game.Victor == Utilities.OtherTeam(game.PlayerTeam)),
                games.Count(game => game.Victor == GameLogic.Undecided),
                games.Average(game => game.Turns),
                Percentile(turnMs, 50),
                Percentile(turnMs, 99)));
        }
    }

    private static double? Percentile(double[] sorted, int percent) =>
        sorted.Length == 0 ? null : sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];

    private static string Row(params object?[] cells) => string.Format(
        CultureInfo.InvariantCulture, "{0,-16} {1,-6} {2,6} {3,5} {4,5} {5,10} {6,11:F1} {7,10:F2} {8,8:F2}", cells);
}
