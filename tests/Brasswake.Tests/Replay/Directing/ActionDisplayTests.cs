/*
 * Plays whole replays through a ReplayDriver, which is given the squadrons, divisions and task
 * forces of a turn and moves time on by Wait. The display picks the scenes that the reports call
 * for and shows them in order, three seconds each, with a camera glide between them. The tests
 * read the display's scene, timer, camera, aircraft and flak along with the audio sources. Several
 * stop one Frame before a limit and then step over it, to pin down the exact moment.
 */
using System.Numerics;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn.Reports;
using Brasswake.Replay.Directing;
using Brasswake.Tests.Fixtures;
using static Brasswake.Core.Turn.Reports.ActionDisplayDivision;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;
using static Brasswake.Tests.Fixtures.ReplayDriver;

namespace Brasswake.Tests.Replay.Directing;

public sealed class ActionDisplayTests
{
    /// <summary>
    /// Scenes 1 and 2 are split by the side that attacks shipping, so an interceptor belongs to the
    /// enemy's scene: Allied interceptors join the Axis strike in scene 1. Strikes on land, their
    /// interceptors and recon share scene 4 for both sides.
    /// </summary>
    [Theory]
    [InlineData(ROLE_CAP, Teams.ALLIED, 0)]
    [InlineData(ROLE_NAVALSTRIKE, Teams.AXIS, 1)]
    [InlineData(ROLE_KAMIKAZE, Teams.AXIS, 1)]
    [InlineData(ROLE_INTERCEPT_NAVALSTRIKE, Teams.ALLIED, 1)]
    [InlineData(ROLE_NAVALSTRIKE, Teams.ALLIED, 2)]
    [InlineData(ROLE_INTERCEPT_NAVALSTRIKE, Teams.AXIS, 2)]
    [InlineData(ROLE_STRIKE, Teams.AXIS, 4)]
    [InlineData(ROLE_NUCLEARSTRIKE, Teams.ALLIED, 4)]
    [InlineData(ROLE_INTERCEPT_STRIKE, Teams.AXIS, 4)]
    [InlineData(ROLE_RECON, Teams.ALLIED, 4)]
    public void A_squadron_calls_for_the_scene_of_its_role_and_side(int role, int team, int scene)
    {
        using var driver = new ReplayDriver(Squadron(role, team));

        Assert.Equal(scene, driver.Display.CurrentScene);
        Assert.Single(driver.Display.ShowScene, shown => shown);
        Assert.Equal(StageLayout.CameraPosition[scene], driver.Display.ActionCamera);
    }

    [Fact]
    public void Landings_show_their_own_craft_and_raiders_the_other_sides_shipping()
    {
        // The landing calls for scene 3 alone; the Allied raid adds no scene of its own but puts
        // Axis shipping on show.
        using var driver = new ReplayDriver(Division(ROLE_LANDING, Teams.ALLIED), TaskForce(Teams.ALLIED, [], raid: true));
        ActionDisplay display = driver.Display;

        Assert.Equal([false, false, false, true, false], display.ShowScene);
        Assert.Equal((false, true), (display.ShowsLanding(Teams.AXIS), display.ShowsLanding(Teams.ALLIED)));
        Assert.Equal((true, false), (display.ShowsShipping(Teams.AXIS), display.ShowsShipping(Teams.ALLIED)));
    }

    [Fact]
    public void The_camera_glides_past_unshown_scenes_and_aircraft_wait_for_it()
    {
        // These call for scenes 1 and 4, so 2 and 3 must be passed over.
        using var driver = new ReplayDriver(Squadron(ROLE_NAVALSTRIKE, Teams.AXIS), Squadron(ROLE_RECON, Teams.AXIS));
        ActionDisplay display = driver.Display;

        // The timer comes to exactly 0 here, which must not be taken for the end.
        driver.Wait(3);
        Assert.Equal((4, 3f), (display.CurrentScene, display.Timer));

        driver.Wait(0.125f);
        // The glide takes half a second and is eased by 3t² − 2t³: after 0.125 s t is 0.25, which
        // gives 0.1875 − 0.03125 = 0.15625.
        Vector2 expected = Vector2.Lerp(StageLayout.CameraPosition[1].Position, StageLayout.CameraPosition[4].Position, 0.15625f);
        Assert.Equal(0, Vector2.Distance(expected, display.ActionCamera.Position), 1e-4);
        // Only the strike aircraft is there, as the recon aircraft appears once the glide is over.
        Assert.Single(display.Aircraft);

        driver.Wait(0.375f);
        Assert.Equal([1, 4], display.Aircraft.Select(aircraft => aircraft.Scene));

        // The glide counts towards the second scene's three seconds, so 2.5 s of them are left.
        driver.Wait(2.5f - Frame);
        Assert.True(display.Playing);
        driver.Wait(Frame);
        Assert.False(display.Playing);
    }

