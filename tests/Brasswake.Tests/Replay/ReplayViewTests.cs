using System.Diagnostics;
using Avalonia;
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Reports;
using Brasswake.Platform;
using Brasswake.Platform.Sound;
using Brasswake.Replay;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Drawing;
using Brasswake.Tests.Fixtures;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;

namespace Brasswake.Tests.Replay;

public sealed class ReplayViewTests
{
    private static readonly StartOptions Seeded = new() { Seed = 1 };

    [AvaloniaTheory]
    [InlineData(960, 540)]
    [InlineData(720, 480)]
    public void Every_scene_fills_the_view_and_the_replay_then_closes_itself(int width, int height)
    {
        using var window = new TestWindow(width, height, Seeded, sharp: true);
        using var replay = new ReplayViewModel(window.Host);
        window.Show(new ReplayView { DataContext = replay, Background = Brushes.Magenta });
        Location island = Place(TerrainDictionary.TerrainID.TropicalIsland);
        List<int> closingIn = [];
        replay.Closing += () => closingIn.Add(replay.Display.CurrentScene);

        PlayToFirstFrame(window, replay, island, GreatBattleAt(island));
        for (int scene = 0; scene < Scenes.Count; scene++)
        {
            window.Wait(0.25f);
            AssertNothingShowsThrough(window);
            window.Wait(1.5f);
            AssertNothingShowsThrough(window);
            window.Screenshot($"replay-{width}-{scene}");
            Assert.Equal(scene, replay.Display.CurrentScene);
            window.Wait(1.25f);
        }

        Assert.False(replay.IsShowing);
        Assert.True(window.Host.Clock.IsIdle);
        Assert.Equal([Scenes.Count - 1], closingIn);
    }

