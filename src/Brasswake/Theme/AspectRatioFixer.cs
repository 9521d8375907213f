using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Brasswake.Core;

namespace Brasswake.Theme;

/// <summary>
/// Scales a screen to its window, so that it always has at least 1280 by 800 units to lay itself out in,
/// or 720 by 1200 when upright. While upright it carries the style class "portrait".
/// </summary>
internal sealed class AspectRatioFixer : LayoutTransformControl
{
    private const double UsualLandscapeHeight = 900;

    private static readonly Size LeastLandscape = new(1280, 800);
    private static readonly Size LeastPortrait = new(720, 1200);

    private double scale = 1;
    private bool? isPortrait;

    public GameLog Log { get; set; } = GameLog.Off;

    public static bool IsPortrait(Size size) => size.Height > size.Width;

    public static double ScaleFor(Size window) => IsPortrait(window)
        ? Fit(LeastPortrait, window)
        : Math.Min(Fit(LeastLandscape, window), Math.Max(1, window.Height / UsualLandscapeHeight));

    protected override Size MeasureOverride(Size availableSize)
    {
        if (availableSize is { Width: > 0 and < double.PositiveInfinity, Height: > 0 and < double.PositiveInfinity })
        {
            UpdateAspectRatio(availableSize);
        }

        return base.MeasureOverride(availableSize);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);

        // What a list has in view is the window cut down to the bounds of each ancestor that clips, and Avalonia takes a
        // scaled screen's bounds unscaled there: the lower part of a screen drawn larger than its units seems out of sight,
        // and a list there leaves its rows unmade. This control clips to the same place, so the screen needn't.
        if (change.Property == ChildProperty && change.NewValue is Control screen)
        {
            screen.ClipToBounds = false;
        }
    }

    private static double Fit(Size content, Size window) =>
        Math.Min(window.Width / content.Width, window.Height / content.Height);

    private void UpdateAspectRatio(Size window)
    {
        if (isPortrait != IsPortrait(window))
        {
            Log.Info($"Aspect ratio: {(float)window.AspectRatio}");
            isPortrait = IsPortrait(window);
            Classes.Set("portrait", IsPortrait(window));
        }

        // The base class throws its transform away when it is laid out with no child.
        if (Child is not null && scale != ScaleFor(window))
        {
            scale = ScaleFor(window);
            LayoutTransform = new ScaleTransform(scale, scale);
        }
    }
}
