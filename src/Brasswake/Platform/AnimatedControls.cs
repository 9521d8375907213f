using Avalonia.Controls;

namespace Brasswake.Platform;

/// <summary>Ties a control's animation to its stay in the window.</summary>
internal static class AnimatedControls
{
    public static void RunWhileShown<T>(this FrameClock clock, T control)
        where T : Control, IAnimation
    {
        control.AttachedToVisualTree += (_, _) => clock.Start(control);
        control.DetachedFromVisualTree += (_, _) => clock.Stop(control);
    }
}
