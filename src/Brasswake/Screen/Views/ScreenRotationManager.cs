/*
 * Gives each child a rectangle that depends on its region and on the window's shape. Measuring
 * settles the orientation and offers each child the size of its place. Arranging works the places
 * out again from the final size, but keeps the orientation that measuring chose. Both passes go
 * through PlaceOf, so a child is measured for the same place that it is given.
 */
using Avalonia;
using Avalonia.Controls;
using Brasswake.Theme;

namespace Brasswake.Screen.Views;

/// <summary>Lays the game screen out for the window's shape. Each child names its <see cref="ScreenRegion"/>.</summary>
internal sealed class ScreenRotationManager : Panel
{
    public const int ORIENTATION_PORTRAIT = 0;
    public const int ORIENTATION_LANDSCAPE = 1;

    public static readonly AttachedProperty<ScreenRegion> RegionProperty =
        AvaloniaProperty.RegisterAttached<ScreenRotationManager, Control, ScreenRegion>("Region");

    private const double MapShare = 0.6;
    private const double TopBarHeight = 50;

    /// <summary>
    /// The region is set on the child but read by the panel, so a change must have the parent
    /// measured again, or the child would stay in its old place.
    /// </summary>
    static ScreenRotationManager() => AffectsParentMeasure<ScreenRotationManager>(RegionProperty);

    public int DisplayOrientation { get; private set; } = ORIENTATION_PORTRAIT;

    public static ScreenRegion GetRegion(Control child) => child.GetValue(RegionProperty);

    public static void SetRegion(Control child, ScreenRegion region) => child.SetValue(RegionProperty, region);

    protected override Size MeasureOverride(Size availableSize)
    {
        // A square window counts as landscape, since portrait needs a height greater than the
        // width.
        DisplayOrientation = AspectRatioFixer.IsPortrait(availableSize) ? ORIENTATION_PORTRAIT : ORIENTATION_LANDSCAPE;
        foreach (Control child in Children)
        {
            child.Measure(PlaceOf(child, availableSize).Size);
        }

        // The panel claims all the room it is offered, so that room must be finite.
        return availableSize;
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        foreach (Control child in Children)
        {
            child.Arrange(PlaceOf(child, finalSize));
        }

        return finalSize;
    }

    private static Rect Portrait(ScreenRegion region, Size screen)
    {
        // At 720 by 1200 the split is 720: the map runs from 50 to 720 beneath the bar, and the
        // panel or replay takes the 480 left.
        double split = Math.Round(screen.Height * MapShare);
        return region switch
        {
            ScreenRegion.Map => new Rect(0, TopBarHeight, screen.Width, split - TopBarHeight),
            ScreenRegion.Panel or ScreenRegion.Replay => new Rect(0, split, screen.Width, screen.Height - split),
            ScreenRegion.TopBar => new Rect(0, 0, screen.Width, TopBarHeight),
            _ => new Rect(screen),
        };
    }

    private static Rect Landscape(ScreenRegion region, Size screen)
    {
        // At 1280 by 800 the split is 768: the bar and panel are 512 wide, and the panel 750 high.
        // A replay has no case here, so it fills the screen.
        double split = Math.Round(screen.Width * MapShare);
        return region switch
        {
            ScreenRegion.Map => new Rect(0, 0, split, screen.Height),
            ScreenRegion.Panel => new Rect(split, TopBarHeight, screen.Width - split, screen.Height - TopBarHeight),
            ScreenRegion.TopBar => new Rect(split, 0, screen.Width - split, TopBarHeight),
            _ => new Rect(screen),
        };
    }

    private Rect PlaceOf(Control child, Size screen) =>
        DisplayOrientation == ORIENTATION_PORTRAIT ? Portrait(GetRegion(child), screen) : Landscape(GetRegion(child), screen);
}
