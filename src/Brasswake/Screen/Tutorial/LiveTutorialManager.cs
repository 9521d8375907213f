/*
 * Drives the tutorial as a sequence of steps, each with its own test against the screen's state.
 * AdvanceTutorial runs down a timer and moves to the next step once the time is up and the test
 * holds. Presses arrive separately through NotePress and are kept until the next advance uses or
 * discards them.
 */
using static Brasswake.Screen.UIManager;

namespace Brasswake.Screen.Tutorial;

/// <summary>Watches the game screen, and moves the tutorial on when the player has done what its box asks.</summary>
internal sealed class LiveTutorialManager(ScreenState state)
{
    public const string HomeBase = "Mariana Islands";
    public const string TargetBase = "Leyte";

    private const float SecondsPerBox = 1;

    private bool wasPressed;

    public TutorialStep TutorialIndex { get; private set; }

    /// <summary>The seconds for which the box must yet stay.</summary>
    public float ProgressionTimer { get; private set; } = SecondsPerBox;

    public bool IsOver => TutorialIndex == TutorialStep.Over;

    private bool IsAtHome => state.SelectedBase?.Name == HomeBase;

    /// <summary>
    /// The two review steps test ReviewIndex, which outlasts the page itself, so closing the review
    /// does not undo them.
    /// </summary>
    private bool IsStepDone => TutorialIndex switch
    {
        TutorialStep.Welcome or TutorialStep.AirOrders or TutorialStep.SeaOrders or TutorialStep.Farewell => wasPressed,
        TutorialStep.SelectBase => IsAtHome,
        TutorialStep.SelectDivisions => IsOn(TAB_GROUND) && state.Selection.SelectedUnitText.Any(CountsMen),
        TutorialStep.ChooseOrder => IsOn(TAB_GROUND) && state.mode == MODE_ORDER,
        TutorialStep.ChooseTarget => IsOn(TAB_GROUND) && state.mode == MODE_DEFAULT,
        TutorialStep.OpenAir => IsOn(TAB_AIR),
        TutorialStep.OpenDetails => IsOn(TAB_AIR) && state.InfoWindow is not null,
        TutorialStep.CloseDetails => IsOn(TAB_AIR) && state.InfoWindow is null,
        TutorialStep.OpenSea => IsOn(TAB_SEA),
        TutorialStep.EndTurn => state.mode == MODE_REVIEW,
        TutorialStep.Battles => state.ReviewIndex == REVIEW_REINFORCEMENTS,
        TutorialStep.Reinforcements => state.ReviewIndex == REVIEW_INTELLIGENCE,
        TutorialStep.Intelligence => state.mode == MODE_DEFAULT,
        _ => false,
    };

    /// <summary>The primary button went down, or a finger, anywhere on the screen.</summary>
    public void NotePress() => wasPressed = true;

    public void AdvanceTutorial(float frameTime)
    {
        ProgressionTimer -= frameTime;
        // The timer keeps falling while the step is unfinished, so a late action moves on at once.
        // With frames of 0.25 seconds, the fifth is the first that can pass.
        if (ProgressionTimer < 0 && IsStepDone)
        {
            ProgressionTimer = SecondsPerBox;
            // Relies on TutorialStep being declared in the order of play.
            TutorialIndex++;
        }

        // Cleared even when nothing advanced, so a press made before the box's time is up does not
        // count later.
        wasPressed = false;
    }

    private static bool CountsMen(string summary) => summary.Contains("men", StringComparison.Ordinal);

    private bool IsOn(int tab) => IsAtHome && state.tab == tab;
}
