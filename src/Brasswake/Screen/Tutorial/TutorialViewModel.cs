/*
 * Works out, frame by frame, what the tutorial's box shows. TutorialCanvas calls Advance, which
 * moves the steps on and then picks the box and landmark for the step reached. It calls
 * UpdatePrompt afterwards, once it knows whether the landmark is in view, and that prompt depends
 * on the Box and Landmark just set.
 */
using CommunityToolkit.Mvvm.ComponentModel;

namespace Brasswake.Screen.Tutorial;

/// <summary>What the tutorial's box says in this frame, and what it points at.</summary>
internal sealed partial class TutorialViewModel(UIManager ui, TutorialScript script) : ObservableObject
{
    private readonly Guide guide = new(ui.Game, ui.State);

    public LiveTutorialManager Steps { get; } = new(ui.State);

    public Landmark Landmark { get; private set; }

    /// <summary>
    /// Number and Progress are computed from the steps, so they are announced along with a change
    /// of box.
    /// </summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Number), nameof(Progress))]
    public partial TutorialBox? Box { get; private set; }

    [ObservableProperty]
    public partial string Prompt { get; private set; } = "";

    /// <summary>False while the box is too new to be moved on from.</summary>
    [ObservableProperty]
    public partial bool IsReady { get; private set; }

    public int Number => (int)Steps.TutorialIndex + 1;

    public int Count => script.Boxes.Count;

    public string Progress => $"TUTORIAL  ·  {Number} OF {Count}";

    public void Advance(float frameTime)
    {
        Steps.AdvanceTutorial(frameTime);
        Box = script.Boxes.ElementAtOrDefault((int)Steps.TutorialIndex);
        // An index past the last box has made Box null, and so the landmark becomes None.
        Landmark = Box is null || ui.Replay.IsShowing ? Landmark.None : guide.NextLandmark(Steps.TutorialIndex);
        IsReady = Steps.ProgressionTimer < 0;
    }

    public void UpdatePrompt(bool isInView) =>
        Prompt = isInView && Box is { } box ? script.PromptFor(box, Landmark) : script.OutOfView;
}
