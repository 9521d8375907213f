using Avalonia;
using Avalonia.Controls;
using Avalonia.Skia;
using Avalonia.VisualTree;
using Brasswake.Map;
using Brasswake.Map.Layout;
using SkiaSharp;

namespace Brasswake.Screen.Tutorial;

/// <summary>Finds where things lie on the game screen. A control says which landmark it is with <c>Landmarks.Is</c>.</summary>
internal sealed class Landmarks(Control screen, MapView view, MapManager map)
{
    public static readonly AttachedProperty<Landmark> IsProperty =
        AvaloniaProperty.RegisterAttached<Landmarks, Control, Landmark>("Is");

    public Rect Screen => new(screen.Bounds.Size);

    public Rect Map => BoundsOf(view);

    /// <summary>Every base with its badges and its name.</summary>
    public IEnumerable<Rect> Bases => map.Layout.Places.Select(BoundsOf);

    public static Landmark GetIs(Control control) => control.GetValue(IsProperty);

    public static void SetIs(Control control, Landmark landmark) => control.SetValue(IsProperty, landmark);

    /// <summary>None for a control that is hidden. A base that is out of view lies outside <see cref="Map"/>.</summary>
    public Rect? Find(Landmark landmark) => landmark switch
    {
        Landmark.None => null,
        Landmark.Home => BoundsOfBase(LiveTutorialManager.HomeBase),
        Landmark.Target => BoundsOfBase(LiveTutorialManager.TargetBase),
        _ => FindBelow(screen, landmark) is { } control ? BoundsOf(control) : null,
    };

    private static Visual? FindBelow(Visual parent, Landmark landmark) => parent.GetValue(IsProperty) == landmark
        ? parent
        : parent.GetVisualChildren()
            .Where(child => child.IsVisible)
            .Select(child => FindBelow(child, landmark))
            .FirstOrDefault(found => found is not null);

    private Rect BoundsOf(Visual control) => new(control.TranslatePoint(default, screen) ?? default, control.Bounds.Size);

    private Rect BoundsOfBase(string name) => BoundsOf(map.Layout.Places.First(place => place.Marker.Location.Name == name));

    private Rect BoundsOf(PlacedMarker place)
    {
        SKRect extent = place.Extent;
        extent.Offset(map.Camera.Viewport.Origin);
        return extent.ToAvaloniaRect().Translate(Map.Position);
    }
}
