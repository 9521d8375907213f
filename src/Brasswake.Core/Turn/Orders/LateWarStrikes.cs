using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Turn.Orders;

/// <summary>Who may order the two strikes of a war's last years, for the player and the computer alike.</summary>
public static class LateWarStrikes
{
    private static readonly int LastMonthWithoutKamikazes = Utilities.DateInt(12, 1942);

    /// <summary>The B-29, the only aircraft that can lift the bomb.</summary>
    public static AircraftType NuclearBomber => AircraftDictionary.AcType[35];

    extension(GameLogic game)
    {
        /// <summary>From January 1943.</summary>
        public bool IsKamikazeEra => game.GetDateInt() > LastMonthWithoutKamikazes;

        /// <summary>The side is Japan, and behind in the race of industry.</summary>
        public bool IsJapanOutproduced(int team) =>
            team == Teams.AXIS && game.IndustryScore[Teams.AXIS] < game.IndustryScore[Teams.ALLIED];

        /// <summary>Whether the side's squadrons may be ordered to make kamikaze strikes.</summary>
        public bool AllowsKamikazes(int team) => game.IsJapanOutproduced(team) && game.IsKamikazeEra;

        /// <summary>Whether the side may send these squadrons on a nuclear strike: every aircraft among them a B-29.</summary>
        public bool AllowsNuclearStrike(int team, IEnumerable<Squadron> squadrons) =>
            team == Teams.ALLIED
            && game.victory.NuclearWeapons
            && game.GetDateInt() >= GameLogic.NUCLEAR_START_DATE
            && squadrons.Where(squadron => squadron.Strength > 0).Select(squadron => squadron.Type).Distinct()
                .SequenceEqual([NuclearBomber]);
    }
}
