/*
 * Pins the warship catalogue: its size and make-up, one class in full, and the rules on balance,
 * submarine hunting and squadrons that the rows must meet. It also covers the look-up by name, the
 * class texts, and the reading of ship names, which come from a table of their own and are matched
 * to the classes by position and name. Exceptions to a rule are given as row positions, so
 * inserting a class means revising them.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Tests.Forces.Catalogues;

public sealed class ShipDictionaryTests
{
    private static readonly IReadOnlyList<WarshipType> Rows = ShipDictionary.ShType;

    /// <summary>
    /// Both lists of counts add up to 128, so the positions run from 0 to 127. The 1,280 ship names
    /// include repeats.
    /// </summary>
    [Fact]
    public void The_catalogue_is_whole()
    {
        Assert.Equal([10, 13, 16, 2, 16, 21, 39, 11], CountsBy(row => row.Class));
        Assert.Equal([1, 53, 44, 6, 15, 5, 1, 3], CountsBy(row => row.Nationality));
        Assert.Equal(49, Rows.Count(row => row.Torpedo == 0));
        Assert.Equal(1280, Rows.Sum(row => row.ShipNames.Count));
    }

    [Fact]
    public void The_Fletcher_class_has_its_figures()
    {
        WarshipType row = Rows[20];

        Assert.Equal((36.5f, 2050f, 329, 511, 605), (row.Speed, row.Tonnage, row.Crew, row.IntroDate, row.OutroDate));
        Assert.Equal((173f, 100f, 90f, 260f), (row.GunPower, row.Torpedo, row.AA, row.ASW));
        Assert.Equal("5x5\", 6x40mm, 7x20mm", row.ArmamentDescription);
        // Two of the 177 names are repeats within the class, which is why the distinct count is
        // 175.
        Assert.Equal((177, 175), (row.ShipNames.Count, row.ShipNames.Distinct().Count()));
    }

    /// <summary>
    /// The upper bound on IntroDate gives each class at least one month of service. The pattern
    /// accepts armament such as 5x5", 6x40mm: a count, a calibre in inches or millimetres, and
    /// commas between groups.
    /// </summary>
    [Fact]
    public void Every_class_is_within_the_bounds_that_combat_is_balanced_for() => Assert.All(Rows, row =>
    {
        Assert.Equal(row.Nationality is Nations.JAPAN or Nations.GENERIC ? Teams.AXIS : Teams.ALLIED, row.Team);
        Assert.InRange(row.Speed, 12.5f, 40.9f);
        Assert.InRange(row.Tonnage, 520, 71111);
        Assert.InRange(row.GunPower, 8, 3696);
        Assert.InRange(row.Torpedo, 0, 400);
        Assert.InRange(row.AA, 0, 400);
        Assert.InRange(row.Crew, 31, 2791);
        Assert.InRange(row.IntroDate, 17, row.OutroDate - 1);
        Assert.Matches("""^\d+x[\d.]+("|mm)(, \d+x[\d.]+("|mm))*$""", row.ArmamentDescription);
    });

    /// <summary>
    /// Compares two truth values, so it fails both for a destroyer without ASW and for a class
    /// outside the rule that has some.
    /// </summary>
    [Fact]
    public void Destroyers_and_five_light_cruisers_hunt_submarines() => Assert.All(Rows, row =>
        Assert.Equal(row.Class == WarshipType.DESTROYER || row.DictionaryIndex is 3 or 42 or 47 or 54 or 55, row.ASW > 0));

    /// <summary>
    /// The arms are tried from the top, so the four listed positions must come before the carrier
    /// arm, or they would be expected to hold three squadrons.
    /// </summary>
    [Fact]
    public void Only_carriers_carry_squadrons() => Assert.All(Rows, row => Assert.Equal(
        row switch
        {
            { DictionaryIndex: 43 or 63 or 64 or 92 } => 2,
            { Class: WarshipType.CARRIER } => 3,
            { Class: WarshipType.ESCORT_CARRIER } => 1,
            _ => 0,
        },
        row.SquadronCapacity));

    [Fact]
    public void Ship_names_are_safe_in_a_save_and_seldom_shared()
    {
        // Repeats within a class are removed first, so the 24 below counts only names that recur
        // in different classes.
        string[] names = [.. Rows.SelectMany(row => row.ShipNames.Distinct())];

        Assert.All(names, name => Assert.DoesNotMatch("[|,~]", name));
        Assert.Equal(24, names.Length - names.Distinct().Count());
    }

    /// <summary>
    /// Case and accents count: "Fuso-Class" without its macron and "fubuki-class" in lower case
    /// both give null.
    /// </summary>
    [Theory]
    [InlineData("V-Class", 15)]
    [InlineData("Tribal-Class", 29)]
    [InlineData("S-Class", 49)]
    [InlineData("Q-Class", 124)]
    [InlineData("Fusō-Class", 6)]
    [InlineData("Fuso-Class", null)]
    [InlineData("fubuki-class", null)]
    public void A_look_up_finds_the_first_class_of_exactly_that_name(string name, int? position) =>
        Assert.Equal(position, WarshipType.GetShipTypeByName(name, GameLog.Off)?.DictionaryIndex);

    /// <summary>
    /// Each line is read against the real warship table. The last case has the right position and
    /// class name, so it gets past those checks and fails on the '|' in the ship's name.
    /// </summary>
    [Theory]
    [InlineData("128,Atlantis-Class,HMS Atlantis", "no class stands at position 128")]
    [InlineData("-1,Atlantis-Class,HMS Atlantis", "no class stands at position -1")]
    [InlineData("0,Fubuki-Class,Fubuki", "the class at this position is 'GenericShip'")]
    [InlineData("0,GenericShip,Default|Ship", "a name holds '|', ',' or '~', which divide the fields of a save")]
    public void A_line_of_names_that_fits_no_class_is_refused(string line, string problem)
    {
        IReadOnlyList<DataRecord> names = DataFile.Parse("ship-names.csv", $"index,class,names\n{line}\n");

        var fault = Assert.Throws<InvalidDataException>(() => ShipDictionary.Read(DataFile.Read("catalogues/warships.csv"), names));

        Assert.Equal($"ship-names.csv, line 2 ({line.Split(',')[0]}): {problem}.", fault.Message);
    }

    /// <summary>
    /// NONE and CLASS_COUNT stand for no kind of ship and give empty texts, not an exception.
    /// </summary>
    [Theory]
    [InlineData(WarshipType.CRUISER, "CA", "Heavy Cruiser")]
    [InlineData(WarshipType.NONE, "", "")]
    [InlineData(WarshipType.CLASS_COUNT, "", "")]
    public void Class_codes_have_a_short_and_a_long_text(int code, string shortText, string longText) =>
        Assert.Equal((shortText, longText), (WarshipType.ClassString(code), WarshipType.FullClassString(code)));

    /// <summary>
    /// Orders the counts by key, not by first appearance. A key without rows is left out and does
    /// not show as zero.
    /// </summary>
    private static IEnumerable<int> CountsBy(Func<WarshipType, int> key) =>
        Rows.CountBy(key).OrderBy(count => count.Key).Select(count => count.Value);
}
