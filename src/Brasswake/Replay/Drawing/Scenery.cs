using Brasswake.Art;
using Brasswake.Art.Ships;
using Brasswake.Art.Terrain;
using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Reports;
using Brasswake.Platform;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Staging;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// Lays out a replay's backdrop, paints its plates and bakes its cast on other threads, so that the window never waits for
/// them. A later replay is prepared while the player reads the page after this one; a replay started before its set is
/// ready is handed the work in progress, or has it begun at once. It keeps one prepared set at most.
/// </summary>
/// <param name="fault">
/// Told of failures that no replay will report: of preparations that none was given, and of letting go of what they made.
/// </param>
internal sealed class Scenery(Action<Exception> fault) : IDisposable
{
    /// <summary>The window is redrawn whole as a replay closes, and painting would slow the frames that do it.</summary>
    private static readonly TimeSpan ClosingFrames = TimeSpan.FromMilliseconds(120);

    /// <summary>
    /// A sketch of the first view has a pixel for each square of this many of the frame's, and is quickly painted.
    /// </summary>
    private const int SketchScale = 4;

    private Work? prepared;

    /// <summary>Completes when the set being prepared is ready, or has been given up.</summary>
    public Task Prepared => prepared?.Set ?? Task.CompletedTask;

    /// <summary>Starts on the set for the replay of a report, in place of any other that is prepared.</summary>
    /// <param name="pixels">The size of the replay's frames, if it is known.</param>
    public void Prepare(Location place, AAR report, SKSize? pixels)
    {
        bool[] shown = Scenes.Shown(report.InvolvedSquadron, report.InvolvedDivision, report.InvolvedTaskForce);
        Discard();
        prepared = new Work(
            Setting.Of(place, shown, report.InvolvedTaskForce), report.InvolvedSquadron, report.InvolvedDivision,
            report.InvolvedTaskForce, shown, pixels, hurried: false, fault);
    }

    /// <summary>
    /// The set for a replay that has just been started: the one prepared for the same setting, finished or not, or else one
    /// begun now. Work half done is carried on rather than started afresh, and either is widened once the curtain is up.
    /// </summary>
    /// <param name="pixels">The size of the replay's frames, if it is known.</param>
    public Work Take(Location place, ActionDisplay display, SKSize? pixels)
    {
        var setting = Setting.Of(place, display.ShowScene, display.DisplayTf);
        if (prepared is { } work && work.Setting == setting && !work.Set.IsFaulted && !work.Set.IsCanceled)
        {
            prepared = null;
            work.Hurry();
            return work;
        }

        // Two replays' plates would be twice the memory of one.
        Discard();
        return new Work(
            setting, display.DisplaySqn, display.DisplayDvn, display.DisplayTf, display.ShowScene, pixels, hurried: true, fault);
    }

    public void Dispose() => Discard();

    /// <summary>Gives up the prepared set, if there is one, and its memory with it.</summary>
    public void Discard()
    {
        prepared?.Dispose();
        prepared = null;
    }

    /// <summary>
    /// Draws the pictures of every ship that may come on stage, side by side. They fit frames of any size, and setting the
    /// stage would otherwise draw them on the window's thread.
    /// </summary>
    private static Vessel[] DrawUp(Cast cast, Work work, Share share, CancellationToken cancellation)
    {
        Func<Vessel>[] ships =
        [
            .. from taskForce in work.TaskForces
               from ship in taskForce.Ships.Concat(taskForce.ShipLosses)
               select (Func<Vessel>)(() => new Vessel(cast.Of(ship.Type, taskForce.Team), taskForce.Team, default)),
            .. from team in (int[])[Teams.AXIS, Teams.ALLIED]
               from craft in work.Shown[Scenes.SCENE_SURFACE] ? Enum.GetValues<Auxiliary>() : []
               select (Func<Vessel>)(() => new Vessel(cast.Of(craft, team), team, default)),
        ];
        var vessels = new Vessel[ships.Length];
        share.For(ships.Length, index => vessels[index] = ships[index](), cancellation);
        return vessels;
    }

    /// <summary>
    /// Paints the plates and bakes whoever may come on stage. Where the replay will place them is left to chance,
    /// but not who they are, so they are drawn up here with a generator of their own.
    /// </summary>
    private static Opening Rehearse(
        Set set,
        Work work,
        IReadOnlyList<Vessel> vessels,
        SKSize pixels,
        Share share,
        Action<Exception> fault,
        CancellationToken cancellation)
    {
        var battlefield = new Battlefield(set.Backdrop.Shoreline, new GameRandom(0));
        IReadOnlyList<Combatant> troops = battlefield.Deploy(work.Divisions);
        Cutouts cutouts = Cutouts.For(pixels);
        try
        {
            cutouts.Prepare(set.Cast, vessels, troops, work.Squadrons, share, cancellation);

            // Some scene is shown, so no camera is needed for want of one.
            var views = Plates.ViewsOf(pixels, work.Shown, camera: default);
            var plates = new Plates(set.Backdrop.Paint, views, fault, share, cancellation: cancellation);
            return new Opening(pixels, work.Shown, plates, cutouts);
        }
        catch
        {
            cutouts.Dispose();
            throw;
        }
    }

    /// <summary>A backdrop and a cast, with the opening view prepared if the size of its frames was known.</summary>
    public sealed record Set(Backdrop Backdrop, Cast Cast, Opening? Opening) : IDisposable
    {
        public void Dispose() => Release();

