using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.VisualTree;
using Brasswake.Map;
using Brasswake.Screen;
using Brasswake.Screen.Tutorial;
using Brasswake.Screen.Views;

namespace Brasswake.Tests.Fixtures;

/// <summary>A new player, who knows nothing of the game and clicks whatever the tutorial rings.</summary>
internal sealed class Pupil(TestWindow window)
{
    private const int MostActions = 50;
    private const float ReadingTime = 1.1f;

    public TutorialStep Step => Tutorial.Steps.TutorialIndex;

    public TutorialViewModel Tutorial => Canvas.Tutorial;

    public bool SeesBox => window.Visible<TutorialCanvas>().Any();

    private TutorialCanvas Canvas => window.Window.GetVisualDescendants().OfType<TutorialCanvas>().Single();

    private UIManager UI => Assert.IsType<GameScreen>(window.Window.CurrentScreen).UI;

    /// <summary>Lets the time pass in one long frame, which is much quicker than thirty short ones.</summary>
    public void Read()
    {
        window.Host.Clock.Tick(ReadingTime);
        window.Step();
    }

    public void FollowUntil(TutorialStep goal) => FollowUntil(() => Step == goal);

    /// <summary>Does as the boxes say, and checks on the way where each one stands.</summary>
    public void FollowUntil(Func<bool> isDone)
    {
        for (int action = 0; action < MostActions && !isDone(); action++)
        {
            Read();
            Obey();
            window.Step(3);
        }

        Assert.True(isDone(), $"Stuck at {Step}");
    }

    private void Obey()
    {
        if (UI.Replay.IsShowing)
        {
            Assert.False(SeesBox);
            window.Click("Skip");
            return;
        }

        Assert.True(SeesBox, $"No box at {Step}");
        window.Screenshot($"tutorial-{window.Window.Width}x{window.Window.Height}-{(int)Step:00}-{Tutorial.Landmark}");
        Rect box = window.BoundsOf(Canvas.Box);
        Assert.True(new Rect(window.Window.ClientSize).Contains(box), $"The box leaves the window at {Step}");
        if (Canvas.Ring.IsVisible)
        {
            Assert.False(box.Intersects(window.BoundsOf(Canvas.Ring)), $"The box covers its subject at {Step}");
            window.Click(Aim(), Step == TutorialStep.OpenDetails ? MouseButton.Right : MouseButton.Left);
        }
        else
        {
            DragTowardsPointer();
        }
    }

    /// <summary>The middle of the ring; in a list, the first row that is not ticked.</summary>
    private Point Aim() => window.CentreOf(
        Tutorial.Landmark == Landmark.UnitList ? window.Visible<CheckBox>().First(row => row.IsChecked != true) : Canvas.Ring);

    private void DragTowardsPointer()
    {
        Rect map = window.BoundsOf(window.Visible<MapView>().Single());
        var grip = new Point(map.Center.X, map.Top + (map.Height / 8));
        window.Drag(grip, grip + ((map.Center - window.PointOf(Canvas, Canvas.Beak.Points[2])) / 2));
    }
}
