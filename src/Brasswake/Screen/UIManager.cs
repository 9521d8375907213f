using System.Windows.Input;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn;
using Brasswake.Map;
using Brasswake.Platform;
using Brasswake.Platform.Sound;
using Brasswake.Replay;
using Brasswake.Screen.Planning;
using Brasswake.Screen.Review;
using CommunityToolkit.Mvvm.Input;

namespace Brasswake.Screen;

/// <summary>The game screen's front door: its views read <see cref="State"/>, and their controls call the rest.</summary>
internal sealed class UIManager : IDisposable
{
    public const int MODE_DEFAULT = 0;
    public const int MODE_SELECT = 1;
    public const int MODE_ORDER = 2;
    public const int MODE_REVIEW = 3;
    public const int TAB_INFO = 0;
    public const int TAB_GROUND = 1;
    public const int TAB_AIR = 2;
    public const int TAB_SEA = 3;
    public const int REVIEW_REINFORCEMENTS = -10;
    public const int REVIEW_INTELLIGENCE = -20;

    private readonly GameHost host;
    private readonly Action returnToMenu;
    private readonly Gallery gallery = new();
    private readonly MusicManager music;
    private readonly OrderGiving orders;
    private readonly Regrouping regrouping;
    private readonly Dialogs dialogs;
    private readonly TurnReview review;
    private readonly TurnCycle turns;
    private Action? leaving;

    public UIManager(GameLogic game, GameHost host, Action returnToMenu)
    {
        this.host = host;
        this.returnToMenu = returnToMenu;
        Game = game;
        Replay = new ReplayViewModel(host);
        State = new ScreenState(game, gallery);
        Map = new MapManager(game.uman, host.Options, host.Log);
        Alert = new AlertLine(host.Clock, host.Log);
        Units = new UnitList(game, State, gallery, UA);
        music = new MusicManager(host.Sound) { MusicEnabled = host.Options.MusicEnabled };
        orders = new OrderGiving(game, State, Units, Map, Alert, UA);
        regrouping = new Regrouping(game, Units, Alert);
        dialogs = new Dialogs(game, State, Map.Camera, gallery, Alert);
        review = new TurnReview(game, State, Map, Replay, host.Options);
        turns = new TurnCycle(game, host, State, Map, orders, review, Alert);
        ModeOrder = new RelayCommand<int>(orders.ModeOrder);
        Map.LocationClicked += orders.SelectBase;
        Units.TicksChanged += orders.UpdateSelected;
    }

    public GameLogic Game { get; }

    public ScreenState State { get; }

    public MapManager Map { get; }

    public AlertLine Alert { get; }

    public UIAudio UA => host.Audio;

    public UnitList Units { get; }

    public ReplayViewModel Replay { get; }

    /// <summary>Takes the code of the order, which the next click on a base gives to the selected units.</summary>
    public ICommand ModeOrder { get; }

    public void InitialiseScreen()
    {
        Map.Camera.SetDefaultView(Game.victory.DefaultCameraPosition, Game.victory.DefaultCameraZoom);
        music.Start();
        turns.OpenGame();
    }

    public void DeselectBase() => orders.DeselectBase();

    public void TabInfo() => orders.OpenTab(TAB_INFO);

    public void TabGround() => orders.OpenTab(TAB_GROUND);

    public void TabAir() => orders.OpenTab(TAB_AIR);

    public void TabSea() => orders.OpenTab(TAB_SEA);

    public void SelectAll() => Units.SelectAll();

    public void DeselectAll() => Units.DeselectAll();

    public void SelectFighters() => Units.SelectOnly(unit => unit is Squadron { Type.Class: AircraftType.FIGHTER });

    public void SelectBombers() => Units.SelectOnly(unit => unit is Squadron { Type.Class: not AircraftType.FIGHTER });

    public void SelectCarriers() => Units.SelectOnly(unit => unit is TaskForce fleet && fleet.AirWingCapacity() > 0);

    public void SelectSubmarines() => Units.SelectOnly(unit => unit is TaskForce fleet && fleet.SubmarineGroup());

    public void ModeCancel() => orders.ModeCancel();

    public void SplitSelected() => regrouping.SplitSelected();

    public void MergeSelected() => regrouping.MergeSelected();

    public void ShowInfo(Unit unit) => dialogs.ShowInfo(unit);

    public void HideInfo() => dialogs.HideInfo();

    public void ShowLog() => dialogs.ShowLog();

    public void HideLog() => dialogs.HideLog();

    public void ConfirmEndTurn()
    {
        if (host.Options.END_TURN_CONFIRMATION)
        {
            State.IsConfirmingEndTurn = true;
        }
        else
        {
            EndTurn();
        }
    }

    public void HideEndTurnConfirmation() => State.IsConfirmingEndTurn = false;

    public void EndTurn()
    {
        UA.PlayEndSound();
        turns.EndTurn();
    }

    public void ReviewNext() => turns.ReviewNext();

    public void ReplayAction() => review.StartActionDisplay();

    public void DismissSaveFailure() => State.SaveFailure = null;

    /// <summary>Saves nothing: the game stands as the last end of turn left it.</summary>
    public void ReturnToMenu()
    {
        if (MayLeave(returnToMenu))
        {
            returnToMenu();
        }
    }

    /// <summary>
    /// Whether the game may be left at once. While the last save has failed it may not: the player is asked first, and the
    /// game is left as given once the save is made, or if the player chooses to leave without it.
    /// </summary>
    public bool MayLeave(Action leave)
    {
        if (State.UnsavedTurn is null)
        {
            return true;
        }

        leaving = leave;
        State.IsConfirmingEndTurn = false;
        dialogs.HideInfo();
        dialogs.HideLog();
        State.IsAskingToLeave = true;
        return false;
    }

    /// <summary>Should the save fail again, the question stays, with the new reason.</summary>
    public void SaveAndLeave()
    {
        if (turns.SaveAgain())
        {
            Leave();
        }
    }

    /// <summary>
    /// The window is being ended from outside, as at a log-out, and nobody can be asked: a turn that could not be saved is
    /// saved once more.
    /// </summary>
    /// <returns>What the slot now holds, in words for standard error; none if no turn was at stake.</returns>
    public string? SaveBeforeEnding() => State.UnsavedTurn is null ? null : turns.SaveBeforeEnding();

    /// <summary>Leaves as the player asked to, whatever is lost.</summary>
    public void Leave()
    {
        Action? leave = leaving;
        Stay();
        leave?.Invoke();
    }

    public void Stay()
    {
        leaving = null;
        State.IsAskingToLeave = false;
    }

    public void Dispose()
    {
        host.Clock.Stop(turns);
        State.InfoWindow?.Dispose();
        gallery.Dispose();
        Replay.Dispose();
        music.Dispose();
    }
}
