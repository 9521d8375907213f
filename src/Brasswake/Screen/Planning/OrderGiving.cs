using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Orders;
using Brasswake.Map;
using Brasswake.Platform.Sound;

namespace Brasswake.Screen.Planning;

/// <summary>The player's way from a base, through a tab, its units and an order, to the order's target.</summary>
internal sealed class OrderGiving(
    GameLogic game, ScreenState state, UnitList units, MapManager map, AlertLine alert, UIAudio audio)
{
    /// <summary>Selects the base or, while an order waits for its target, gives the order.</summary>
    public void SelectBase(Location place)
    {
        if (!state.IsPlanning)
        {
            return;
        }

        game.Log.Info($"Selecting base {place}");
        audio.PlayClickSound();
        if (state.order is int order)
        {
            Give(order, place);
        }
        else
        {
            state.Base = new BaseInformation(place, game.uman, game.PlayerTeam);
            map.Highlight.SetLocation(place);
        }

        units.Refresh();
    }

    public void DeselectBase()
    {
        state.Base = null;
        map.Highlight.Hide();
        units.Refresh();
    }

    /// <summary>Drops the selection, with its circle and marker, as the turn ends.</summary>
    public void Suspend()
    {
        units.DeselectAll();
        map.Highlight.Hide();
    }

    /// <summary>Every turn opens on the overview.</summary>
    public void Resume()
    {
        if (state.Base is not null)
        {
            audio.PlayClickSound();
        }

        DeselectBase();
    }

    public void OpenTab(int tab)
    {
        state.tab = tab;
        units.Refresh();
    }

    public void UpdateSelected()
    {
        game.Log.Info("Calculating selected units...");
        state.Selection = new Selection(game, units.Ticked);
        if (state.Selection.Units.Count == 0)
        {
            state.order = null;
        }

        SetRangeCircle();
    }

    public void ModeOrder(int order)
    {
        state.order = order;

        // A ferry flight isn't bound by the combat radius.
        if (order == Order.ORDER_REBASE)
        {
            map.RangeCircle.Hide();
        }
    }

    public void ModeCancel()
    {
        state.order = null;
        SetRangeCircle();
    }

    private void Give(int order, Location target)
    {
        foreach (Unit unit in state.Selection.Units)
        {
            if ((CheckPayload(unit, order) ?? game.AddOrder(unit, target, order)) is { Length: > 0 } refusal)
            {
                alert.PostAlert(refusal);
            }
        }
    }

    // Other squadrons can still be ticked after the nuclear strike has been chosen.
    private static string? CheckPayload(Unit unit, int order) =>
        order == Order.ORDER_NUCLEARSTRIKE && unit is Squadron squadron && squadron.Type != LateWarStrikes.NuclearBomber
            ? $"Only the {LateWarStrikes.NuclearBomber.Name} can carry out a nuclear strike."
            : null;

    private void SetRangeCircle()
    {
        if (state is { SelectedBase: { } place, Selection.Radius: float radius })
        {
            map.RangeCircle.SetupCircle(place.Position, radius);
        }
        else
        {
            map.RangeCircle.Hide();
        }
    }
}
