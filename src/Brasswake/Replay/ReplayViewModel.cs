using Brasswake.Core;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Reports;
using Brasswake.Platform;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Drawing;
using Brasswake.Replay.Staging;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Brasswake.Replay;

/// <summary>The battle replay as a screen hosts it: started with a report, it runs on the frame clock until it closes.</summary>
internal sealed partial class ReplayViewModel : ObservableObject, IAnimation, IDisposable
{
    private readonly FrameClock clock;
    private readonly GameRandom random;
    private readonly ReplayAudio audio;

    public ReplayViewModel(GameHost host)
    {
        clock = host.Clock;
        random = host.Start.Seed is int seed ? new GameRandom(seed) : new GameRandom();
        audio = new ReplayAudio(host.Sound, random);
        Display = new ActionDisplay(audio, random, host.Log);
        Rehearsal.Begin();
    }

    public ActionDisplay Display { get; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsShowing))]
    public partial StagePainter? Painter { get; private set; }

    [ObservableProperty]
    public partial string Title { get; private set; } = "";

    public bool IsShowing => Painter is not null;

    public void Play(Location location, AAR report)
    {
        Display.EndActionDisplay();
        Display.DisplaySqn = report.InvolvedSquadron;
        Display.DisplayTf = report.InvolvedTaskForce;
        Display.DisplayDvn = report.InvolvedDivision;
        Display.Play();
        Title = location.Name;
        Painter = new StagePainter(new Stage(Display, location, random));
        clock.Start(this);
    }

    public bool Advance(float frameTime)
    {
        Display.StepReplay(frameTime);
        if (Display.Timer > 0)
        {
            Painter?.Stage.Step(frameTime);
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
    }

    public void Dispose()
    {
        Skip();
        audio.Dispose();
    }

    partial void OnPainterChanged(StagePainter? oldValue, StagePainter? newValue) => oldValue?.Dispose();
}
