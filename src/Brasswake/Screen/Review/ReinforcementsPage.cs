/*
 * Composes the text of the reinforcements page in a fixed order: both sides' industry, types newly
 * in service, arrivals at the player's bases, then the game's upgrade text. It only reads the
 * game's state, and TurnReview creates it afresh for the page.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn;

namespace Brasswake.Screen.Review;

/// <summary>Writes the review's page on industry, the types that have entered service and what has reached the player.</summary>
internal sealed class ReinforcementsPage(GameLogic game)
{
    public string Write() =>
        $"{Industry(Teams.AXIS)}\n{Industry(Teams.ALLIED)}\n\n"
        + $"New units available:\n{string.Concat(NewAircraft())}{string.Concat(NewWarships())}\n"
        + string.Concat(Arrivals())
        + game.UpgradeString;

    private string Industry(int team)
    {
        int score = game.IndustryScore[team];
        int damage = game.IndustryDamage[team];
        // The damage shown is capped at the score, so the sum agrees with the floor of zero: score
        // 10 and damage 3 give "7 (10-3)", score 5 and damage 7 give "0 (5-5)".
        string reckoning = damage >= 1 ? $" ({score}-{Math.Min(damage, score)})" : "";
        return $"{Teams.GetDescriptor(team)} industry score: {Math.Max(score - damage, 0)}{reckoning}";
    }

    /// <summary>
    /// Prototypes are listed only under AltHistory.
    /// </summary>
    private IEnumerable<string> NewAircraft() =>
        from type in AircraftDictionary.AcType
        where IsNew(type.IntroDate) && (!type.Prototype || game.victory.AltHistory)
        select $"{type.Name} ({Nations.GetName(type.Nationality)})\n";

    private IEnumerable<string> NewWarships() =>
        from type in ShipDictionary.ShType
        where IsNew(type.IntroDate)
        select $"{type.Name} {WarshipType.ClassString(type.Class)} ({Nations.GetName(type.Nationality)})\n";

    private IEnumerable<string> Arrivals() =>
        from place in game.lman.location
        let arrivals = game.ArrivalsAt(place)
        where place.Team == game.PlayerTeam && arrivals.Interesting
        select $"{place.Name}:\n{arrivals.TeamLosses(Teams.ALLIED)}{arrivals.TeamLosses(Teams.AXIS)}\n\n";

    /// <summary>
    /// The start is excluded and today included: on date 100 with an increment of 7, dates 94 to
    /// 100 count as new.
    /// </summary>
    private bool IsNew(int introDate) => introDate > game.GetDateInt() - game.TimeIncrement && introDate <= game.GetDateInt();
}
