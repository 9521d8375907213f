using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Combat.Land;

/// <summary>The way into the war on land.</summary>
internal static class LandResolution
{
    extension(GameLogic game)
    {
        /// <summary>Fights wherever the divisions of both sides stand, then settles who holds each place.</summary>
        public void ResolveLand() => new LandPhase(game).Resolve();

        /// <summary>
        /// Works out a day's losses, by slot, for those of the divisions that are still at the place, and applies none of
        /// them. True means that there was no fighting, because a side has no men or no combat power left.
        /// </summary>
        public bool Simulate1DayGroundCombat(IEnumerable<Division> divisions, Location location, TroopLosses[] losses) =>
            !new CombatDay(game, location, [.. divisions.Where(division => division.Location == location)]).TryFight(losses);
    }
}
