using Avalonia.Media;
using Brasswake.Core.Forces;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Brasswake.Screen.Planning;

/// <summary>One row of the unit list.</summary>
internal sealed partial class UnitMenuItem(Unit unit, float intel, int playerTeam, Gallery gallery) : ObservableObject
{
    public Unit Unit => unit;

    public UnitCaption Caption { get; } = UnitCaptions.Of(unit, intel);

    public IImage FlagImage => gallery.FlagOf(unit);

    /// <summary>None for a unit whose equipment the player doesn't know.</summary>
    public IImage? Thumbnail => intel > StrengthText.ExactAbove ? gallery.ThumbnailOf(unit) : null;

    public bool IsHostile => unit.Team != playerTeam;

    public bool IsJapanese => unit.Team == Teams.AXIS;

    public bool HasOrder => !IsHostile && unit.Order is not null;

    /// <summary>An enemy division can be ticked to see its reach. Ticking the enemy's other units does nothing.</summary>
    public bool IsSelectable => !IsHostile || unit is Division;

    [ObservableProperty]
    public partial bool IsTicked { get; set; }
}
