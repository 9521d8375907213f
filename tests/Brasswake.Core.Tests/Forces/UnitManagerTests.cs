/*
 * Checks the unit manager's slot tables: how units get and free slots, which nation a place
 * raises, and how task forces split and merge with their ships and air groups. A unit's Index is
 * its slot, and the lowest free one is used first. DvnCount and TfCount are not plain numbers of
 * units: they follow the highest slot filled by an ordinary add, starting from 0, and a split does
 * not raise them.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using static Brasswake.Core.Tests.Fixtures.Repetition;

namespace Brasswake.Core.Tests.Forces;

public sealed class UnitManagerTests
{
    private readonly Depot depot = new();

    private UnitManager Units => depot.Units;

    [Fact]
    public void A_new_unit_takes_the_lowest_free_slot_and_places_list_their_units_in_slot_order()
    {
        Division[] divisions = Repeat(5, () => Units.AddDivision(depot.NewDivision())!);
        Units.dvn.Remove(divisions[2]);
        // The division in slot 2 was removed just before, so moving it must not make it appear
        // among the units at its new place.
        divisions[2].Location = depot.Away;
        // Slot 4 moves before slot 0, yet the place lists them as 0, 4: order comes from the slot,
        // not from the time of arrival.
        divisions[4].Location = depot.Away;
        divisions[0].Location = depot.Away;

        Units.AddDivision(depot.NewDivision());

        // The new division has taken the freed slot 2, which puts it between the older units 1 and
        // 3.
        Assert.Equal([1, 2, 3], Units.dvn.At(depot.Home).Select(division => division.Index));
        Assert.Equal([0, 4], Units.dvn.At(depot.Away).Select(division => division.Index));
        Assert.False(Units.Contains(divisions[2]));
        // Five divisions fill slots 0 to 4, so the count reads 4.
        Assert.Equal(4, Units.DvnCount);
    }

    /// <summary>
    /// The holder can overrule the place's nation, as when the Axis holds Chinese ground and Japan
    /// raises the units. Each arm is decided separately, and null means that none is raised.
    /// </summary>
    [Theory]
    [InlineData(Teams.AXIS, Nations.REPUBLIC_OF_CHINA, Nations.JAPAN, Nations.JAPAN, Nations.JAPAN)]
    [InlineData(Teams.AXIS, Nations.THAILAND, Nations.THAILAND, Nations.THAILAND, null)]
    [InlineData(Teams.AXIS, Nations.MANCHUKUO, Nations.MANCHUKUO, Nations.JAPAN, null)]
    [InlineData(Teams.ALLIED, Nations.MANCHUKUO, Nations.COMMUNIST_CHINA, Nations.REPUBLIC_OF_CHINA, null)]
    [InlineData(Teams.ALLIED, Nations.THAILAND, Nations.BRITAIN, Nations.BRITAIN, Nations.BRITAIN)]
    [InlineData(Teams.ALLIED, Nations.JAPAN, Nations.US, Nations.US, Nations.US)]
    [InlineData(Teams.ALLIED, Nations.PHILIPPINES, Nations.PHILIPPINES, Nations.US, Nations.US)]
    [InlineData(Teams.ALLIED, Nations.COMMUNIST_CHINA, Nations.COMMUNIST_CHINA, null, null)]
    public void A_place_raises_units_by_its_nation_and_its_holder(int holder, int nation, int army, int? air, int? navy)
    {
        var place = new Depot(holder, nation);

        Assert.Equal(army, NationRaised(() => place.Units.AddDivision(place.Home)));
        Assert.Equal(air, NationRaised(() => place.Units.AddSquadron(place.Home)));
        Assert.Equal(navy, NationRaised(() => place.Units.AddTaskForce(place.Home)));
        Assert.Null(place.Units.AddTaskForce(place.Away));

        // Raises ten times and returns the one nation seen, or null if nothing was raised.
        // SingleOrDefault throws if two nations turn up, so a mixed result fails the test.
        static int? NationRaised(Func<Unit?> raise) =>
            Enumerable.Range(0, 10).Select(_ => raise()?.Nationality).Distinct().SingleOrDefault(raised => raised is not null);
    }

    [Theory]
    [InlineData("SinoJapanese", 1938, 40, 80)]
    [InlineData("SinoJapanese", 1937, 0, 0)]
    [InlineData("Burma", 1942, 0, 0)]
    public void Only_Chinas_united_front_gives_some_divisions_to_the_Communists(string campaign, int year, int fewest, int most)
    {
        var china = new Depot(Teams.ALLIED, Nations.REPUBLIC_OF_CHINA, campaign);
        // The year is changed after the depot is built, so the manager has to read the calendar
        // when it raises a division.
        china.Calendar.Year = year;

        int communist = Enumerable.Range(0, 200)
            .Count(_ => china.Units.AddDivision(china.Home)?.Nationality == Nations.COMMUNIST_CHINA);

        // 40 to 80 of 200 allows a share between 20 and 40 percent; the other rows demand exactly
        // none.
        Assert.InRange(communist, fewest, most);
    }

    [Fact]
    public void A_carrier_brings_its_air_group_and_keeps_it_through_a_split()
    {
        TaskForce group = Units.AddTaskForce(depot.NewTaskForce("Yorktown-Class", "Fletcher-Class"))!;
        Ship[] ships = [.. group.Ships];

        Assert.True(Units.SplitTaskForce(group));

        Assert.Equal(ships.Select(ship => ship.Name), Units.tf.Select(single => single.Name));
        Assert.All(Units.sqn, squadron => Assert.True(squadron is { Type.Naval: true, Experience: >= 28 }));
        Assert.Equal([true, false, false], Units.sqn.Select(squadron => squadron.IsFighter));
        // The split moves both ships to new slots, 1 and 2, before slot 0 is freed. The carrier is
        // now alone in slot 1, and its three squadrons must have followed it there.
        Assert.All(Units.sqn, squadron => Assert.True(squadron.InTaskForce(Units.tf[1]!) && squadron.Team == Teams.ALLIED));
    }

    [Fact]
    public void Only_task_forces_that_enter_whole_raise_the_count_and_a_split_leaves_it()
    {
        TaskForce pair = Units.AddTaskForce(depot.NewTaskForce("Fletcher-Class", "Fletcher-Class"))!;
        Units.AddTaskForce(depot.NewTaskForce("Fletcher-Class"));

        Units.SplitTaskForce(pair);
        // The pair held slot 0 and the single slot 1. The split puts its ships in slots 2 and 3
        // and frees 0, while the count stays at 1.
        Assert.Equal((1, 3), (Units.TfCount, Units.tf.HighestSlot));
        Assert.Equal([1, 2, 3], Units.tf.Select(taskForce => taskForce.Index));

        Assert.Equal(0, Units.AddTaskForce(depot.NewTaskForce())!.Index);
        Assert.Equal(1, Units.TfCount);
        // The refilled slot 0 lies below the count and leaves it alone. The next add takes slot 4,
        // and the count jumps from 1 to 4, now covering the split ships too.
        Assert.Equal(4, Units.AddTaskForce(depot.Home)!.Index);
        Assert.Equal(4, Units.TfCount);
    }

    [Fact]
    public void A_merge_gathers_the_ships_in_the_lowest_slot_in_slot_order_and_frees_the_others()
    {
        TaskForce[] fleets = [.. new[] { "Fletcher-Class", "Yorktown-Class", "Fletcher-Class" }
            .Select(shipClass => Units.AddTaskForce(depot.NewTaskForce(shipClass))!)];
        fleets[0].Name = "Striking Force";
        fleets[0].Type = TaskForceDictionary.TFType[0];
        // Recorded in slot order before the merge, which is given the fleets in another order and
        // must still gather the ships in this one.
        Ship[] ships = [.. fleets.SelectMany(fleet => fleet.Ships)];

        Assert.Same(fleets[0], Units.MergeTaskForces([fleets[2], fleets[0], fleets[1]]));

        Assert.Equal([fleets[0]], Units.tf);
        Assert.Equal(ships, fleets[0].Ships);
        Assert.All(ships, ship => Assert.Same(fleets[0], ship.TaskForce));
        // A name of its own survives the merge, but the composition type is cleared.
        Assert.Equal(("Striking Force", null), (fleets[0].Name, fleets[0].Type));
        Assert.Equal(3, Units.sqn.Count(squadron => squadron.InTaskForce(fleets[0])));
        Assert.Equal(1, Units.AddTaskForce(depot.NewTaskForce())!.Index);
    }

    [Fact]
    public void A_merge_renames_a_task_force_named_after_its_ship_and_needs_two()
    {
        TaskForce pair = Units.AddTaskForce(depot.NewTaskForce("Fletcher-Class", "Fletcher-Class"))!;
        Units.SplitTaskForce(pair);
        TaskForce[] singles = [.. Units.tf];
        string[] names = [.. singles.Select(single => single.Name)];

        Assert.Null(Units.MergeTaskForces(singles[..1]));
        // The same task force listed twice counts as one, so there is nothing to merge.
        Assert.Null(Units.MergeTaskForces([singles[0], singles[0]]));
        Assert.Null(Units.MergeTaskForces([]));
        Assert.Equal(names, Units.tf.Select(single => single.Name));

        TaskForce merged = Units.MergeTaskForces(singles)!;
        // The singles took their names from their ships, which no longer suits a group, so the
        // merged one gets a numbered name.
        Assert.Matches(@"^Task Force \d+$", merged.Name);
        Assert.DoesNotContain(merged.Name, names);
    }

    [Fact]
    public void A_full_table_loses_no_ships_and_strands_no_squadrons()
    {
        TaskForce pair = Units.AddTaskForce(depot.NewTaskForce("Fletcher-Class", "Fletcher-Class"))!;
        // Leaves exactly one slot free. Splitting a pair needs two, because its own slot is freed
        // only after both ships are placed.
        while (Units.tf.FreeSlots > 1)
        {
            Units.AddTaskForce(depot.NewTaskForce());
        }

        Assert.False(Units.SplitTaskForce(pair));
        Assert.Equal(2, pair.Ships.Count);

        Units.AddTaskForce(depot.NewTaskForce());
        Assert.Null(Units.AddTaskForce(depot.Home));
        // Checked before the next depot call, which registers a ship of its own. The refused raise
        // must not have built any.
        Assert.Equal(2, Units.Ships.Count);
        Assert.Null(Units.AddTaskForce(depot.NewTaskForce("Yorktown-Class")));
        Assert.Empty(Units.sqn);
    }
}
