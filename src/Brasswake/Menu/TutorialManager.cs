using Brasswake.Menu.Content;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Brasswake.Menu;

/// <summary>The menu's slideshow. Any press shows the next slide, and the press on the last one ends it.</summary>
internal sealed partial class TutorialManager(IReadOnlyList<Slide> slides, Action finished) : ObservableObject
{
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(CurrentSlide), nameof(Progress))]
    public partial int CurrentScreen { get; private set; }

    public Slide CurrentSlide => slides[CurrentScreen];

    public string Progress => $"{CurrentScreen + 1} OF {slides.Count}";

    public void StartTutorial() => CurrentScreen = 0;

    public void PollClick()
    {
        if (CurrentScreen + 1 < slides.Count)
        {
            CurrentScreen++;
            return;
        }

        finished();
        CurrentScreen = 0;
    }
}
