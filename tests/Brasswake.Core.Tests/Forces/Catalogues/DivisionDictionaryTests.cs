/*
 * Pins the division catalogue by row position: where each nation's types begin, one full
 * establishment, and the tanks, service months and equipment that depend on the type. Dates are
 * month numbers, and the cases sit on both sides of a changeover, so an off-by-one in a date
 * comparison shows up.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Tests.Forces.Catalogues;

public sealed class DivisionDictionaryTests
{
    private static readonly IReadOnlyList<DivisionType> Rows = DivisionDictionary.DvnType;

    [Fact]
    public void Every_nation_has_its_first_type_where_the_campaigns_expect_it()
    {
        // Entry n of the expected list is the first row of nation GENERIC + n. It need not ascend:
        // 12 comes before 8.
        IEnumerable<int> firstRows = Enumerable.Range(Nations.GENERIC, 17)
            .Select(nation => Rows.First(row => row.Nationality == nation).Index);

        Assert.Equal(41, Rows.Count);
        Assert.Equal([0, 1, 5, 12, 8, 16, 18, 22, 24, 29, 30, 31, 32, 33, 36, 37, 35], firstRows);
    }

    [Fact]
    public void The_marine_division_has_its_establishment()
    {
        DivisionType row = Rows[6];

        Assert.Equal(("Marine Division", 17500, 90, 168), (row.Name, row.MaxStrength, row.MaxArmour, row.MaxGuns));
        Assert.Equal((45f, 1, 13, 1213), (row.StartExperience, row.ImageIndex, row.StartDate, row.EndDate));
    }

    /// <summary>
    /// Row 20 changes tanks in months 516 and 522, row 37 in 499 and 540; the month of change
    /// already has the new model.
    /// </summary>
    [Theory]
    [InlineData(20, 515, "M3 Grant")]
    [InlineData(20, 516, "M3 Stuart")]
    [InlineData(20, 521, "M3 Stuart")]
    [InlineData(20, 522, "M4 Sherman")]
    [InlineData(37, 498, "T-26")]
    [InlineData(37, 499, "T-34")]
    [InlineData(37, 539, "T-34")]
    [InlineData(37, 540, "T-34-85")]
    [InlineData(26, 546, "Type 95 Ha-Go")]
    [InlineData(16, 504, "M3 Stuart")]
    public void A_type_fields_the_tank_of_the_month_or_its_nations_default(int row, int date, string tank) =>
        Assert.Equal(tank, Rows[row].GetVehicle(date).Name);

    /// <summary>
    /// Month 527 ends row 1 and begins row 27, so the two neither overlap nor leave a gap.
    /// </summary>
    [Theory]
    [InlineData(1, 526, true)]
    [InlineData(1, 527, false)]
    [InlineData(27, 526, false)]
    [InlineData(27, 527, true)]
    public void Service_includes_its_first_month_and_not_its_last(int row, int date, bool inService) =>
        Assert.Equal(inService, Rows[row].InService(date));

    [Fact]
    public void Types_without_an_equipment_set_carry_plain_rifles()
    {
        IReadOnlyList<IReadOnlyList<DivisionEquipment>> sets = DivisionEquipmentDictionary.Equipment;
        DivisionEquipment[] rifles = [new(1f, WeaponDictionary.Type[0])];
        int[] japaneseArms = [1, 2, 3, 4, 27, 28, 31, 32, 33, 35, 36, 39, 40];

        Assert.Equal([6, 9, 9], sets.Select(set => set.Count));
        // The thirteen listed rows take the first set and row 17 the third; the others carry a
        // single entry, the first weapon at weight 1.
        Assert.All(Rows, row =>
            Assert.Equal(japaneseArms.Contains(row.Index) ? sets[0] : row.Index == 17 ? sets[2] : rifles, row.Equipment));
    }
}
