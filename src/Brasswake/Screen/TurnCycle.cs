using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Brasswake.Map;
using Brasswake.Platform;
using Brasswake.Screen.Overview;
using Brasswake.Screen.Planning;
using Brasswake.Screen.Reading;
using Brasswake.Screen.Review;

namespace Brasswake.Screen;

/// <summary>Takes the screen round from one turn's planning, through its resolution and review, to the next.</summary>
internal sealed class TurnCycle(
    GameLogic game, GameHost host, ScreenState state, MapManager map, OrderGiving orders, TurnReview review, AlertLine alert)
    : IAnimation
{
    private SaveResult lastSave = SaveResult.NotSaved;
    private bool noticeIsDrawn;

    public void OpenGame()
    {
        game.Log.Info($"Campaign is {game.Campaign}");
        if (!game.Setup.NewGame)
        {
            NewTurn(skipAI: false);
            return;
        }

        game.StartTurn(skipAI: false);
        if (game.Sandbox.SandboxEnabled)
        {
            NewTurn(skipAI: false);
        }
        else if (game.victory.AIGoesFirst)
        {
            game.Log.Info("AI goes first!");
            EndTurn();
        }
        else
        {
            game.Log.Info("Player goes first!");
            NewTurn(game.victory.AISkipsTurn1);
        }
    }

    public void EndTurn()
    {
        state.IsConfirmingEndTurn = false;
        state.IsPlanning = false;
        orders.Suspend();
        review.ClearMap();
        game.Log.Info("Entering Review mode...");
        noticeIsDrawn = false;
        host.Clock.Start(this);
    }

    /// <summary>Lets one frame show "Resolving combat...", and resolves the turn in the next.</summary>
    public bool Advance(float frameTime)
    {
        if (!noticeIsDrawn)
        {
            noticeIsDrawn = true;
            return true;
        }

        EndTurnSequence();
        return false;
    }

    public void ReviewNext()
    {
        if (host.Start.SkipReview || !review.ShowNextPage())
        {
            NewTurn(skipAI: false);
        }
    }

    /// <summary>
    /// Saves the game as it stands, which holds the turn that could not be saved, and tells whether the turn is now kept.
    /// </summary>
    public bool SaveAgain()
    {
        lastSave = game.SaveGame();
        Tell(lastSave);
        if (lastSave.Saved)
        {
            alert.PostAlert(lastSave.Warning ?? "Game saved.");
        }

        return state.UnsavedTurn is null;
    }

    /// <summary>
    /// Saves the turn that could not be saved once more, as the window is ended from outside with no one to ask, and says
    /// what the slot now holds.
    /// </summary>
    public string SaveBeforeEnding()
    {
        SaveAgain();
        string file = game.Setup.SaveSlot?.FilePath ?? "";
        return lastSave switch
        {
            { Saved: true, Warning: { } warning } => $"{warning.TrimEnd('.')}. The game is in {file}.",
            { Saved: true } => $"The game was saved in {file}.",
            { Error: var error } => $"{error?.TrimEnd('.')}. {game.Setup.SaveSlot?.Standing(taken: state.SlotLost)}",
        };
    }

    // A failure anywhere in the resolution is the frame clock's to report. A failure to save is the save's own: the turn
    // stands resolved, and the slot holds the last one that was saved.
    private void EndTurnSequence()
    {
        lastSave = game.EndTurn();
        Tell(lastSave);
        ReviewNext();
    }

    // Told from the review on: until a save succeeds, leaving the game loses every turn since the last good one.
    private void Tell(SaveResult save)
    {
        if (save.Error is string failure)
        {
            state.SaveFailure = state.UnsavedTurn = failure;
            state.SlotLost = game.Setup.Hold?.Lost == true;
        }
        else if (save.Saved)
        {
            state.SaveFailure = state.UnsavedTurn = null;
        }
        else
        {
            // A game that is decided is never saved, so leaving it loses nothing.
            state.UnsavedTurn = null;
        }
    }

    private void NewTurn(bool skipAI)
    {
        game.Log.Info("New turn!");
        // Plans afresh, though the intelligence page did too: with the review off or skipped, nothing has planned yet.
        game.StartTurn(skipAI);
        UpdateOverviewText();
        state.GameOver = game.victor != GameLogic.Undecided;
        state.Page = null;
        state.IsPlanning = true;
        orders.Resume();
        map.UpdateUnitIcons();
        // A save that stands may still come with a word of caution, which takes the place of the usual one.
        if (lastSave.Saved)
        {
            alert.PostAlert(lastSave.Warning ?? "Game saved.");
        }
    }

    private void UpdateOverviewText() => state.OverviewText = new Report(
        $"{new ObjectivesText(game).GetVictoryConditionText()}\n\n{new StatisticsText(game).GetStatisticsText()}");
}
