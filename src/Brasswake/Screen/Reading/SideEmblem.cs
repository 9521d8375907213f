/*
 * Draws the icon of the side held in Team, and hides itself while there is none. A change of Team
 * updates the visibility and asks for a redraw, for which Snapshot supplies the drawing action.
 */
using Avalonia;
using Brasswake.Art;
using Brasswake.Map.Painting;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Screen.Reading;

/// <summary>A side's icon, as the map draws it. Without a side it takes no room.</summary>
internal sealed class SideEmblem : SkiaControl
{
    public static readonly StyledProperty<int?> TeamProperty = AvaloniaProperty.Register<SideEmblem, int?>(nameof(Team));

    /// <summary>Leaves room for the icon's outline.</summary>
    private const float RadiusShare = 0.43f;

    /// <summary>
    /// Team starts as null, which raises no change, so the hidden state has to be set here.
    /// </summary>
    public SideEmblem() => IsVisible = false;

    public int? Team
    {
        get => GetValue(TeamProperty);
        set => SetValue(TeamProperty, value);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == TeamProperty)
        {
            IsVisible = Team is not null;
            InvalidateVisual();
        }
    }

    protected override Action<SKCanvas> Snapshot(SKSize size)
    {
        // Read once here, so the returned action draws this team even if the property changes
        // before it runs.
        int team = Team.GetValueOrDefault();
        return canvas =>
        {
            using var pen = new Pen(canvas);
            MapSymbols.PaintIcon(pen, team, new SKPoint(size.Width / 2, size.Height / 2), size.Width * RadiusShare);
        };
    }
}
