/*
 * Drives a FrameClock by hand, one Tick per frame, with animations whose Advance is a lambda that
 * returns true to go on and false to finish. The tests cover the awkward cases: a double start,
 * changes to the running set in the middle of a tick, and an animation that throws. The clock
 * counts as idle once no animation is left.
 */
using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using Brasswake.Platform;

namespace Brasswake.Tests.Platform;

public sealed class FrameClockTests
{
    private readonly FrameClock clock = new();

    [Fact]
    public void An_animation_started_twice_runs_once_a_frame_and_then_lets_the_clock_rest()
    {
        int frames = 0;
        int wakes = 0;
        clock.Woke += () => wakes++;
        var animation = new Animation(_ => ++frames < 2);

        clock.Start(animation);
        clock.Start(animation);
        // The first tick advances frames to 1 and goes on, the second reaches 2 and finishes, and
        // the third finds nothing to run.
        clock.Tick(0.1f);
        Assert.Equal((1, 1, false), (frames, wakes, clock.IsIdle));

        clock.Tick(0.1f);
        clock.Tick(0.1f);
        Assert.Equal((2, true), (frames, clock.IsIdle));
    }

    [Fact]
    public void An_animation_may_stop_another_and_restart_itself_in_its_last_frame()
    {
        var stopped = new Animation(_ => throw new InvalidOperationException("It was stopped."));
        // The restart comes before the false is returned, so the clock must let the restart win
        // over the finish.
        clock.Start(new Animation(self =>
        {
            clock.Stop(stopped);
            clock.Start(self);
            return false;
        }));
        clock.Start(stopped);

        clock.Tick(0.1f);

        Assert.False(clock.IsIdle);
    }

    [AvaloniaFact]
    public void A_failing_animation_is_stopped_and_its_failure_told_on_the_windows_thread_while_the_others_go_on()
    {
        int frames = 0;
        clock.Start(new Animation(_ => throw new InvalidOperationException("The gears seized.")));
        clock.Start(new Animation(_ => ++frames < 3));

        clock.Tick(0.1f);
        // Tick itself does not throw: the failure is queued on the dispatcher and surfaces only
        // when its jobs run.
        Assert.Equal("The gears seized.", Assert.Throws<UnseenFailure>(() => Dispatcher.UIThread.RunJobs()).Failure.Message);
        clock.Tick(0.1f);
        // This would throw again if the failing animation were still running.
        Dispatcher.UIThread.RunJobs();

        Assert.Equal((2, false), (frames, clock.IsIdle));
    }

    private sealed class Animation(Func<IAnimation, bool> advance) : IAnimation
    {
        public bool Advance(float frameTime) => advance(this);
    }
}
