/*
 * Sets the two entries of the game's IndustryScore, or leaves both alone when industry isn't
 * dynamic. A sandbox game splits industry by the share of the map each side holds; a campaign
 * rebuilds the Axis score from its conquests and adds random growth to the Allied one.
 */
using Brasswake.Core.Forces;

namespace Brasswake.Core.Turn;

/// <summary>Works out each side's industry, which sizes its reinforcements.</summary>
internal static class Industry
{
    private const int AxisHomeIndustry = 80;
    private const float AxisIndustryPerSize = 0.8f;
    private const int LeastAlliedGrowth = 25;
    private const int MostAlliedGrowth = 34;
    private const float ShareWithoutLand = 0.25f;
    private const int ScoreOnEmptyMap = 500;

    public static void Recalculate(GameLogic game)
    {
        if (!game.DynamicIndustry)
        {
            return;
        }

        if (game.Sandbox.SandboxEnabled)
        {
            ShareByTerritory(game);
        }
        else
        {
            FollowHistory(game);
        }
    }

    // Japan lives off its conquests, while the Allies' factories grow whatever happens at the front.
    private static void FollowHistory(GameLogic game)
    {
        // The cast cuts each place's share down separately, before the sum: a place of size 3
        // gives 2, not 2.4.
        int conquests = game.lman.HeldBy(Teams.AXIS).Sum(location => (int)(location.Size * AxisIndustryPerSize));
        game.IndustryScore[Teams.AXIS] = game.victory.AxisIndustry + AxisHomeIndustry + conquests;

        // The upper bound is exclusive, hence the + 1. This growth piles up on the previous score,
        // so a second call in the same turn would count twice, whereas the Axis score is worked
        // out afresh.
        int growth = game.Random.Next(LeastAlliedGrowth, MostAlliedGrowth + 1) * game.TimeIncrement;
        game.IndustryScore[Teams.ALLIED] += (int)(game.victory.IndustryImprovementRate * growth);
    }

    private static void ShareByTerritory(GameLogic game)
    {
        float axis = game.lman.SizeHeldBy(Teams.AXIS);
        float allied = game.lman.SizeHeldBy(Teams.ALLIED);
        float total = axis + allied;
        // Without this exit the shares below would divide by zero.
        if (total <= 0)
        {
            game.Log.Error("Zero total base score!");
            Array.Fill(game.IndustryScore, ScoreOnEmptyMap);
            return;
        }

        game.Log.Info($"Raw base scores: {axis}, {allied} ({total})");
        game.IndustryScore[Teams.AXIS] = Score(axis / total, game.Sandbox.AxisIndustry);
        game.IndustryScore[Teams.ALLIED] = Score(allied / total, game.Sandbox.AlliedIndustry);
        game.Log.Info($"Final scores: {game.IndustryScore[Teams.AXIS]}, {game.IndustryScore[Teams.ALLIED]}");
    }

    /// <summary>
    /// Holding half the map gives 1.25 times the setting, all of it 2.25 times, and none of it
    /// still a quarter.
    /// </summary>
    private static int Score(float shareOfMap, int setting) => (int)(((shareOfMap * 2) + ShareWithoutLand) * setting);
}
