/*
 * Checks which warships a replay puts on its stage, in what order and slots, and when a lost one
 * sinks. Each test builds report records with the static helpers of ReplayDriver, hands them to a
 * new driver and reads the ships from Display.DisplayShSh, whose order counts in the comparisons.
 * The last test also runs the replay forward, and its two waits must keep their order.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Turn.Reports;
using Brasswake.Platform.Sound;
using Brasswake.Replay.Directing;
using Brasswake.Tests.Fixtures;
using static Brasswake.Tests.Fixtures.ReplayDriver;

namespace Brasswake.Tests.Replay.Directing;

public sealed class ShipTests
{
    /// <summary>
    /// Thirteen ships are offered, one more than the longest row has slots, so the cut is checked
    /// along with the order. A leaving Axis division costs the ships slots 5, 7 and 10, and a
    /// landing Allied one slots 2, 7 and 10, which leaves nine; a defending one costs none.
    /// </summary>
    [Theory]
    [InlineData(Teams.AXIS, ActionDisplayDivision.ROLE_DEFENDING, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(Teams.AXIS, ActionDisplayDivision.ROLE_LEAVING, new[] { 0, 1, 2, 3, 4, 6, 8, 9, 11 })]
    [InlineData(Teams.ALLIED, ActionDisplayDivision.ROLE_LANDING, new[] { 0, 1, 3, 4, 5, 6, 8, 9, 11 })]
    public void Warships_leave_room_for_their_sides_transports(int team, int divisionRole, int[] slots)
    {
        Ship[] ships = [.. Enumerable.Range(0, 13).Select(_ => Ship())];

        using var driver = new ReplayDriver(TaskForce(team, ships), Division(divisionRole, team));

        Assert.Equal(
            slots.Select(slot => StageLayout.ShipSlots(team)[slot]), driver.Display.DisplayShSh.Select(ship => ship.Position));
    }

    [Fact]
    public void The_biggest_ships_come_first_and_each_comes_once_with_its_first_record()
    {
        // Identity makes a ship the same one, so both task forces must hold this very object. Five
        // entries go in (shared twice, lost twice, one battleship) and three come out.
        Ship shared = Ship();
        Ship lost = Ship();
        ActionDisplayTaskForce first = TaskForce(Teams.AXIS, [shared], attack: true);
        first.ShipLosses.AddRange([lost, lost]);

        using var driver = new ReplayDriver(first, TaskForce(Teams.AXIS, [shared, Ship(WarshipType.BATTLESHIP)], bombard: true));

        Assert.Equal(
            [
                (WarshipType.BATTLESHIP, false, true, ActionDisplayShip.FATE_OK),
                (WarshipType.DESTROYER, true, false, ActionDisplayShip.FATE_OK),
                (WarshipType.DESTROYER, true, false, ActionDisplayShip.FATE_SUNK),
            ],
            driver.Display.DisplayShSh.Select(ship => (ship.Type.Class, ship.AttackMode, ship.BombardMode, ship.Fate)));
    }

    [Theory]
    [InlineData(Teams.ALLIED, false, 1)]
    [InlineData(Teams.AXIS, false, 2)]
    [InlineData(Teams.ALLIED, true, 3)]
    public void A_lost_ship_sinks_under_air_attack_unless_it_has_still_to_fight(int team, bool fought, int scene)
    {
        ActionDisplayTaskForce taskForce = TaskForce(team, [], attack: fought);
        // The ship is listed among the losses alone, so it is the only one on the stage and index
        // 0 finds it.
        taskForce.ShipLosses.Add(Ship());
        using var driver = new ReplayDriver(
            taskForce,
            Squadron(ActionDisplaySquadron.ROLE_NAVALSTRIKE, Teams.AXIS, ActionDisplaySquadron.FATE_ABORT),
            Squadron(ActionDisplaySquadron.ROLE_NAVALSTRIKE, Teams.ALLIED, ActionDisplaySquadron.FATE_ABORT),
            Division(ActionDisplayDivision.ROLE_LEAVING));
        ActionDisplayShip ship = driver.Display.DisplayShSh[0];
        ship.RandomSeed = 99;

        driver.WaitFor(() => ship.State == ActionDisplayShip.STATE_DEAD);
        Assert.Equal((scene, 1.5f), (driver.Display.CurrentScene, driver.Display.Timer));

        driver.WaitFor(() => driver.Display is { CurrentScene: Scenes.SCENE_SURFACE, Timer: < 0.1f });
        // The whole list is compared, so a second sinking sound would fail the test too.
        Assert.Equal(fought ? [Clip.NavalGunsLight, Clip.Sinking] : [Clip.Sinking], driver.Effects.Select(sound => sound.Clip));
    }
}