    [AvaloniaFact]
    public void A_replay_is_stretched_while_the_window_is_resized_and_baked_anew_once_that_stops()
    {
        using var window = new TestWindow(960, 640, Seeded, sharp: true);
        using var replay = new ReplayViewModel(window.Host);
        window.Show(new ReplayView { DataContext = replay, Background = Brushes.Magenta });
        Location island = Place(TerrainDictionary.TerrainID.TropicalIsland);
        PlayToFirstFrame(window, replay, island, GreatBattleAt(island));
        Draw(frames: 1);

        const int framesEach = 2;
        for (int width = 980; width <= 1100; width += 40)
        {
            window.Resize(width, 640);
            Draw(framesEach);
            AssertNothingShowsThrough(window);
            Assert.Equal(960, replay.Painter?.BakedSize?.Width ?? 0, tolerance: 1);
        }

        // The new size is baked on another thread, which each step of the clock here lets finish.
        int settling = (int)MathF.Ceiling(Resizing.SettlingTime / FrameClock.FrameTime);
        int waited = framesEach;
        for (; waited < settling + 3 && replay.Painter?.BakedSize?.Width < 1099; waited++)
        {
            Draw(frames: 1);
        }

        Assert.Equal(1100, replay.Painter?.BakedSize?.Width ?? 0, tolerance: 1);
        Assert.InRange(waited, settling, settling + 2);
        AssertNothingShowsThrough(window);

        void Draw(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                window.Step();
                window.Capture().Dispose();
            }
        }
    }

    /// <summary>
    /// Baked for a new size while the camera glides to the next scene, the painter takes over with that scene's view
    /// already painted: the frame in which the glide ends doesn't wait for it.
    /// </summary>
    [AvaloniaFact]
    public void A_replay_resized_in_a_glide_goes_on_without_waiting_once_the_glide_ends()
    {
        using var window = new TestWindow(960, 540, Seeded, sharp: true);
        using var replay = new ReplayViewModel(window.Host);
        window.Show(new ReplayView { DataContext = replay });
        Location island = Place(TerrainDictionary.TerrainID.TropicalIsland);
        PlayToFirstFrame(window, replay, island, GreatBattleAt(island));

        // The new size settles a few frames after the camera begins the second glide: the first is to a view that every
        // painter paints as it begins.
        float lead = Resizing.SettlingTime - (5 * FrameClock.FrameTime);
        while (replay.Display.CurrentScene < 1 || replay.Display.LerpTimer > 0 || replay.Display.Timer > lead)
        {
            Draw();
        }

        // Of every frame drawn from the resize on, the one in which the new painter takes over among them, none may wait for a
        // plate. The clock's step may: the fixture waits there for work on other threads, which in play the frames never do.
        window.Resize(1600, 900);
        StagePainter painter = replay.Painter!;
        int waitedBefore = painter.FramesThatWaited;
        bool? tookOverInGlide = null;
        for (int after = 0; replay.IsShowing && (tookOverInGlide is null || replay.Display.LerpTimer > 0 || after < 5);)
        {
            window.Step();
            window.Capture().Dispose();
            if (tookOverInGlide is null && replay.Painter?.BakedSize?.Width >= 1599)
            {
                tookOverInGlide = replay.Display.LerpTimer > 0;
            }
            else if (tookOverInGlide is not null && replay.Display.LerpTimer <= 0)
            {
                after++;
            }
        }

        Assert.True(tookOverInGlide, "The painter took over after the glide.");
        Assert.Equal(waitedBefore, painter.FramesThatWaited);

        void Draw()
        {
            window.Step();
            window.Capture().Dispose();
        }
    }

    /// <summary>Skipped behind the curtain, the replay gives up the scenery still being painted for it without waiting.</summary>
    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_skip_button_closes_the_replay_at_once(bool behindCurtain)
    {
        using var window = new TestWindow(960, 540, Seeded, sharp: true);
        using var replay = new ReplayViewModel(window.Host);
        window.Show(new ReplayView { DataContext = replay });
        Location city = Place(TerrainDictionary.TerrainID.Urban);
        if (behindCurtain)
        {
            replay.Play(city, GreatBattleAt(city));
            window.Step();
        }
        else
        {
            PlayToFirstFrame(window, replay, city, GreatBattleAt(city));
        }

        Assert.Contains("Saipan", window.Texts);
        Assert.Equal(!behindCurtain, replay.Painter?.IsReady);

        window.Click("Skip");

        Assert.False(replay.IsShowing);
        Assert.Empty(window.Visible<StageControl>());
        Assert.True(window.Host.Clock.IsIdle);
    }

    /// <summary>
    /// The window draws each frame after the next is recorded, so the last is drawn once the replay has closed: it is still
    /// filled in bands, and the pixels go once the window is done with it.
    /// </summary>
    [AvaloniaFact]
    public void A_replay_keeps_its_frames_pixels_until_the_window_is_done_with_its_last_frame()
    {
        using var window = new TestWindow(960, 540, Seeded, sharp: true);
        using var replay = new ReplayViewModel(window.Host);
        window.Show(new ReplayView { DataContext = replay });
        Location island = Place(TerrainDictionary.TerrainID.TropicalIsland);
        PlayToFirstFrame(window, replay, island, GreatBattleAt(island));
        StagePainter painter = replay.Painter!;
        for (int frame = 0; frame < 3; frame++)
        {
            window.Step();
            window.Capture().Dispose();
        }

        bool heldWhileShown = painter.Bands.HoldsPixels;
        window.Click("Skip");
        window.Capture().Dispose();

        Assert.True(heldWhileShown);
        Assert.False(painter.Bands.HoldsPixels);
    }

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_place_on_the_coast_has_sea_beside_it(bool landLocked)
    {
        using var window = new TestWindow(960, 540, Seeded, sharp: true);
        using var replay = new ReplayViewModel(window.Host);
        window.Show(new ReplayView { DataContext = replay });

        PlayToFirstFrame(window, replay, Place(TerrainDictionary.TerrainID.Steppe, landLocked), new AAR(GameLog.Off));
        window.Wait(0.5f);

        SKColor foreground = window.ColourAt(new Point(300, 500));
        Assert.Equal(landLocked, foreground.Green > foreground.Blue);
    }

    /// <summary>
    /// Nothing was prepared for the replay, so it waits behind a curtain, in frames that keep coming, for its first view
    /// to be painted; its time starts only then, and the curtain lifts over a few frames.
    /// </summary>
    [AvaloniaFact]
    public void A_replay_without_prepared_scenery_opens_behind_a_curtain_and_loses_none_of_its_time()
    {
        using var window = new TestWindow(960, 540, Seeded, sharp: true);
        using var replay = new ReplayViewModel(window.Host);
        window.Show(new ReplayView { DataContext = replay });
        Location island = Place(TerrainDictionary.TerrainID.TropicalIsland);

        replay.Play(island, GreatBattleAt(island));
        List<(SoundSource Source, Playback Clip)> cued =
            [
                .. window.Host.Sound.Sources
                    .Where(source => source.Current is not null)
                    .Select(source => (source, source.Current!)),
            ];
        bool heardAtOnce = window.Host.Sound.Sources.Any(source => source.IsPlaying);
        window.Step();
        SKColor curtain = window.ColourAt(new Point(480, 400));
        bool heardBehindCurtain = window.Host.Sound.Sources.Any(source => source.IsPlaying);
        window.Step();
        SKColor lifting = window.ColourAt(new Point(480, 400));
        window.Wait(1);
        SKColor stage = window.ColourAt(new Point(480, 400));

        // The sound of the ground battle waits with the picture, and then plays on from its start.
        Assert.NotEmpty(cued);
        Assert.False(heardAtOnce || heardBehindCurtain);
        Assert.All(cued, sound => Assert.True(sound.Source.IsPlaying && sound.Source.Current == sound.Clip));

        Assert.True(replay.Painter?.IsReady);
        Assert.Equal(ActionDisplay.DisplayTimePerScene - 1, replay.Display.Timer, tolerance: 2 * FrameClock.FrameTime);
        Assert.NotEqual(curtain, lifting);
        Assert.NotEqual(lifting, stage);
        Assert.InRange(Distance(lifting, stage), 1, Distance(curtain, stage) - 1);
    }

    /// <summary>The curtain goes on lifting through a resize, stretched with the frames that it lifts from.</summary>
    [AvaloniaFact]
    public void A_replay_resized_as_its_curtain_lifts_goes_on_lifting()
    {
        using var window = new TestWindow(960, 540, Seeded, sharp: true);
        using var replay = new ReplayViewModel(window.Host);
        window.Show(new ReplayView { DataContext = replay });
        Location island = Place(TerrainDictionary.TerrainID.TropicalIsland);
        replay.Play(island, GreatBattleAt(island));
        while (replay.Painter?.IsReady != true)
        {
            window.Step();
        }

        var point = new Point(480, 400);
        window.Resize(1100, 620);
        SKColor lifting = window.ColourAt(point);
        Assert.True(replay.Painter.IsLifting);
        Assert.Equal(960, replay.Painter.BakedSize?.Width ?? 0, tolerance: 1);
        window.Wait(1);
        Assert.False(replay.Painter.IsLifting);

        Assert.InRange(Distance(lifting, window.ColourAt(point)), 40, int.MaxValue);
    }

    /// <summary>
    /// The curtain keeps the clock's time: the window may draw a frame again whenever anything else on it changes.
    /// </summary>
    [AvaloniaFact]
    public void A_curtain_drawn_again_without_a_frame_of_the_clock_fades_no_further()
    {
        using var window = new TestWindow(960, 540, Seeded, sharp: true);
        using var replay = new ReplayViewModel(window.Host);
        window.Show(new ReplayView { DataContext = replay });
        Location island = Place(TerrainDictionary.TerrainID.TropicalIsland);

        replay.Play(island, GreatBattleAt(island));
        window.Step();
        StageControl stage = Assert.Single(window.Visible<StageControl>());
        SKColor first = window.ColourAt(new Point(480, 400));
        List<SKColor> again = [];
        for (int frame = 0; frame < 4; frame++)
        {
            stage.InvalidateVisual();
            again.Add(window.ColourAt(new Point(480, 400)));
        }

        Assert.False(replay.Painter?.IsReady);
        Assert.All(again, colour => Assert.Equal(first, colour));
    }

    /// <summary>
    /// Nothing is drawn in a hidden window, and a replay played there bakes for the size that its frames last had.
    /// </summary>
    [AvaloniaFact]
    public void A_replay_that_is_never_drawn_still_plays_through()
    {
        using var window = new TestWindow(960, 540, Seeded, sharp: true);
        using var replay = new ReplayViewModel(window.Host);
        window.Show(new ReplayView { DataContext = replay });
        Location island = Place(TerrainDictionary.TerrainID.TropicalIsland);
        PlayToFirstFrame(window, replay, island, GreatBattleAt(island));
        replay.Skip();

        window.Show(new Avalonia.Controls.Border());
        replay.Play(island, new AAR(GameLog.Off));
        window.Wait(ActionDisplay.DisplayTimePerScene + 1);

        Assert.False(replay.IsShowing);
        Assert.True(window.Host.Clock.IsIdle);
    }

    /// <summary>
    /// A replay whose frame failed has nothing left to show: it closes into its page at the next frame of the clock, rather
    /// than leave the screen still until the player skips, and the failure is told once, however often the window drew the
    /// failed frame until then.
    /// </summary>
    [AvaloniaFact]
    public void A_replay_whose_frame_failed_closes_into_its_page_and_is_told_once()
    {
        var errors = new Errors();
        using var window = new TestWindow(960, 540, Seeded, sharp: true, log: new GameLog(errors));
        using var replay = new ReplayViewModel(window.Host);
        window.Show(new ReplayView { DataContext = replay });
        Location island = Place(TerrainDictionary.TerrainID.TropicalIsland);
        PlayToFirstFrame(window, replay, island, GreatBattleAt(island));
        StagePainter painter = Assert.IsType<StagePainter>(replay.Painter);

        // As the render thread does on each redraw of a frame that failed.
        painter.Fail(new InvalidOperationException("A band failed"));
        painter.Fail(new InvalidOperationException("A band failed"));
        window.Step();

        Assert.False(replay.IsShowing);
        Assert.False(replay.HidesPage);
        Assert.True(window.Host.Clock.IsIdle);
        var patience = Stopwatch.StartNew();
        while (errors.Count == 0 && patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(10);
        }

        Thread.Sleep(100);
        Assert.Equal(1, errors.Count);
    }

    /// <summary>
    /// A frame whose pixels can't be had fails in the window's render pass, where nothing would catch it: the window would
    /// stop painting and the replay would never close. Here a view scaled far beyond the memory of the machine asks for
    /// such a frame. The replay closes into its page at the next frame of the clock, the failure is told, and the window
    /// goes on painting.
    /// </summary>
    [AvaloniaFact]
    public void A_replay_whose_frame_fails_in_the_render_pass_closes_into_its_page_and_the_window_still_paints()
    {
        var errors = new Errors();
        using var window = new TestWindow(960, 540, Seeded, sharp: true, log: new GameLog(errors));
        using var replay = new ReplayViewModel(window.Host);
        var view = new ReplayView { DataContext = replay, Background = Brushes.Magenta };
        window.Show(view);
        Location island = Place(TerrainDictionary.TerrainID.TropicalIsland);
        PlayToFirstFrame(window, replay, island, GreatBattleAt(island));
        Assert.True(replay.Painter?.IsReady);

        // Some 180 GB of pixels a frame.
        view.RenderTransform = new ScaleTransform(300, 300);
        window.Step();
        window.Step();

        Assert.False(replay.IsShowing);
        Assert.False(replay.HidesPage);
        view.RenderTransform = null;
        using SKBitmap after = window.Capture();
        Assert.Contains(SKColors.Magenta, after.Pixels);
        var patience = Stopwatch.StartNew();
        while (errors.Count == 0 && patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(10);
        }

        Assert.True(errors.Count > 0);
    }

    private static int Distance(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue);

    private static void PlayToFirstFrame(TestWindow window, ReplayViewModel replay, Location place, AAR report)
    {
        replay.Play(place, report);
        for (int step = 0; step < 3 && replay.Painter?.IsReady != true; step++)
        {
            window.Step();
        }
    }

    private static Location Place(TerrainDictionary.TerrainID terrain, bool landLocked = false) =>
        new() { Name = "Saipan", TerrainTypeID = terrain, LandLocked = landLocked };

    private static void AssertNothingShowsThrough(TestWindow window)
    {
        using SKBitmap frame = window.Capture();
        Assert.DoesNotContain(SKColors.Magenta, frame.Pixels);
    }

    /// <summary>Both sides in every role, with every fate, so that every effect is drawn.</summary>
    private static AAR GreatBattleAt(Location place)
    {
        var places = new LocationManager([place], GameLog.Off);
        var units = new UnitManager(places, new GameCalendar(6, 1944), new ForceRules("Test"), new GameRandom(1), GameLog.Off);
        var report = new AAR(GameLog.Off);
        int index = 0;
        foreach (int nation in (int[])[Nations.JAPAN, Nations.US])
        {
            foreach (int role in (int[])[ROLE_CAP, ROLE_NAVALSTRIKE, ROLE_KAMIKAZE, ROLE_STRIKE, ROLE_NUCLEARSTRIKE])
            {
                var squadron = new Squadron(
                    units.Context, place, nation, AircraftDictionary.AcType[nation == Nations.JAPAN ? 1 : 4]);
                report.AddInvolvedSquadron(squadron, index++, role, FATE_SUCCESS);
                report.AddInvolvedSquadron(squadron, index++, role, FATE_LOSS);
            }

            var fleet = new TaskForce(units.Context, place, nation);
            int[] classes = [WarshipType.BATTLESHIP, WarshipType.DESTROYER, WarshipType.SUBMARINE];
            fleet.Ships.AddRange(classes.Select(ReplayDriver.Ship));
            report.AddInvolvedTaskForce(fleet, nation, attack: true, bombard: true, merchantAttack: true);
            report.AddInvolvedTaskForceLosses(ReplayDriver.Ship(WarshipType.CARRIER), nation);
            var division = new Division(units.Context, place, nation, DivisionDictionary.DvnType[6])
            {
                Strength = 9000,
                Armour = 60,
                Guns = 200,
            };
            report.AddInvolvedDivision(
                division, nation == Nations.US ? ActionDisplayDivision.ROLE_ATTACKING : ActionDisplayDivision.ROLE_DEFENDING);
            report.AddInvolvedDivision(division, ActionDisplayDivision.ROLE_LANDING);
        }

        return report;
    }

    /// <summary>Counts the errors written to the log.</summary>
    private sealed class Errors : ILogger
    {
        private int count;

        public int Count => Volatile.Read(ref count);

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (logLevel == LogLevel.Error)
            {
                Interlocked.Increment(ref count);
            }
        }
    }
}
