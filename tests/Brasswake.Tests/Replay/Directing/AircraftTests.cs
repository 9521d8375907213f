/*
 * Follows single aircraft through a replay: where they start, when they drop bombs, crash, burn or
 * fire, and what effects and sounds that leaves behind. Most tests get an aircraft from Launch,
 * run frames until its state changes, and then check that its Progress has only just passed the
 * expected point. Launch takes a seed, which keeps the random parts the same from run to run.
 */
using System.Numerics;
using Brasswake.Core;
using Brasswake.Core.Forces;
using Brasswake.Platform.Sound;
using Brasswake.Replay.Directing;
using Brasswake.Tests.Fixtures;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;
using static Brasswake.Tests.Fixtures.ReplayDriver;

namespace Brasswake.Tests.Replay.Directing;

public sealed class AircraftTests
{
    /// <summary>
    /// In knots. Squadron builds a Val when no type is given, which the start test relies on.
    /// </summary>
    private const float ValSpeed = 205;

    /// <summary>
    /// The sign of reach picks the side of the camera to start from and that of the speed the way
    /// to fly, so the two sides cross the picture in opposite directions. At 0.01 per knot the Val
    /// moves at 2.05, at −0.0066 at −1.353.
    /// </summary>
    [Theory]
    [InlineData(ROLE_CAP, Teams.AXIS, 0, 1, 0.84f, 3, 0.01f)]
    [InlineData(ROLE_RECON, Teams.ALLIED, 4, -0.5f, 0.42f, 1.2f, -0.0066f)]
    public void Aircraft_start_on_a_slanting_line_through_the_camera(
        int role, int team, int scene, float reach, float scale, float altitude, float speedPerKnot)
    {
        // A second generator with the same seed repeats the draws of Place, so the order must
        // match: first the distance, then the sideways shift.
        var twin = new GameRandom(3);
        float distance = (5 + twin.NextFloat(0, 2)) * reach;
        // 0.8660254 and 0.5 are the cosine and sine of 30 degrees, the slant of the line.
        var expected = new Vector2(10 + twin.NextFloat(-0.8f, 0.8f) - (0.8660254f * distance), 20.25f + (0.5f * distance));

        ActionDisplayAircraft aircraft = AircraftPlacement.Place(
            Squadron(role, team), scene, new Vector2(10, 20), new GameRandom(3));

        Assert.Equal(0, Vector2.Distance(expected, aircraft.Position), 1e-4);
        Assert.Equal((scale, altitude), (aircraft.Scale, aircraft.Altitude));
        Assert.Equal(speedPerKnot * ValSpeed, aircraft.Speed, 1e-4);
    }

    [Theory]
    [InlineData("G4M1 Betty", 230, 3)]
    [InlineData("D3A1 Val", ValSpeed, 1)]
    public void A_bomber_releases_once_with_a_blast_for_every_300_kg(string type, float knots, int bombs)
    {
        using var driver = new ReplayDriver(Squadron(ROLE_STRIKE, Teams.AXIS, type: type));
        ActionDisplayAircraft bomber = driver.Launch(seed: 80);

        driver.WaitFor(() => !bomber.BombsLoaded);
        // Faster bombers release earlier: 0.4 − 230/140 is about −1.24 for the Betty and 0.4 −
        // 205/140 about −1.06 for the Val.
        AssertHasJustPassed(0.4f - (knots / 140), bomber);
        Assert.Equal(0.1f + (0.1f * bombs), Assert.Single(bomber.Effects).Duration, 1e-5);

        driver.Wait(1);
        // Three bombs sound at 0, 0.1 and 0.2 s, and the visible blast of 0.4 s is over by now.
        Assert.Equal(Enumerable.Range(0, bombs).Select(bomb => 0.1f * bomb), driver.Effects.Select(blast => blast.Delay));
        Assert.Empty(bomber.Effects);
    }

    [Theory]
    [InlineData(ROLE_STRIKE)]
    [InlineData(ROLE_KAMIKAZE)]
    [InlineData(ROLE_NUCLEARSTRIKE)]
    public void An_aborted_mission_flies_past_and_does_nothing(int role)
    {
        using var driver = new ReplayDriver(Squadron(role, Teams.AXIS, FATE_ABORT));

        // Just short of the scene's three seconds, so the aircraft is still there to be looked at.
        driver.Wait(2.9f);

        Assert.True(driver.Display.Aircraft.Single() is { BombsLoaded: true, State: ActionDisplayAircraft.STATE_OK });
        Assert.Empty(driver.Effects);
    }

