namespace Brasswake.Platform;

/// <summary>Passes the frame time to what moves. A <see cref="FrameTimer"/> drives it in play; tests step it by hand.</summary>
internal sealed class FrameClock
{
    public const int FramesPerSecond = 30;
    public const float FrameTime = 1f / FramesPerSecond;

    private readonly List<IAnimation> animations = [];
    private readonly HashSet<IAnimation> startedThisFrame = [];

    /// <summary>Raised when something starts to move after a time of rest.</summary>
    public event Action? Woke;

    public bool IsIdle => animations.Count == 0;

    /// <summary>Advances the animation every frame until it wants no more. Starting it twice does no harm.</summary>
    public void Start(IAnimation animation)
    {
        startedThisFrame.Add(animation);
        if (animations.Contains(animation))
        {
            return;
        }

        animations.Add(animation);
        if (animations.Count == 1)
        {
            Woke?.Invoke();
        }
    }

    public void Stop(IAnimation animation) => animations.Remove(animation);

    /// <summary>
    /// A seam for tests, which step the clock by hand and want each frame to find what the frame found the last time: it is
    /// told of work on other threads that something on the clock waits for. In play the clock never waits, and the work
    /// takes the frames it takes.
    /// </summary>
    public Action<Task>? Awaiting { get; set; }

    /// <summary>
    /// Tells the seam for tests of work on other threads that something on the clock waits for, moving only once it is done.
    /// In play it does nothing.
    /// </summary>
    public void Await(Task work) => Awaiting?.Invoke(work);

    public void StopAll() => animations.Clear();

    public void Tick(float frameTime)
    {
        startedThisFrame.Clear();

        // An animation may start or stop others, or start itself again in what would have been its last frame.
        foreach (IAnimation animation in animations.ToArray())
        {
            if (animations.Contains(animation) && !Advance(animation, frameTime) && !startedThisFrame.Contains(animation))
            {
                Stop(animation);
            }
        }
    }

    /// <summary>
    /// A failure stops the one animation and goes to the crash guard. Thrown from a frame, it would be lost in the
    /// window's timer, which would never tick again: the screen would freeze where it stood, with nothing said.
    /// </summary>
    private bool Advance(IAnimation animation, float frameTime)
    {
        try
        {
            return animation.Advance(frameTime);
        }
        catch (Exception failure)
        {
            startedThisFrame.Remove(animation);
            Unseen.Report(failure);
            return false;
        }
    }
}
