using Brasswake.Core.Map;

namespace Brasswake.Map;

/// <summary>The marker on the selected base, which fades in and then pulses.</summary>
internal sealed class LocationHighlight(Action changed)
{
    private const float FadeTime = 0.5f;
    private const float MeanOpacity = 0.6f;
    private const float PulseDepth = 0.4f;

    // In radians a second, and in radians.
    private const float PulseSpeed = 6;
    private const float PulseLag = 2;

    private float time;

    /// <summary>The marked base, or none while the marker is hidden.</summary>
    public Location? Location { get; private set; }

    public float Opacity =>
        Math.Min(time / FadeTime, 1) * (MeanOpacity + (PulseDepth * MathF.Sin((PulseSpeed * time) - PulseLag)));

    public void SetLocation(Location location) => MoveTo(location);

    public void Hide() => MoveTo(null);

    public void Animate(float frameTime) => time += frameTime;

    private void MoveTo(Location? location)
    {
        Location = location;
        time = 0;
        changed();
    }
}
