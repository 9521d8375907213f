using Brasswake.Core.Turn;

namespace Brasswake.Core.Combat.Sea;

/// <summary>The way into the war at sea.</summary>
internal static class SeaResolution
{
    extension(GameLogic game)
    {
        /// <summary>Carries out the fleets' orders, fights where they meet, then moves troops and rebasing squadrons.</summary>
        public void ResolveSea() => new SeaPhase(game).Resolve();
    }
}
