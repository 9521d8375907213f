using Brasswake.Core.Ai;

namespace Brasswake.Core.Tests.Fixtures;

internal static class PlanningFixture
{
    /// <summary>Japan's planning with the map valued and the forces counted, ready for one stage to run.</summary>
    public static Planning Prepare(this Theatre theatre) =>
        new(theatre.Game, theatre.Game.ai, new Valuation(theatre.Game, theatre.Game.ai).UpdateRankings()!);
}
