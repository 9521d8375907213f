using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using static Brasswake.Screen.UIManager;

namespace Brasswake.Screen.Tutorial;

/// <summary>Knows what the player has to click next to finish a step, however far they have strayed.</summary>
internal sealed class Guide(GameLogic game, ScreenState state)
{
    private IEnumerable<TaskForce> Fleet => game.uman.tf.Where(
        taskForce => taskForce.Team == game.PlayerTeam && taskForce.Location.Name == LiveTutorialManager.HomeBase);

    /// <summary>Gives <see cref="Landmark.None"/> while the tutorial should keep out of the way.</summary>
    public Landmark NextLandmark(TutorialStep step) => state switch
    {
        { GameOver: true } => Landmark.None,
        { InfoWindow: not null } when step == TutorialStep.CloseDetails => Landmark.Close,
        { IsConfirmingEndTurn: true } when step >= TutorialStep.EndTurn => Landmark.Confirm,
        { ShowsDialog: true } => Landmark.None,
        { ShowsReview: true } => Landmark.Next,
        { IsPlanning: true } => WhilePlanning(step),
        _ => Landmark.None,
    };

    private Landmark WhilePlanning(TutorialStep step) => step switch
    {
        TutorialStep.SelectBase => Landmark.Home,
        TutorialStep.SelectDivisions => WayTo(TAB_GROUND) ?? Landmark.UnitList,
        TutorialStep.ChooseOrder or TutorialStep.ChooseTarget =>
            WayTo(TAB_GROUND) ?? WayToOrder(Landmark.UnitList, least: 1, Landmark.Move),
        TutorialStep.OpenAir => WayTo(TAB_AIR) ?? Landmark.AirTab,
        TutorialStep.OpenDetails or TutorialStep.CloseDetails => WayTo(TAB_AIR) ?? Landmark.UnitList,
        TutorialStep.OpenSea => WayTo(TAB_SEA) ?? Landmark.SeaTab,
        TutorialStep.EndTurn when Fleet.Any() && Fleet.All(taskForce => taskForce.Order is null) =>
            WayTo(TAB_SEA) ?? WayToOrder(Landmark.SelectAll, least: Fleet.Count(), Landmark.Bombard),

        // A player who has hurried past the reinforcements gets to them again by way of another turn.
        TutorialStep.EndTurn or TutorialStep.Battles => Landmark.EndTurn,
        _ => Landmark.Page,
    };

    /// <summary>None once that tab of the home base is open.</summary>
    private Landmark? WayTo(int tab) => tab switch
    {
        _ when state.SelectedBase?.Name != LiveTutorialManager.HomeBase => Landmark.Home,
        _ when state.tab == tab => null,
        TAB_GROUND => Landmark.GroundTab,
        TAB_AIR => Landmark.AirTab,
        _ => Landmark.SeaTab,
    };

    private Landmark WayToOrder(Landmark units, int least, Landmark order) => state.mode switch
    {
        MODE_ORDER => Landmark.Target,
        MODE_SELECT when state.Selection.Units.Count >= least => order,
        _ => units,
    };
}