    [Fact]
    public void A_replay_without_a_scene_lasts_one_scene_and_shows_none_of_the_last_ones_flak()
    {
        // This first replay has a strike over 400 guns and so ends with flak, which must not leak
        // into the next one.
        using var driver = new ReplayDriver(Squadron(ROLE_STRIKE, Teams.AXIS), Division(ROLE_DEFENDING, guns: 400));
        driver.Wait(3);

        driver.Play(Division(ROLE_DEFENDING, guns: 400));
        driver.Wait(3 - Frame);

        // A current scene equal to Scenes.Count is one past the last index and stands for no
        // scene.
        Assert.Equal(
            (true, Scenes.Count, 0), (driver.Display.Playing, driver.Display.CurrentScene, driver.Display.GroundFlak));
        driver.Wait(Frame);
        Assert.False(driver.Display.Playing);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3.1f)]
    public void Skipping_ends_the_replay_in_silence_and_the_next_one_starts_afresh(float skipAfter)
    {
        using var driver = new ReplayDriver(Squadron(ROLE_CAP, Teams.AXIS), Division(ROLE_ATTACKING));
        driver.Wait(skipAfter);
        Assert.True(driver.Audio.GroundCombatAudio.IsPlaying);

        driver.Display.SkipActionDisplay();
        driver.Wait(Frame);
        Assert.True(driver.Display.Timer < 0);
        Assert.DoesNotContain(driver.Audio.AircraftAudio.Append(driver.Audio.GroundCombatAudio), source => source.IsPlaying);

        driver.Play(Squadron(ROLE_NAVALSTRIKE, Teams.ALLIED));
        driver.Wait(Frame);
        // The camera stands at scene 2 after a single frame, with no glide from where the skipped
        // replay left it.
        Assert.Equal(StageLayout.CameraPosition[2], driver.Display.ActionCamera);
        Assert.Single(driver.Display.Aircraft);
    }

    /// <summary>
    /// The strength rises only above 50, 120 and 300 guns, so each limit itself still belongs to
    /// the lower step. Recon and nuclear strikes draw no flak, even in the same scene with 301
    /// guns.
    /// </summary>
    [Theory]
    [InlineData(ROLE_STRIKE, 50, 0)]
    [InlineData(ROLE_STRIKE, 51, 1)]
    [InlineData(ROLE_INTERCEPT_STRIKE, 120, 1)]
    [InlineData(ROLE_STRIKE, 121, 2)]
    [InlineData(ROLE_STRIKE, 300, 2)]
    [InlineData(ROLE_STRIKE, 301, 3)]
    [InlineData(ROLE_RECON, 301, 0)]
    [InlineData(ROLE_NUCLEARSTRIKE, 301, 0)]
    public void Flak_grows_with_the_guns_of_both_sides(int role, int guns, int strength)
    {
        // The guns are split between the sides so that only their sum passes a limit: 51 is 41 and
        // 10, and 301 is 291 and 10.
        using var driver = new ReplayDriver(
            Squadron(role, Teams.AXIS),
                Division(ROLE_DEFENDING, Teams.ALLIED, guns - 10), Division(ROLE_DEFENDING, Teams.AXIS, 10));

        driver.Wait(Frame);

        Assert.Equal((strength, strength > 0), (driver.Display.GroundFlak, driver.Audio.FlakAudio.IsPlaying));
    }

    [Fact]
    public void Squadrons_beyond_the_thousandth_are_left_out()
    {
        using var driver = new ReplayDriver([.. Enumerable.Repeat<ActionDisplaySquadron>(Squadron(ROLE_CAP, Teams.AXIS), 1005)]);

        driver.Wait(Frame);

        Assert.Equal(1000, driver.Display.Aircraft.Count());
        // The number of engines heard does not grow with the number of aircraft.
        Assert.Equal(3, driver.Audio.AircraftAudio.Count(source => source.IsPlaying));
    }
}
