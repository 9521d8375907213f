/*
 * Checks that Scenery can prepare a replay's set from the battle report alone, and that it hands
 * the set to the right replay, gives it up for another and reports failures nobody saw. BattleAt
 * builds a report, Prepare starts work on it, and Take returns the Work whose Set holds the
 * backdrop, the cast and perhaps an Opening. These tests mostly take with no pixel size, and then
 * only a prepared set brings an Opening, which is how they tell the two apart. Taken and Pixels do
 * the waiting and the comparing.
 */
using Brasswake.Art.Ships;
using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Reports;
using Brasswake.Replay.Drawing;
using Brasswake.Tests.Fixtures;
using SkiaSharp;
using static Brasswake.Core.Map.TerrainDictionary;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;

namespace Brasswake.Tests.Replay.Drawing;

public sealed class SceneryTests
{
    private static readonly SKSize Window = new(480, 270);

    /// <summary>What the replay makes of a report must be foreseen from the report alone, or the work is thrown away.</summary>
    [Theory]
    [InlineData(TerrainID.Jungle, false, "strike")]
    [InlineData(TerrainID.Steppe, true, "troops")]
    [InlineData(TerrainID.Steppe, true, "ships,naval strike")]
    [InlineData(TerrainID.Urban, true, "landing")]
    [InlineData(TerrainID.TropicalIsland, false, "strike,ships,troops,landing")]
    public async Task A_replay_opens_on_the_backdrop_painted_for_it_beforehand(
        TerrainID terrain, bool landLocked, string fighting)
    {
        // The place is handed to the report, to Prepare and to Take as one object, and the replay
        // below is made of the report's own records, so both sides describe the same battle.
        var place = new Location { Name = "Saipan", TerrainTypeID = terrain, LandLocked = landLocked };
        AAR report = BattleAt(place, fighting.Split(','));
        using var scenery = new Scenery(Unexpected);
        scenery.Prepare(place, report, Window);
        await scenery.Prepared.WaitAsync(TestContext.Current.CancellationToken);
        using var replay = new ReplayDriver(
            [.. report.InvolvedSquadron, .. report.InvolvedDivision, .. report.InvolvedTaskForce]);

        using Scenery.Set prepared = await Taken(scenery, place, replay);
        using Scenery.Set unprepared = await Taken(new Scenery(Unexpected), place, replay, pixels: null);

        Opening opening = Assert.IsType<Opening>(prepared.Opening);
        // The opening has to suit both the frame size given to Prepare and the scene that the
        // replay really starts on, which Prepare had to work out from the report.
        Assert.True(opening.Fits(Window, replay.Display.ShowScene));
        var view = new Projection(Window, replay.Display.ActionCamera);
        using SKImage expected = unprepared.Backdrop.Paint(
            view.Area, view.PixelsPerUnit, cancellation: TestContext.Current.CancellationToken);
        // The expected picture comes from a Scenery that prepared nothing and worked from the
        // replay itself. Equal pixels thus show that the report alone led to the same backdrop, at
        // the same camera view.
        Assert.Equal(Pixels(canvas => canvas.DrawImage(expected, 0, 0)), Pixels(canvas => opening.Plates.Draw(canvas, view)));
    }

    [Fact]
    public async Task A_prepared_set_goes_to_its_own_replay_and_is_given_up_for_another()
    {
        var island = new Location { Name = "Saipan", TerrainTypeID = TerrainID.TropicalIsland };
        var city = new Location { Name = "Manila", TerrainTypeID = TerrainID.Urban };
        AAR strike = BattleAt(island, ["strike"]);
        using var scenery = new Scenery(Unexpected);
        scenery.Prepare(island, strike, Window);
        await scenery.Prepared.WaitAsync(TestContext.Current.CancellationToken);
        using var replay = new ReplayDriver([.. strike.InvolvedSquadron]);

        Scenery.Work own = scenery.Take(island, replay.Display, pixels: null);
        // The first set has been taken, so a second is prepared for the city to turn away. The
        // order of the next two calls matters: the island is asked for last, and gets no opening
        // because the city's replay has already made Scenery give its preparation up.
        scenery.Prepare(island, strike, Window);
        Scenery.Work other = scenery.Take(city, replay.Display, pixels: null);
        Scenery.Work fresh = scenery.Take(island, replay.Display, pixels: null);
        using Scenery.Set ownSet = own.Result();
        using Scenery.Set otherSet = await other.Set;
        using Scenery.Set freshSet = await fresh.Set;

        Assert.NotNull(ownSet.Opening);
        Assert.Null(otherSet.Opening);
        Assert.Null(freshSet.Opening);
    }

    /// <summary>
    /// A player who hurries on is handed the work in progress, and it finishes at once rather than after a pause.
    /// </summary>
    [Fact]
    public async Task A_replay_started_early_takes_the_set_still_being_prepared_for_it()
    {
        var island = new Location { Name = "Saipan", TerrainTypeID = TerrainID.TropicalIsland };
        AAR strike = BattleAt(island, ["strike"]);
        using var scenery = new Scenery(Unexpected);
        // The replay is built before Prepare, so that only Take stands between the start of the
        // work and the check that it is still unfinished.
        using var replay = new ReplayDriver([.. strike.InvolvedSquadron]);

        scenery.Prepare(island, strike, Window);
        Scenery.Work early = scenery.Take(island, replay.Display, pixels: null);

        Assert.False(early.Set.IsCompleted);
        using Scenery.Set set = await early.Set.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        // No size was given to Take, so an opening can only have come from the work begun by
        // Prepare.
        Assert.NotNull(set.Opening);
    }

