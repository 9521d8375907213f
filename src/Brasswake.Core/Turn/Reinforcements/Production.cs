using Brasswake.Core.Map;

namespace Brasswake.Core.Turn.Reinforcements;

/// <summary>What each side's industry can deliver this turn.</summary>
internal sealed class Production(GameLogic game)
{
    /// <summary>The side's industry, less what convoy attacks cost it.</summary>
    public int IndustryOf(int team) => Math.Max(game.IndustryScore[team] - game.IndustryDamage[team], 0);

    /// <summary>What a place can build with its holder's industry behind it.</summary>
    public long OutputOf(Location place) => (long)place.Size * IndustryOf(place.Team);

    /// <summary>Draws for one delivery. It is the likelier the greater the effort and the longer the turn.</summary>
    public bool Delivers(float effort, int cost) => game.Random.Next(0, cost) / game.TimeIncrement < effort;
}