    [Fact]
    public void A_kamikaze_meets_its_shadow_and_leaves_only_its_explosion()
    {
        using var driver = new ReplayDriver(Squadron(ROLE_KAMIKAZE, Teams.AXIS, type: "Ki-43 Oscar"));
        ActionDisplayAircraft kamikaze = driver.Launch(seed: 50);
        // A kamikaze flies 1.4 times as fast as its 286 knots would give.
        Assert.Equal(0.0066f * 286 * 1.4f, kamikaze.Speed, 1e-4);

        driver.WaitFor(() => kamikaze.IsDestroyed);

        AssertHasJustPassed(0.5f, kamikaze);
        Assert.InRange(kamikaze.Altitude, 0, 0.05f);
        Assert.Empty(driver.Display.Aircraft);
        // The explosion belongs to the display and not to the aircraft, so it stays when the
        // aircraft is removed.
        Assert.Equal(EffectKind.KamikazeHit, Assert.Single(driver.Display.TemporaryEffects).Kind);
        Assert.Equal(Clip.Kamikaze, Assert.Single(driver.Effects).Clip);
    }

    [Fact]
    public void The_nuclear_bomb_is_heard_even_when_every_source_is_busy_and_outlasts_the_replay()
    {
        using var driver = new ReplayDriver(Squadron(ROLE_NUCLEARSTRIKE, Teams.ALLIED, type: "B-29 Superfortress"));
        // Fills the whole effect pool, so the bomb is heard only if it may displace another sound.
        Assert.All(driver.Audio.FXAudio, source => source.Play(Clip.Bomb1));
        ActionDisplayAircraft bomber = driver.Launch(seed: 0);

        driver.WaitFor(() => !bomber.BombsLoaded);

        // 310/140 − 4.2 is about −1.99, well before the middle of the picture.
        AssertHasJustPassed((310f / 140) - 4.2f, bomber);
        driver.WaitFor(() => !driver.Display.Playing);
        Assert.Single(driver.Effects, sound => sound.Clip == Clip.Nuclear);
    }

    [Theory]
    [InlineData(Teams.AXIS, -60)]
    [InlineData(Teams.ALLIED, 40)]
    public void A_lost_aircraft_catches_fire_and_noses_over(int team, float steepest)
    {
        // The recon squadron adds a second scene, which keeps the replay running through the three
        // seconds of falling.
        using var driver = new ReplayDriver(Squadron(ROLE_CAP, team, FATE_LOSS, "Ki-43 Oscar"), Squadron(ROLE_RECON, team));
        ActionDisplayAircraft fighter = driver.Launch(seed: 50);

        driver.WaitFor(() => fighter.State == ActionDisplayAircraft.STATE_DEAD);
        AssertHasJustPassed(-1, fighter);
        Assert.Equal(EffectKind.Fire, Assert.Single(fighter.Effects).Kind);

        driver.Wait(3);
        // The sides fly in opposite directions, so their noses drop with opposite signs of Turn.
        Assert.Equal(steepest, fighter.Turn, tolerance: 1);
        Assert.True(fighter.Velocity.Y < 0);
    }

    /// <summary>
    /// Only the first case has both an armed fighter and an enemy in its scene: recon flies in
    /// scene 4, and the Betty does not fire. The single effect also shows that the Catalina does
    /// not shoot back.
    /// </summary>
    [Theory]
    [InlineData("Ki-43 Oscar", ROLE_CAP, true)]
    [InlineData("Ki-43 Oscar", ROLE_RECON, false)]
    [InlineData("G4M1 Betty", ROLE_CAP, false)]
    public void An_armed_fighter_fires_once_at_an_enemy_in_its_own_scene(string type, int enemyRole, bool fires)
    {
        using var driver = new ReplayDriver(
            Squadron(ROLE_CAP, Teams.AXIS, type: type), Squadron(enemyRole, Teams.ALLIED, type: "PBY-5A Catalina"));

        // Two roles in different scenes make a replay of six seconds instead of three; both waits
        // stop just before the end.
        driver.Wait(enemyRole == ROLE_CAP ? 2.9f : 5.9f);

        Assert.Equal(fires ? 1 : 0, driver.Effects.Count());
    }

    /// <summary>
    /// Allows an overshoot of one frame's flight. Abs is needed because Allied speeds are negative
    /// while Progress still grows.
    /// </summary>
    private static void AssertHasJustPassed(float progress, ActionDisplayAircraft aircraft) =>
        Assert.InRange(aircraft.Progress, progress, progress + Math.Abs(aircraft.Speed * Frame));
}
