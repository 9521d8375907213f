/*
 * Checks task forces and their ships: damage and sinking, naming, filling from a catalogue
 * composition, and the limits on raising new ones. Ships enter the unit manager's list as soon as
 * the depot builds them in a task force, so tests can look them up there without adding the task
 * force itself.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Forces.Generation;
using Brasswake.Core.Tests.Fixtures;
using static Brasswake.Core.Tests.Fixtures.Repetition;

namespace Brasswake.Core.Tests.Forces;

public sealed class TaskForceTests
{
    private readonly Depot depot = new();

    [Fact]
    public void A_ship_sinks_only_beyond_its_hit_points_and_then_leaves_its_task_force()
    {
        TaskForce taskForce = depot.NewTaskForce("Yamato-Class");
        Ship ship = taskForce.Ships[0];

        Assert.Equal(29_890.8, ship.EffectiveHP(), 0.1);
        // Damage equal to the hit points leaves the ship afloat; the further single point takes it
        // past them, and ApplyDamage then returns true.
        Assert.False(ship.ApplyDamage(ship.EffectiveHP()));
        Assert.True(ship.ApplyDamage(1));
        Assert.Empty(taskForce.Ships);
        // The sunk ship has left its task force's list but stays in the manager's, and still
        // points back to the task force it belonged to.
        Assert.Same(taskForce, Assert.Single(depot.Units.Ships).TaskForce);
    }

    [Fact]
    public void Ships_built_together_never_share_a_name()
    {
        WarshipType yorktown = ShipDictionary.ShType[8];
        for (int game = 0; game < 20; game++)
        {
            depot.Units.ResetWarships();
            TaskForce taskForce = depot.NewTaskForce();

            // The explicit name comes last, so the names picked for the two unnamed ships must
            // differ from it as well as from each other.
            taskForce.AddShips([(yorktown, null), (yorktown, null), (yorktown, "USS Hornet")]);

            Assert.Distinct(taskForce.Ships.Select(ship => ship.Name));
        }
    }

    /// <summary>
    /// A full composition here yields exactly three ships, while one that is not full may vary, as
    /// with 3 to 7 for composition 21.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Destroyer Division ", 3, 3)]
    [InlineData(1, true, "Task Force ", 3, 3)]
    [InlineData(21, false, "Task Force ", 3, 7)]
    [InlineData(45, false, "HMNZS ", 1, 1)]
    public void A_composition_gives_the_ships_and_the_name(int composition, bool full, string prefix, int fewest, int most)
    {
        TaskForceType type = TaskForceDictionary.TFType[composition];
        TaskForce taskForce = depot.NewTaskForce();

        taskForce.InitialiseTaskForce(type, Depot.Date, full);

        Assert.StartsWith(prefix, taskForce.Name);
        Assert.InRange(taskForce.Ships.Count, fewest, most);
        Assert.All(taskForce.Ships, ship => Assert.Equal(type.Nationality, ship.Type.Nationality));
    }

    [Fact]
    public void A_navy_that_has_used_all_its_names_raises_no_more_ships()
    {
        var auckland = new Depot(Teams.ALLIED, Nations.NEW_ZEALAND);

        for (int i = 0; i < 10; i++)
        {
            auckland.Units.AddTaskForce(auckland.Home);
        }

        // Ten attempts leave two task forces holding one ship each; the later attempts add neither
        // a ship nor an empty task force.
        Assert.Equal((2, 2), (auckland.Units.tf.Count, auckland.Units.Ships.Count));
    }

    [Fact]
    public void A_task_force_keeps_to_the_speed_of_its_slowest_ship() =>
        Assert.Equal(27.5f, depot.NewTaskForce("Fletcher-Class", "Yamato-Class", "Fletcher-Class").MaxSpeed());

    [Fact]
    public void No_ship_is_built_before_its_class_exists()
    {
        Repeat(20, () => depot.Units.AddTaskForce(depot.Home));

        Assert.All(depot.Units.Ships, ship => Assert.InRange(ship.Type.IntroDate, 0, Depot.Date));
    }
}
