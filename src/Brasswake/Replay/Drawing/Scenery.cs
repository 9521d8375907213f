using Brasswake.Art;
using Brasswake.Art.Ships;
using Brasswake.Art.Terrain;
using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Reports;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Staging;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// Lays out a replay's backdrop, paints its plates and bakes its cast on another thread, before the replay is played, so
/// that its first frame doesn't keep the player waiting. It keeps one prepared set at most, and none once a replay starts.
/// </summary>
internal sealed class Scenery : IDisposable
{
    /// <summary>The window is redrawn whole as a replay closes, and painting would slow the frames that do it.</summary>
    private static readonly TimeSpan ClosingFrames = TimeSpan.FromMilliseconds(120);

    private (Setting Setting, Task<Set> Work, CancellationTokenSource Stop)? prepared;

    /// <summary>Completes when the set being prepared is ready, or has been given up.</summary>
    public Task Prepared => prepared?.Work ?? Task.CompletedTask;

    /// <summary>Starts on the set for the replay of a report, in place of any other that is prepared.</summary>
    /// <param name="pixels">The size of the replay's frames, if it is known.</param>
    public void Prepare(Location place, AAR report, SKSize? pixels)
    {
        bool[] shown = Scenes.Shown(report.InvolvedSquadron, report.InvolvedDivision, report.InvolvedTaskForce);
        var setting = Setting.Of(place, shown, report.InvolvedTaskForce);
        bool opens = shown.Contains(true);
        Discard();
        var stop = new CancellationTokenSource();
        CancellationToken cancellation = stop.Token;
        prepared = (setting, Task.Run(async () =>
        {
            await Task.Delay(ClosingFrames, cancellation);
            var set = new Set(setting.Build(), new Cast(), null);
            try
            {
                return opens && pixels is { } size ? set with { Opening = Rehearse(set, report, size, shown, cancellation) } : set;
            }
            catch
            {
                // Given up or failed, the set is nobody's to dispose of but ours.
                set.Dispose();
                throw;
            }
        }, cancellation), stop);
    }

    /// <summary>
    /// The set for a replay that has just been started: the prepared one if it is for the same setting and ready, or else a
    /// new backdrop and cast, not yet painted. A player who hurries on is quicker served by painting afresh on every
    /// processor than by waiting for work that was given only half of them.
    /// </summary>
    public Set Take(Location place, ActionDisplay display)
    {
        var setting = Setting.Of(place, display.ShowScene, display.DisplayTf);
        if (prepared is not { } set || set.Setting != setting || !set.Work.IsCompletedSuccessfully)
        {
            // Two replays' plates would be twice the memory of one.
            Discard();
            return new Set(setting.Build(), new Cast(), null);
        }

        prepared = null;
        set.Stop.Dispose();
        return set.Work.Result;
    }

    public void Dispose() => Discard();

    /// <summary>
    /// Paints the plates and bakes whoever may come on stage. Where the replay will place them is left to chance,
    /// but not who they are, so they are drawn up here with a generator of their own.
    /// </summary>
    private static Opening Rehearse(Set set, AAR report, SKSize pixels, bool[] shown, CancellationToken cancellation)
    {
        Cast cast = set.Cast;
        IEnumerable<Vessel> warships = report.InvolvedTaskForce.SelectMany(taskForce => taskForce.Ships
            .Concat(taskForce.ShipLosses)
            .Select(ship => new Vessel(cast.Of(ship.Type, taskForce.Team), taskForce.Team, default)));
        IEnumerable<Vessel> auxiliaries =
            from team in (int[])[Teams.AXIS, Teams.ALLIED]
            from craft in Enum.GetValues<Auxiliary>()
            select new Vessel(cast.Of(craft, team), team, default);
        var battlefield = new Battlefield(set.Backdrop.Shoreline, new GameRandom(0));
        IReadOnlyList<Combatant> troops = battlefield.Deploy(report.InvolvedDivision);
        bool shipping = shown[Scenes.SCENE_SURFACE];
        IEnumerable<Vessel> vessels = [.. warships, .. shipping ? auxiliaries : []];

        Cutouts cutouts = Cutouts.For(pixels);
        try
        {
            cutouts.Prepare(cast, vessels, troops, report.InvolvedSquadron, Sharing.Background(cancellation));

            // Some scene is shown, so no camera is needed for want of one.
            var plates = new Plates(set.Backdrop, Plates.ViewsOf(pixels, shown, camera: default), cancellation);
            return new Opening(pixels, shown, plates, cutouts);
        }
        catch
        {
            cutouts.Dispose();
            throw;
        }
    }

    /// <summary>Gives up the prepared set, if there is one, and its memory with it.</summary>
    public void Discard()
    {
        if (prepared is { } set)
        {
            set.Stop.Cancel();
            set.Work.ContinueWith(
                work =>
                {
                    if (work.IsCompletedSuccessfully)
                    {
                        work.Result.Dispose();
                    }

                    set.Stop.Dispose();
                },
                TaskScheduler.Default);
        }

        prepared = null;
    }

    /// <summary>A backdrop and a cast, with the opening view prepared if the size of its frames was known.</summary>
    public sealed record Set(Backdrop Backdrop, Cast Cast, Opening? Opening) : IDisposable
    {
        public void Dispose()
        {
            Opening?.Dispose();
            Cast.Dispose();
            Backdrop.Dispose();
        }
    }
}
