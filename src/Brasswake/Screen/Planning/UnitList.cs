using System.ComponentModel;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Platform.Sound;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Brasswake.Screen.Planning;

/// <summary>The units of the open tab at the selected base, the player's first, and which of them are ticked.</summary>
internal sealed partial class UnitList(GameLogic game, ScreenState state, Gallery gallery, UIAudio audio) : ObservableObject
{
    private bool isTickingMany;

    /// <summary>Raised when the ticks change, once for a whole group.</summary>
    public event Action? TicksChanged;

    [ObservableProperty]
    public partial IReadOnlyList<UnitMenuItem> Items { get; private set; } = [];

    /// <summary>In the order of the list.</summary>
    public IReadOnlyList<Unit> Ticked => [.. Items.Where(item => item.IsTicked && item.IsSelectable).Select(item => item.Unit)];

    /// <summary>Lists the units afresh, none of them ticked.</summary>
    public void Refresh()
    {
        Items = state.SelectedBase is { } place ? [.. UnitsAt(place).OrderBy(IsHostile).Select(CreateItem)] : [];
        TicksChanged?.Invoke();
    }

    public void SelectAll() => Tick(_ => true, afresh: false);

    public void DeselectAll() => Tick(_ => false, afresh: false);

    /// <summary>
    /// Clears the list, then ticks the wanted rows, so that each of them is switched on anew, and sounds, even one that was
    /// ticked already.
    /// </summary>
    public void SelectOnly(Func<Unit, bool> wanted) => Tick(wanted, afresh: true);

    /// <summary>Ticks the wanted rows and no others. Like a single tick, it sounds only if a row was switched on.</summary>
    private void Tick(Func<Unit, bool> wanted, bool afresh)
    {
        isTickingMany = true;
        bool switchedOn = false;
        foreach (UnitMenuItem item in Items.Where(item => item.IsSelectable))
        {
            bool tick = wanted(item.Unit);
            switchedOn |= tick && (afresh || !item.IsTicked);
            item.IsTicked = tick;
        }

        isTickingMany = false;
        Announce(switchedOn);
    }

    // Dive and torpedo bombers are listed together.
    private static int Role(Squadron squadron) =>
        squadron.Type.Class == AircraftType.TORPEDO_BOMBER ? AircraftType.DIVE_BOMBER : squadron.Type.Class;

    private IEnumerable<Unit> UnitsAt(Location place) => state.tab switch
    {
        UIManager.TAB_GROUND => game.uman.dvn.At(place).OrderByDescending(division => division.Strength),
        UIManager.TAB_AIR => game.uman.sqn.At(place).OrderBy(Role),
        UIManager.TAB_SEA => game.uman.tf.At(place).OrderByDescending(taskForce => taskForce.AirWingCapacity() > 0),
        _ => [],
    };

    private bool IsHostile(Unit unit) => unit.Team != game.PlayerTeam;

    private UnitMenuItem CreateItem(Unit unit)
    {
        bool isKnown = !IsHostile(unit) || (state.GameOver && unit is Division);
        float intel = isKnown ? StrengthText.FullKnowledge : unit.Location.IntelLevel[game.PlayerTeam];
        var item = new UnitMenuItem(unit, intel, game.PlayerTeam, gallery);
        item.PropertyChanged += OnToggled;
        return item;
    }

    private void OnToggled(object? sender, PropertyChangedEventArgs e)
    {
        if (!isTickingMany)
        {
            Announce(switchedOn: sender is UnitMenuItem { IsTicked: true });
        }
    }

    private void Announce(bool switchedOn)
    {
        if (switchedOn)
        {
            audio.PlaySelectSound();
        }

        TicksChanged?.Invoke();
    }
}
