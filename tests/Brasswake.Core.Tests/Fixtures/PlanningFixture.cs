using Brasswake.Core.Ai;

namespace Brasswake.Core.Tests.Fixtures;

internal static class PlanningFixture
{
    extension(Theatre theatre)
    {
        /// <summary>Japan's planning with the map valued and the forces counted, ready for one stage to run.</summary>
        public Planning Prepare() =>
            new(theatre.Game, theatre.Game.ai, new Valuation(theatre.Game, theatre.Game.ai).UpdateRankings()!);
    }
}
