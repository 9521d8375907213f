namespace Brasswake.Core.Turn.Reinforcements;

/// <summary>What each side's industry can deliver this turn.</summary>
internal sealed class Production(GameLogic game)
{
    /// <summary>The side's industry, less what convoy attacks cost it.</summary>
    public int IndustryOf(int team) => Math.Max(game.IndustryScore[team] - game.IndustryDamage[team], 0);

    /// <summary>Draws for one delivery. It is the likelier the greater the effort and the longer the turn.</summary>
    public bool Delivers(float effort, int cost) => game.Random.Next(0, cost) / game.TimeIncrement < effort;
}
