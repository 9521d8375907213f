/*
 * Formats the game's running casualty counters, with both sides' totals first and then a breakdown
 * for each.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using static Brasswake.Core.Forces.Utilities;

namespace Brasswake.Screen.Overview;

/// <summary>Adds up what the war has cost both sides so far.</summary>
internal sealed class StatisticsText(GameLogic game)
{
    /// <summary>
    /// Each part already ends in a line break, so the ones added here leave blank lines between the
    /// blocks.
    /// </summary>
    public string GetStatisticsText() =>
        $"{Total(Teams.AXIS)}{Total(Teams.ALLIED)}\n{Losses(Teams.AXIS)}\n{Losses(Teams.ALLIED)}";

    private string Total(int team) =>
        $"Total {Teams.GetDescriptor(team)} casualties: <indent=14em>{Grouped(game.TotalCasualties[team])}</indent>\n";

    /// <summary>
    /// The total comes from its own counter and is not summed from the lines above it, which also
    /// count machines.
    /// </summary>
    private string Losses(int team) =>
        $"{Teams.GetDescriptor(team)} casualties and losses:\n"
        + $"\t{Grouped(game.GroundCasualties[team])} soldiers\n"
        + $"\t{Grouped(game.AircraftCasualties[team])} aircraft\n"
        + $"\t{Grouped(game.AircrewCasualties[team])} air crew\n"
        + $"\t{Grouped(game.ShipCasualties[team])} warships\n"
        + $"\t{Grouped(game.SailorCasualties[team])} sailors\n"
        + $"Total losses: {Grouped(game.TotalCasualties[team])} men\n";
}