    /// <summary>
    /// The stage is set on the window's thread, so every ship that may come on it is drawn beforehand, even for a replay whose
    /// frames were of no known size.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_set_comes_with_its_ships_drawn_whether_or_not_the_size_of_its_frames_was_known(bool sized)
    {
        var place = new Location { Name = "Saipan", TerrainTypeID = TerrainID.TropicalIsland };
        AAR report = BattleAt(place, ["ships", "landing"]);
        using var replay = new ReplayDriver([.. report.InvolvedDivision, .. report.InvolvedTaskForce]);

        using Scenery.Set set = await Taken(new Scenery(Unexpected), place, replay, sized ? Window : null);

        ActionDisplayTaskForce fleet = Assert.Single(report.InvolvedTaskForce);
        // Ships are looked up by type and side, so a ship drawn for the wrong team would not
        // count.
        Assert.All(fleet.Ships, ship => Assert.True(set.Cast.Holds(ship.Type, fleet.Team)));
        // The report has a fleet on one side only, yet the auxiliary craft must be there for both.
        Assert.All(
            Enum.GetValues<Auxiliary>(),
            craft => Assert.True(set.Cast.Holds(craft, Teams.AXIS) && set.Cast.Holds(craft, Teams.ALLIED)));
    }

    /// <summary>
    /// A preparation given up by cancellation is no fault; one that fails is, even if no replay ever wanted it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_preparation_that_fails_unseen_is_reported_and_one_given_up_is_not(bool fails)
    {
        var island = new Location { Name = "Saipan", TerrainTypeID = TerrainID.TropicalIsland };
        AAR strike = BattleAt(island, ["strike"]);
        // Completed by the first failure reported; TrySetResult ignores later ones rather than
        // throw on the thread that reports them.
        var reported = new TaskCompletionSource<Exception>();
        using var scenery = new Scenery(failure => reported.TrySetResult(failure));

        // No window has a negative size, and the preparation throws on one.
        scenery.Prepare(island, strike, fails ? new SKSize(-480, -270) : Window);
        if (fails)
        {
            // Waiting here makes sure that the work has failed before it is discarded; otherwise
            // Discard might cancel it first. Seeing the failure through Prepared does not count as
            // a replay having seen it, so it must still be reported.
            await Assert.ThrowsAnyAsync<Exception>(() => scenery.Prepared);
        }

        scenery.Discard();

        // A failure has up to 30 seconds to be reported, and the wait ends as soon as it is.
        // Silence can only be shown by waiting it out, so the case without a failure always takes
        // its full second.
        Task patience = Task.Delay(TimeSpan.FromSeconds(fails ? 30 : 1), TestContext.Current.CancellationToken);
        Task first = await Task.WhenAny(reported.Task, patience);
        Assert.Equal(fails, first == reported.Task);
    }

    private static void Unexpected(Exception failure) => Assert.Fail($"A preparation failed: {failure}");

    /// <summary>
    /// Waits for the set before asking for the result, and leaves its disposal to the caller.
    /// Cancelling the test ends the wait, not the work. The default for pixels is null, meaning an
    /// unknown size, and not an empty size.
    /// </summary>
    private static async Task<Scenery.Set> Taken(Scenery scenery, Location place, ReplayDriver replay, SKSize? pixels = default)
    {
        Scenery.Work work = scenery.Take(place, replay.Display, pixels);
        await work.Set.WaitAsync(TestContext.Current.CancellationToken);
        return work.Result();
    }

    /// <summary>
    /// Draws on a surface of the window's size and returns its bytes as text, so that two drawings
    /// are equal only if every byte is.
    /// </summary>
    private static string Pixels(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Window.Width, (int)Window.Height));
        draw(surface.Canvas);
        using SKImage image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return Convert.ToBase64String(bitmap.Bytes);
    }

    /// <summary>
    /// Builds a report from real units at the place, one kind of fighting for each name. Names are
    /// matched whole, so "ships,naval strike" gives a fleet and a naval strike but no plain strike.
    /// They are not trimmed either: a space after a comma in the test data would make a name that
    /// matches nothing and adds nothing.
    /// </summary>
    private static AAR BattleAt(Location place, string[] fighting)
    {
        var places = new LocationManager([place], GameLog.Off);
        var units = new UnitManager(places, new GameCalendar(6, 1944), new ForceRules("Test"), new GameRandom(1), GameLog.Off);
        var report = new AAR(GameLog.Off);
        if (fighting.Contains("strike"))
        {
            var squadron = new Squadron(units.Context, place, Nations.US, AircraftDictionary.AcType[4]);
            report.AddInvolvedSquadron(squadron, 0, ROLE_STRIKE, FATE_SUCCESS);
        }

        if (fighting.Contains("naval strike"))
        {
            var squadron = new Squadron(units.Context, place, Nations.US, AircraftDictionary.AcType[4]);
            report.AddInvolvedSquadron(squadron, 1, ROLE_NAVALSTRIKE, FATE_SUCCESS);
        }

        if (fighting.Contains("ships"))
        {
            var fleet = new TaskForce(units.Context, place, Nations.JAPAN);
            fleet.Ships.Add(ReplayDriver.Ship());
            report.AddInvolvedTaskForce(fleet, 0, attack: false, bombard: false, merchantAttack: false);
        }

        // Made whatever the fighting, but reported only for troops or a landing. With both, the
        // same division is reported twice, once attacking and once landing.
        var division = new Division(units.Context, place, Nations.US, DivisionDictionary.DvnType[6]) { Strength = 9000 };
        if (fighting.Contains("troops"))
        {
            report.AddInvolvedDivision(division, ActionDisplayDivision.ROLE_ATTACKING);
        }

        if (fighting.Contains("landing"))
        {
            report.AddInvolvedDivision(division, ActionDisplayDivision.ROLE_LANDING);
        }

        return report;
    }
}
