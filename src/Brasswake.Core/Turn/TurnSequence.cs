/*
 * Opens and closes a turn, all of it through calls on one game object. Start clears the orders and
 * lets the computer plan, while End moves the calendar, clears the last turn's reports and
 * tallies, and resolves the fighting. End's steps go through Run, which times each, and their
 * order is part of the rules. The game is saved at the end only while no side has won.
 */
using System.Diagnostics;
using Brasswake.Core.Ai;
using Brasswake.Core.Combat.Air;
using Brasswake.Core.Combat.Land;
using Brasswake.Core.Combat.Sea;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Core.Turn;

/// <summary>The order of events in a turn. No other file of this folder may call combat or the computer's planning.</summary>
internal sealed class TurnSequence(GameLogic game)
{
    private readonly List<(string Step, TimeSpan Elapsed)> timings = [];

    public void Start(bool skipAI)
    {
        game.ClearOrders();
        if (!game.Setup.AIEnabled || skipAI)
        {
            game.Log.Warning($"Skipping AI! Enabled: {game.Setup.AIEnabled}, Skipped: {skipAI}");
        }
        else
        {
            game.ai.CalculateAIOrders(game);
            if (game.Setup.FriendlyAI)
            {
                game.fai.CalculateAIOrders(game);
            }
        }

        if (game.Setup.FullIntel)
        {
            game.SetFullIntel();
        }
    }

    // The orders stay, for the review to show their arrows.
    public SaveResult End()
    {
        game.Log.Info("End turn");
        // The date moves before anything is resolved, so fighting, reinforcements and the victory
        // check all run at the new date.
        AdvanceTime();
        game.RenewReports();
        game.ResetIntel();
        Array.Clear(game.NuclearWeaponsUsed);
        Array.Clear(game.IndustryDamage);

        Run("Air", game.ResolveAir);
        Run("Sea", game.ResolveSea);
        Run("Land", game.ResolveLand);
        // Removal waits until all three fights are over, and comes before reinforcements arrive
        // and victory is judged.
        Run("Empty", game.RemoveEmptyUnits);
        Run("Reinforce", game.AddReinforcements);
        Run("Victory", game.CheckVictoryConditions);
        LogTimings();

        return game.victor == GameLogic.Undecided ? game.SaveGame() : SaveResult.NotSaved;
    }

    private void AdvanceTime()
    {
        game.Calendar.SetDate(game.GetDateInt() + game.DisplayTimeIncrement);
        game.Log.Info($"Advancing time - new month: {game.month}");
    }

    private void Run(string step, Action action)
    {
        // Stopwatch isn't moved by changes to the system's clock. A step that throws leaves no
        // timing, and ends the turn there.
        long start = Stopwatch.GetTimestamp();
        action();
        timings.Add((step, Stopwatch.GetElapsedTime(start)));
    }

    private void LogTimings()
    {
        game.Log.Info("Elapsed times:");
        foreach ((string step, TimeSpan elapsed) in timings)
        {
            game.Log.Info($"    {step}: {elapsed.TotalSeconds:0.000000}");
        }
    }
}
