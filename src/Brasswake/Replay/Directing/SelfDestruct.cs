namespace Brasswake.Replay.Directing;

/// <summary>Counts down the life of an effect.</summary>
internal sealed class SelfDestruct(float timeToLive)
{
    public float TimeToLive { get; private set; } = timeToLive;

    public bool HasExpired => TimeToLive < 0;

    public void StepCountdown(float frameTime) => TimeToLive -= frameTime;
}
