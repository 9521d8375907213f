using Brasswake.Core;
using Brasswake.Platform;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Brasswake.Screen;

/// <summary>A message over the map, which stays for a second and a half and fades in one more.</summary>
internal sealed class AlertLine(FrameClock clock, GameLog log) : ObservableObject, IAnimation
{
    private const float Duration = 2.5f;

    private float timeLeft;

    public string AlertText { get; private set => SetProperty(ref field, value); } = "";

    public double Opacity { get; private set => SetProperty(ref field, value); }

    public bool IsShown { get; private set => SetProperty(ref field, value); }

    public void PostAlert(string message)
    {
        log.Info($"Posting alert {message}");
        AlertText = message.TrimEnd();
        ShowFor(Duration);
        clock.Start(this);
    }

    public bool Advance(float frameTime)
    {
        ShowFor(timeLeft - frameTime);
        return IsShown;
    }

    private void ShowFor(float seconds)
    {
        timeLeft = seconds;
        Opacity = Math.Clamp(seconds, 0, 1);
        IsShown = seconds > 0;
    }
}
