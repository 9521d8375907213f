using Brasswake.Core;
using Brasswake.Platform;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Brasswake.Screen;

/// <summary>A message over the map, which stays for a second and a half and fades in one more.</summary>
internal sealed partial class AlertLine(FrameClock clock, GameLog log) : ObservableObject, IAnimation
{
    private const float Duration = 2.5f;

    [ObservableProperty]
    public partial string AlertText { get; private set; } = "";

    /// <summary>The seconds left, the last of which is the fade.</summary>
    public float AlertTransparency { get; private set => SetProperty(ref field, value, propertyName: string.Empty); }

    public double Opacity => Math.Clamp(AlertTransparency, 0, 1);

    public bool IsShown => AlertTransparency > 0;

    public void PostAlert(string message)
    {
        log.Info($"Posting alert {message}");
        AlertText = message.TrimEnd();
        AlertTransparency = Duration;
        clock.Start(this);
    }

    public bool Advance(float frameTime)
    {
        AlertTransparency -= frameTime;
        return IsShown;
    }
}
