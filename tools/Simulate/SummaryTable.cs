using System.Globalization;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;

namespace Brasswake.Simulate;

/// <summary>
/// A row for each campaign: who won how often, how long the games lasted and how long their turns took. Only the counts and
/// the turns' times are kept of each game, so that a run of many games costs little more memory than a run of one.
/// </summary>
internal sealed class SummaryTable
{
    private readonly List<Row> rows = [];

    public void Add(GameResult game)
    {
        if (rows.Find(row => row.Campaign == game.Campaign) is not { } row)
        {
            rows.Add(row = new Row(game.Campaign, game.PlayerTeam));
        }

        row.Add(game);
    }

    public void Write(TextWriter output)
    {
        output.WriteLine(Line("Campaign", "Player", "Games", "Won", "Lost", "Undecided", "Mean turns", "Median ms", "99th ms"));
        foreach (Row row in rows)
        {
            double[] turnMs = [.. row.TurnMs.Order()];
            output.WriteLine(Line(
                row.Campaign,
                Teams.GetName(row.PlayerTeam),
                row.Games,
                row.Won,
                row.Lost,
                row.Undecided,
                (double)row.Turns / row.Games,
                Percentile(turnMs, 50),
                Percentile(turnMs, 99)));
        }
    }

    private static double? Percentile(double[] sorted, int percent) =>
        sorted.Length == 0 ? null : sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];

    private static string Line(params object?[] cells) => string.Format(
        CultureInfo.InvariantCulture, "{0,-16} {1,-6} {2,6} {3,5} {4,5} {5,10} {6,11:F1} {7,10:F2} {8,8:F2}", cells);

    /// <summary>One campaign's games so far; its player's side is that of the first.</summary>
    private sealed class Row(string campaign, int playerTeam)
    {
        public string Campaign => campaign;

        public int PlayerTeam => playerTeam;

        public long Games { get; private set; }

        public long Won { get; private set; }

        public long Lost { get; private set; }

        public long Undecided { get; private set; }

        public long Turns { get; private set; }

        public List<double> TurnMs { get; } = [];

        public void Add(GameResult game)
        {
            Games++;
            Won += game.Victor == game.PlayerTeam ? 1 : 0;
            Lost += game.Victor == Utilities.OtherTeam(game.PlayerTeam) ? 1 : 0;
            Undecided += game.Victor == GameLogic.Undecided ? 1 : 0;
            Turns += game.Turns;
            TurnMs.AddRange(game.TurnMs);
        }
    }
}