        /// <summary>Lets go of the set. Its backdrop goes once the opening's plates, which are painted from it, have stopped.</summary>
        /// <returns>Completes once everything is let go of, or fails with what couldn't be.</returns>
        public Task Release()
        {
            Task stopped;
            try
            {
                stopped = Opening?.Release() ?? Task.CompletedTask;
            }
            catch (Exception failure)
            {
                stopped = Task.FromException(failure);
            }

            return stopped.ContinueWith(
                opened =>
                {
                    try
                    {
                        new IDisposable[] { Cast, Backdrop }.DisposeAll();
                    }
                    catch (Exception failure) when (opened.Exception is { } opening)
                    {
                        // The opening's failure came first, and is not to be lost behind this one.
                        throw new AggregateException(opening.InnerExceptions.Append(failure));
                    }

                    opened.GetAwaiter().GetResult();
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default);
        }
    }

    /// <summary>
    /// The preparation of one set, which belongs to whoever holds it: the scenery, or the replay it was handed to.
    /// </summary>
    public sealed class Work : IDisposable
    {
        private readonly CancellationTokenSource stop = new();
        private readonly TaskCompletionSource hurry = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// Half the processor for work done ahead, and all but one processor once a replay waits behind its curtain.
        /// </summary>
        private readonly Share share = Share.Half();
        private readonly Action<Exception> fault;
        private volatile Sketch? sketch;
        private bool taken;

        public Work(
            Setting setting,
            IReadOnlyList<ActionDisplaySquadron> squadrons,
            IReadOnlyList<ActionDisplayDivision> divisions,
            IReadOnlyList<ActionDisplayTaskForce> taskForces,
            IReadOnlyList<bool> shown,
            SKSize? pixels,
            bool hurried,
            Action<Exception> fault)
        {
            Setting = setting;
            Squadrons = squadrons;
            Divisions = divisions;
            TaskForces = taskForces;
            Shown = shown;
            this.fault = fault;
            if (hurried)
            {
                Hurry();
            }

            CancellationToken cancellation = stop.Token;
            bool opens = shown.Contains(true);
            Set = Task.Run(
                async () =>
                {
                    await Task.WhenAny(Task.Delay(ClosingFrames, cancellation), hurry.Task);
                    cancellation.ThrowIfCancellationRequested();
                    var set = new Set(setting.Build(), new Cast(), null);
                    try
                    {
                        if (opens && pixels is { } frame)
                        {
                            sketch = Draft(set.Backdrop, frame, shown, share, cancellation);
                        }

                        Vessel[] vessels = DrawUp(set.Cast, this, share, cancellation);
                        return opens && pixels is { } size
                            ? set with { Opening = Rehearse(set, this, vessels, size, share, fault, cancellation) }
                            : set;
                    }
                    catch
                    {
                        // Given up or failed, the set is nobody's to dispose of but ours.
                        set.Release().Tell(fault);
                        throw;
                    }
                },
                cancellation);
        }

        public Setting Setting { get; }

        public IReadOnlyList<ActionDisplaySquadron> Squadrons { get; }

        public IReadOnlyList<ActionDisplayDivision> Divisions { get; }

        public IReadOnlyList<ActionDisplayTaskForce> TaskForces { get; }

        public IReadOnlyList<bool> Shown { get; }

        public Task<Set> Set { get; }

        /// <summary>The first view, coarsely painted, to be shown while the rest is made; none before it is painted.</summary>
        public Sketch? Sketch => sketch;

        /// <summary>A replay is waiting for the set: the frames of the last one's close are past caring.</summary>
        public void Hurry() => hurry.TrySetResult();

        /// <summary>The replay's curtain is up: the work may take all but the processor that its frames need.</summary>
        public void Widen() => share.Widen();

        /// <summary>The set, once it is ready: the failure, if it failed, is then its holder's to report.</summary>
        public Set Result()
        {
            taken = true;
            return Set.GetAwaiter().GetResult();
        }

        /// <summary>Stops the work, and lets go of what it made once it has stopped, without waiting for it.</summary>
        public void Dispose()
        {
            stop.Cancel();
            _ = Set.ContinueWith(LetGo, TaskScheduler.Default);
        }

        /// <summary>
        /// Lets go of each thing on its own, so that one that fails keeps none of the others, and reports a failure that
        /// nobody else has seen.
        /// </summary>
        private void LetGo(Task<Set> work)
        {
            Release(() => sketch?.Image.Dispose());
            if (!taken && work.IsCompletedSuccessfully)
            {
                Release(() => work.Result.Release().Tell(fault));
            }
            else if (!taken)
            {
                ReportUnseen(work.Exception);
            }

            Release(stop.Dispose);
            Release(NativeHeap.GiveBack);
        }

        private void Release(Action letGo) => Failures.Guarded(letGo, fault);

        /// <summary>
        /// Reports the failure of work done for this set that nobody else will see, unless it was only given up.
        /// </summary>
        public void ReportUnseen(AggregateException? failure)
        {
            if (failure is not null && !Failures.IsCancellation(failure))
            {
                fault(Unseen.Cause(failure));
            }
        }

        private static Sketch Draft(
            Backdrop backdrop, SKSize pixels, IReadOnlyList<bool> shown, Share share, CancellationToken cancellation)
        {
            Projection view = Plates.ViewsOf(pixels, shown, camera: default)[0];
            return new(backdrop.Paint(view.Area, view.PixelsPerUnit / SketchScale, share, cancellation), pixels);
        }
    }

    /// <summary>A coarse picture of the backdrop in the first view of frames of so many pixels.</summary>
    public sealed record Sketch(SKImage Image, SKSize Pixels);
}
