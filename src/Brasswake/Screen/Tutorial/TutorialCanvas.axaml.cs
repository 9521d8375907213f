using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Brasswake.Map;
using Brasswake.Platform;

namespace Brasswake.Screen.Tutorial;

/// <summary>Lies over the game screen, rings what the player is to use next and keeps the tutorial's box beside it.</summary>
internal sealed partial class TutorialCanvas : UserControl, IAnimation
{
    private const double EdgeMargin = 10;
    private const double RingMargin = 6;

    private readonly Landmarks landmarks;
    private BoxPlacement? placement;
    private Rect[] obstacles = [];

    public TutorialCanvas(Control screen, UIManager ui, MapView map, FrameClock clock)
    {
        landmarks = new Landmarks(screen, map, ui.Map);
        Tutorial = new TutorialViewModel(ui, TutorialScript.Ours);
        DataContext = Tutorial;
        InitializeComponent();
        screen.AddHandler(PointerPressedEvent, OnScreenPressed, RoutingStrategies.Tunnel);
        clock.RunWhileShown(this);
    }

    public TutorialViewModel Tutorial { get; }

    public bool Advance(float frameTime)
    {
        Tutorial.Advance(frameTime);

        // A control that has only just appeared has no place yet.
        UpdateLayout();
        Rect? subject = landmarks.Find(Tutorial.Landmark);
        IsVisible = subject is not null;
        if (subject is { } bounds)
        {
            PointAt(bounds.Inflate(RingMargin));
        }

        return !Tutorial.Steps.IsOver;
    }

    private static void Move(Control control, Point position)
    {
        Canvas.SetLeft(control, position.X);
        Canvas.SetTop(control, position.Y);
    }

    private static Rect NearestPointIn(Rect area, Point point) =>
        new(Math.Clamp(point.X, area.Left, area.Right), Math.Clamp(point.Y, area.Top, area.Bottom), 0, 0);

    private void OnScreenPressed(object? sender, PointerPressedEventArgs e)
    {
        if (e.Properties.IsLeftButtonPressed)
        {
            Tutorial.Steps.NotePress();
        }
    }

    private void PointAt(Rect ring)
    {
        bool isBase = Tutorial.Landmark is Landmark.Home or Landmark.Target;
        bool isInView = !isBase || landmarks.Map.Contains(ring.Center);
        Tutorial.UpdatePrompt(isInView);
        Move(Ring, ring.Position);
        (Ring.Width, Ring.Height, Ring.IsVisible) = (ring.Width, ring.Height, isInView);
        PlaceBox(isInView ? SubjectAround(ring) : NearestPointIn(landmarks.Map, ring.Center));
    }

    /// <summary>A box speaks of the report rather than the button beneath it.</summary>
    private Rect SubjectAround(Rect ring) => Tutorial.Landmark == Landmark.Next ? landmarks.Find(Landmark.Page) ?? ring : ring;

    private void PlaceBox(Rect subject)
    {
        Box.Classes.Set("wide", landmarks.Find(Landmark.Dialog) is not null);
        UpdateLayout();
        (Rect area, Rect[] inTheWay) = RoomBeside(subject);
        var wanted = new BoxPlacement(area.Deflate(EdgeMargin), Box.Bounds.Size, subject);
        if (wanted != placement || !inTheWay.SequenceEqual(obstacles))
        {
            (placement, obstacles) = (wanted, inTheWay);
            Rect box = wanted.Choose(inTheWay);
            Move(Box, box.Position);
            Beak.Points = BoxPointer.Between(box, subject);
        }
    }

    /// <summary>The box stays on the map, where it hides no control, unless that is too far from its subject.</summary>
    private (Rect Area, Rect[] Obstacles) RoomBeside(Rect subject)
    {
        if (landmarks.Find(Landmark.Dialog) is { } dialog)
        {
            return (landmarks.Screen, [dialog.Inflate(EdgeMargin)]);
        }

        // Upright, the list lies between the map and the orders. The box keeps right, away from its ticks and names.
        if (landmarks.Find(Landmark.Page) is { } page && page.Top > landmarks.Map.Bottom && subject.Top > page.Bottom)
        {
            double left = Math.Min(subject.Right - BoxPlacement.LeastFacing, landmarks.Screen.Right - EdgeMargin - Box.Width);
            return (landmarks.Screen.Deflate(new Thickness(left - EdgeMargin, 0, 0, 0)), []);
        }

        Rect[] notes = [landmarks.Find(Landmark.Alert) ?? default, landmarks.Find(Landmark.SaveFailure) ?? default];
        return (landmarks.Map, [.. landmarks.Bases, .. notes]);
    }
}
