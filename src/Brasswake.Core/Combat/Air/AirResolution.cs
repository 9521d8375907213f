using Brasswake.Core.Turn;

namespace Brasswake.Core.Combat.Air;

/// <summary>The way into the war in the air.</summary>
internal static class AirResolution
{
    extension(GameLogic game)
    {
        /// <summary>Carries out every squadron's mission. Fleets and divisions are found where they began the turn.</summary>
        public void ResolveAir() => new AirPhase(game).Resolve();

        /// <summary>Fights a duel. The losses are left on the two duellists, and not taken from their squadrons.</summary>
        public void AirCombat(Duellist attacker, Duellist defender, int category) =>
            new AirDuel(game, attacker, defender, category).Fight();
    }
}
