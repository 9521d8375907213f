/*
 * Checks the task force compositions against the ship catalogue and the calendar. Each row pairs
 * ShipClass with ShipCount slot by slot, so the two lists must keep the same order and length.
 */
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Tests.Forces.Catalogues;

public sealed class TaskForceDictionaryTests
{
    private static readonly IReadOnlyList<TaskForceType> Rows = TaskForceDictionary.TFType;

    [Fact]
    public void Unused_slots_are_empty()
    {
        TaskForceType row = Rows[3];

        Assert.Equal([2, 4, 0], row.ShipCount);
        Assert.Equal([WarshipType.LIGHT_CRUISER, WarshipType.DESTROYER, WarshipType.NONE], row.ShipClass);
    }

    [Fact]
    public void Every_slot_can_be_filled_from_its_own_navy()
    {
        Assert.Equal(48, Rows.Count);
        // The equality works both ways: a slot with ships needs a class of that kind, nation and
        // side in the ship catalogue, and an empty slot must match none.
        Assert.All(Rows, row => Assert.All(row.ShipClass.Zip(row.ShipCount), slot =>
            Assert.Equal(slot.Second > 0, ShipDictionary.ShType.Any(type =>
                (type.Class, type.Nationality, type.Team) == (slot.First, row.Nationality, row.Team)))));
    }

    [Fact]
    public void A_look_up_finds_the_first_of_the_repeated_rows()
    {
        Assert.Same(Rows[27], TaskForceType.GetTaskForceTypeByName("US Submarine Group"));
        Assert.NotEqual(Rows[27], Rows[28]);
        Assert.Null(TaskForceType.GetTaskForceTypeByName("us submarine group"));
    }

    /// <summary>
    /// Scans months 0 to 1299 and expects one unbroken run. Force Z serves 493 to 503, so 504 is
    /// its excluded end; US Single Carrier has a run of 0 and never serves in that span.
    /// </summary>
    [Theory]
    [InlineData("Force Z", 493, 11)]
    [InlineData("Ten-Go Force", 541, 11)]
    [InlineData("US Battleship Division", 361, 120)]
    [InlineData("US Single Carrier", 13, 0)]
    public void A_composition_serves_up_to_its_end_month(string name, int firstMonth, int months)
    {
        TaskForceType type = Rows.Single(row => row.Name == name);

        Assert.Equal(Enumerable.Range(firstMonth, months), Enumerable.Range(0, 1300).Where(type.InService));
    }
}
