using System.Diagnostics;
using Avalonia.Threading;

namespace Brasswake.Platform;

/// <summary>Ticks a <see cref="FrameClock"/> in real time, and sleeps while nothing moves.</summary>
internal sealed class FrameTimer
{
    // After a stall, animations carry on from where they were and don't leap to their end.
    private const float LongestFrame = 0.25f;

    private static readonly TimeSpan Period = TimeSpan.FromSeconds(FrameClock.FrameTime);

    private readonly FrameClock clock;
    private readonly DispatcherTimer timer = new(DispatcherPriority.Input);
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan nextFrame;

    private FrameTimer(FrameClock clock) => this.clock = clock;

    public static void Drive(FrameClock clock)
    {
        var driver = new FrameTimer(clock);
        driver.timer.Tick += (_, _) => driver.Tick();
        clock.Woke += driver.Wake;
    }

    private void Wake()
    {
        if (!timer.IsEnabled)
        {
            nextFrame = Later(nextFrame, watch.Elapsed);
            lastFrame = nextFrame - Period;
            WaitForNextFrame();
        }
    }

    private void Tick()
    {
        TimeSpan now = watch.Elapsed;
        float frameTime = Math.Min((float)(now - lastFrame).TotalSeconds, LongestFrame);
        lastFrame = now;

        // Frames are due at fixed times, so that the timer's lateness doesn't add up to a lower rate.
        nextFrame = Later(nextFrame + Period, now);
        clock.Tick(frameTime);
        if (clock.IsIdle)
        {
            timer.Stop();
        }
        else
        {
            WaitForNextFrame();
        }
    }

    private void WaitForNextFrame()
    {
        timer.Interval = Later(nextFrame - watch.Elapsed, TimeSpan.FromMilliseconds(1));
        timer.Start();
    }

    private static TimeSpan Later(TimeSpan first, TimeSpan second) => first > second ? first : second;
}
