using Brasswake.Art.Terrain;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Reports;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Staging;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// Lays out a replay's backdrop and paints its opening view on another thread, before the replay is played, so that its
/// first frame doesn't keep the player waiting. It keeps one prepared set at most.
/// </summary>
internal sealed class Scenery : IDisposable
{
    private (Setting Setting, Task<Set> Work)? prepared;

    /// <summary>Starts on the set for the replay of a report, in place of any other that is prepared.</summary>
    /// <param name="pixels">The size of the replay's frames, if it is known.</param>
    public void Prepare(Location place, AAR report, SKSize? pixels)
    {
        bool[] shown = Scenes.Shown(report.InvolvedSquadron, report.InvolvedDivision, report.InvolvedTaskForce);
        var setting = Setting.Of(place, shown, report.InvolvedTaskForce);
        int first = Array.IndexOf(shown, true);
        Projection? opening = first >= 0 && pixels is { } size ? new(size, StageLayout.CameraPosition[first]) : null;
        Discard();
        prepared = (setting, Task.Run(() => Set.Paint(setting, opening)));
    }

    /// <summary>
    /// The set for a replay that has just been started: the prepared one if it is for the same setting, once it is ready,
    /// or else a new backdrop, not yet painted.
    /// </summary>
    public Set Take(Location place, ActionDisplay display)
    {
        var setting = Setting.Of(place, display.ShowScene, display.DisplayTf);
        if (prepared is not { } set || set.Setting != setting)
        {
            return new Set(setting.Build(), null);
        }

        prepared = null;
        return set.Work.Result;
    }

    public void Dispose() => Discard();

    private void Discard()
    {
        prepared?.Work.ContinueWith(work => work.Result.Dispose(), TaskScheduler.Default);
        prepared = null;
    }

    /// <summary>A backdrop, with its opening view painted if the size of that was known.</summary>
    public sealed record Set(Backdrop Backdrop, Plate? Opening) : IDisposable
    {
        public static Set Paint(Setting setting, Projection? opening)
        {
            Backdrop backdrop = setting.Build();
            return new Set(backdrop, opening is null ? null : Plate.Paint(backdrop, opening));
        }

        public void Dispose()
        {
            Opening?.Dispose();
            Backdrop.Dispose();
        }
    }
}
