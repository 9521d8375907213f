using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Map;
using Brasswake.Platform;
using Brasswake.Replay;
using Brasswake.Screen.Reading;

namespace Brasswake.Screen.Review;

/// <summary>Pages through a resolved turn: each place where something happened, the reinforcements, the intelligence.</summary>
internal sealed class TurnReview(GameLogic game, ScreenState state, MapManager map, ReplayViewModel replay, GameOptions options)
{
    private const float BattleZoom = 2;

    private readonly OrderArrows arrows = new(game, map);

    /// <summary>Takes the arrows off the map, for each page to show its own.</summary>
    public void ClearMap() => arrows.HideAll();

    /// <summary>Shows the first page or the next. False when there is none left.</summary>
    public bool ShowNextPage()
    {
        switch (state.Page)
        {
            case { IsIntelligence: true }:
            case { IsReinforcements: true } when game.victor != GameLogic.Undecided:
                return false;
            case { IsReinforcements: true }:
                ShowIntelligence();
                return true;
            default:
                ShowNextBattle();
                return true;
        }
    }

    public void StartActionDisplay()
    {
        if (state.Page?.Location is { } place)
        {
            replay.Play(place, game.ReportAt(place));
        }
    }

    private void ShowNextBattle()
    {
        Location[] battles = [.. game.lman.location.Where(place => game.ReportAt(place).Interesting)];
        int reviewed = state.Page?.ReviewIndex ?? -1;
        Location? next = Array.Find(battles, place => place.LocationManagerIndex > reviewed);
        game.Log.Info($"Next point of interest ({next?.LocationManagerIndex ?? game.lman.location.Length})");
        if (next is null)
        {
            replay.ForgetUpcoming();
            ShowReinforcements();
            return;
        }

        int index = Array.IndexOf(battles, next);
        ShowAARText(next, $"Battle {index + 1} of {battles.Length}");
        if (options.SHOW_ACTION_DISPLAY)
        {
            StartActionDisplay();
            if (index + 1 < battles.Length)
            {
                replay.PrepareNext(battles[index + 1], game.ReportAt(battles[index + 1]));
            }
        }
    }

    private void ShowAARText(Location place, string progress)
    {
        var text = new Report(BattlePage.Write(game.ReportAt(place)));
        state.Page = new ReviewPage(place.LocationManagerIndex, place.Name, text) { Location = place, Battles = progress };
        arrows.ShowOnlyThoseAimedAt(place);
        map.Camera.MoveCameraSmooth(place.Position, BattleZoom);
    }

    private void ShowReinforcements()
    {
        map.Camera.MoveCameraSmooth(map.Camera.DefaultPosition, map.Camera.DefaultZoomLevel);
        game.ClearOrders();
        var text = new Report(new ReinforcementsPage(game).Write());
        state.Page = new ReviewPage(UIManager.REVIEW_REINFORCEMENTS, "Reinforcements", text);
        map.UpdateUnitIcons();
    }

    private void ShowIntelligence()
    {
        // The report speaks of the computer's plans, so it has to have made some; the next turn still opens with new ones.
        game.StartTurn(skipAI: false);
        var text = new Report($"{game.GenerateIntelligence()}\n");
        state.Page = new ReviewPage(UIManager.REVIEW_INTELLIGENCE, "Intelligence", text);
    }
}
