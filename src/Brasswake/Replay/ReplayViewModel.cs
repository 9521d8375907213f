using Brasswake.Core;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Reports;
using Brasswake.Platform;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Drawing;
using Brasswake.Replay.Staging;
using CommunityToolkit.Mvvm.ComponentModel;
using SkiaSharp;

namespace Brasswake.Replay;

/// <summary>The battle replay as a screen hosts it: started with a report, it runs on the frame clock until it closes.</summary>
internal sealed partial class ReplayViewModel : ObservableObject, IAnimation, IDisposable
{
    /// <summary>Time enough for the map to load its tiles, which are wanted the moment the replay closes.</summary>
    private const float Forewarning = 0.5f;

    /// <summary>
    /// The frames of a replay after which the page is laid out beneath it: its first frames are the lightest, but the very
    /// first may be made with the stage, and those of a lifting curtain draw the sketch over it as well.
    /// </summary>
    private const int PageLaidOutAfter = 2;

    private readonly FrameClock clock;
    private readonly GameRandom random;
    private readonly ReplayAudio audio;
    private readonly Scenery scenery;
    private readonly Action<Exception> fault;
    private (Location Place, AAR Report)? upcoming;

    /// <summary>The size at which the last replay's frames were composed.</summary>
    private SKSize? composed;
    private bool closingTold;
    private int framesMoved;

    public ReplayViewModel(GameHost host)
    {
        clock = host.Clock;
        random = host.Start.Seed is int seed ? new GameRandom(seed) : new GameRandom();
        audio = new ReplayAudio(host.Sound, random);
        Display = new ActionDisplay(audio, random, host.Log);
        var report = new CrashReport(host.Start.DataFolder);
        // Nothing on the screen shows it, as the replay paints afresh or goes on; but it should not happen. The report is
        // written on the pool: a failure met on the window's thread would otherwise hold its frame up while the disk flushes.
        fault = failure => Task.Run(() =>
        {
            string written;
            try
            {
                written = report.Write(failure);
            }
            catch (Exception unwritten)
            {
                written = $"No report could be written: {unwritten.Message}";
            }

            host.Log.Error($"A replay's drawing failed, or what it made could not be let go of: {failure} {written}.");
        }).ReportFailure();
        scenery = new Scenery(fault);
        Rehearsal.Begin(fault);
    }

    /// <summary>Raised once as a replay plays its last moments, unless it is skipped.</summary>
    public event Action? Closing;

    public ActionDisplay Display { get; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsShowing))]
    public partial StagePainter? Painter { get; private set; }

    [ObservableProperty]
    public partial string Title { get; private set; } = "";

    public bool IsShowing => Painter is not null;

    /// <summary>
    /// Whether the page is left out of the layout while the replay covers it. It is laid out again, still unseen, in the
    /// replay's first frames, so that the frame that shows it as the replay closes isn't kept waiting for it.
    /// </summary>
    [ObservableProperty]
    public partial bool HidesPage { get; private set; }

    public void Play(Location location, AAR report)
    {
        Display.EndActionDisplay();

        // Nothing is heard before the first frame is ready, which is the next frame's at the soonest.
        audio.Hold();
        Display.DisplaySqn = report.InvolvedSquadron;
        Display.DisplayTf = report.InvolvedTaskForce;
        Display.DisplayDvn = report.InvolvedDivision;
        Display.Play();
        Title = location.Name;
        closingTold = false;
        framesMoved = 0;
        HidesPage = true;
        Scenery.Work work = scenery.Take(location, Display, composed);
        if (upcoming?.Place == location)
        {
            upcoming = null;
        }

        try
        {
            Painter = new StagePainter(work, set => new Stage(Display, set.Backdrop, set.Cast, random), composed, clock, fault);
        }
        catch (Exception failure)
        {
            // The painter has let go of what it took. The review goes on from the page, as if the replay were skipped.
            fault(failure);
            Skip();
            return;
        }

        clock.Start(this);
    }

    /// <summary>
    /// Has the scenery of a later replay prepared while the player reads the page after this one, and again after any
    /// other replay that comes first.
    /// </summary>
    public void PrepareNext(Location location, AAR report)
    {
        upcoming = (location, report);
        if (!IsShowing)
        {
            PrepareUpcoming();
        }
    }

    /// <summary>The review has no battle left to show: nothing more is prepared, and what was is given up.</summary>
    public void ForgetUpcoming()
    {
        upcoming = null;
        scenery.Discard();
    }

    public bool Advance(float frameTime)
    {
        // The replay keeps its time, and its sound, until its first frame is ready, so that nothing is missed.
        bool ready = Painter?.Begin(frameTime) != false;
        if (Painter?.HasFailed == true)
        {
            // What failed has been told of; the page under the replay is what the player sees next.
            Skip();
            return false;
        }

        if (!ready)
        {
            return true;
        }

        audio.Release();

        Display.StepReplay(frameTime);
        if (Display.Timer > 0)
        {
            Painter?.Step(frameTime);
            if (Display.IsLastScene && Display.Timer <= Forewarning && !closingTold)
            {
                closingTold = true;
                Closing?.Invoke();
            }

            if (Painter?.IsLifting == false && ++framesMoved > PageLaidOutAfter)
            {
                HidesPage = false;
            }
        }
        else
        {
            Painter = null;
        }

        return IsShowing;
    }

    public void Skip()
    {
        Display.SkipActionDisplay();
        clock.Stop(this);
        Painter = null;

        // Also for a replay whose painter was never made.
        HidesPage = false;
    }

    public void Dispose()
    {
        upcoming = null;
        Skip();
        audio.Dispose();
        scenery.Dispose();
    }

    partial void OnPainterChanged(StagePainter? oldValue, StagePainter? newValue)
    {
        composed = oldValue?.BakedSize ?? composed;
        oldValue?.Dispose();
        if (newValue is null)
        {
            HidesPage = false;
            PrepareUpcoming();
        }
    }

    /// <summary>The window is likely to keep its size, so the next replay is painted as large as the last one was.</summary>
    private void PrepareUpcoming()
    {
        if (upcoming is (Location place, AAR report))
        {
            scenery.Prepare(place, report, composed);
        }
    }
}
