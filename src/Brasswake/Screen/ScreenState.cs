using Avalonia.Media;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Screen.Details;
using Brasswake.Screen.Planning;
using Brasswake.Screen.Reading;
using Brasswake.Screen.Review;
using CommunityToolkit.Mvvm.ComponentModel;
using static Brasswake.Screen.UIManager;

namespace Brasswake.Screen;

/// <summary>Where the player stands on the game screen. What is visible follows from that here, and nowhere else.</summary>
internal sealed class ScreenState(GameLogic game, Gallery gallery) : ObservableObject
{
    /// <summary>None while the overview is shown.</summary>
    public BaseInformation? Base { get; set => Change(ref field, value); }

    public int tab { get; set => Change(ref field, value); } = TAB_INFO;

    public Selection Selection { get; set => Change(ref field, value); } = new(game, []);

    /// <summary>The code of the order that waits for its target.</summary>
    public int? order { get; set => Change(ref field, value); }

    public Report OverviewText { get; set => Change(ref field, value); } = Report.Empty;

    public bool IsConfirmingEndTurn { get; set => Change(ref field, value); }

    /// <summary>False from the end of a turn until the next one opens.</summary>
    public bool IsPlanning { get; set => Change(ref field, value); }

    /// <summary>None outside the review.</summary>
    public ReviewPage? Page
    {
        get;
        set
        {
            ReviewIndex = value?.ReviewIndex ?? ReviewIndex;
            Change(ref field, value);
        }
    }

    /// <summary>Of the page that is open or, once the review is over, of its last.</summary>
    public int ReviewIndex { get; private set; }

    public bool GameOver { get; set => Change(ref field, value); }

    /// <summary>Why the last save failed, until a later one succeeds or the player puts the notice away.</summary>
    public string? SaveFailure { get; set => Change(ref field, value); }

    /// <summary>
    /// Why the last save failed, until a later one succeeds: the finished turn that leaving would lose, notice or no notice.
    /// </summary>
    public string? UnsavedTurn { get; set => Change(ref field, value); }

    /// <summary>Whether another game has taken the slot, so that no save of this one can be kept there again.</summary>
    public bool SlotLost { get; set => Change(ref field, value); }

    /// <summary>Whether the player is asked to leave without the turn that could not be saved.</summary>
    public bool IsAskingToLeave { get; set => Change(ref field, value); }

    public InfoWindowManager? InfoWindow { get; set => Change(ref field, value); }

    public LogWindowManager? LogWindow { get; set => Change(ref field, value); }

    public Location? SelectedBase => Base?.Location;

    public int mode => this switch
    {
        { Page: not null } => MODE_REVIEW,
        { order: not null } => MODE_ORDER,
        { Selection.Units.Count: > 0 } => MODE_SELECT,
        _ => MODE_DEFAULT,
    };

    public string DateText => Utilities.DateIntToText(game.GetDateInt());

    public string SelectedText => IsPlanning ? SelectedBase?.Name ?? "Overview" : Page?.Title ?? "Resolving combat...";

    /// <summary>The side that holds the place in the title, if the title names a place.</summary>
    public int? Holder => (IsPlanning ? SelectedBase : Page?.Location)?.Team;

    /// <summary>The picture above the base's information.</summary>
    public Task<IImage>? View => ShowsInfo && SelectedBase is { } place ? gallery.ViewOf(place) : null;

    public string OrderText => order is int code ? $"{Order.GetDescription(code)}..." : "";

    public int? Victor => GameOver ? game.victor : null;

    public string VictoryText => GameOver ? $"{Teams.GetDescriptor(game.victor)} Victory" : "";

    public bool ShowsOverview => IsPlanning && Base is null;

    public bool ShowsTabs => IsPlanning && Base is not null;

    public bool ShowsInfo => ShowsTabs && tab == TAB_INFO;

    public bool ShowsGround => ShowsTabs && tab == TAB_GROUND;

    public bool ShowsAir => ShowsTabs && tab == TAB_AIR;

    public bool ShowsSea => ShowsTabs && tab == TAB_SEA;

    public bool ShowsUnitList => ShowsTabs && tab != TAB_INFO;

    public bool ShowsSelection => mode is MODE_SELECT or MODE_ORDER;

    public bool ShowsGroundOptions => ShowsGround && mode == MODE_SELECT;

    public bool ShowsAirOptions => ShowsAir && mode == MODE_SELECT;

    public bool ShowsSeaOptions => ShowsSea && mode == MODE_SELECT;

    public bool ShowsListHint => ShowsUnitList && mode == MODE_DEFAULT;

    public bool ShowsOrderText => mode == MODE_ORDER;

    public bool ShowsEndTurn => IsPlanning && !GameOver;

    public bool ShowsReview => mode == MODE_REVIEW;

    public bool ShowsBattle => Page is { IsBattle: true };

    public bool ShowsFooter => IsPlanning || ShowsReview;

    /// <summary>The overview, the base's information or the review's page.</summary>
    public Report Report => this switch
    {
        { ShowsOverview: true } => OverviewText,
        { ShowsInfo: true, Base: { } place } => place.InfoText,
        _ => Page?.AARText ?? Report.Empty,
    };

    /// <summary>Neither a click nor a key may reach what lies behind a dialog.</summary>
    public bool ShowsDialog => IsConfirmingEndTurn || IsAskingToLeave || InfoWindow is not null || LogWindow is not null;

    // Nearly everything here follows from something else, so every change announces them all.
    private void Change<T>(ref T field, T value) => SetProperty(ref field, value, propertyName: string.Empty);
}
