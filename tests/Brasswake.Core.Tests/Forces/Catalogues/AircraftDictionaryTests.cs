/*
 * Pins the aircraft catalogue that combat reads: a few rows in full, the positions of special
 * types, and rules that each real type must meet. The rule tests gather offending positions
 * through Positions or walk RealTypes, so a failure points at the row. The gun test rebuilds the
 * scores from the armament texts through Guns, GunGroup and Score, and compares them with the
 * stored figures. Positions are written out as numbers throughout, so inserting a row in the
 * middle of the catalogue shifts the expectations after it.
 */
using System.Globalization;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Tests.Forces.Catalogues;

public sealed class AircraftDictionaryTests
{
    private static readonly IReadOnlyList<AircraftType> Rows = AircraftDictionary.AcType;

    /// <summary>
    /// Leaves out row 0, which breaks the rules for real types: it is generic yet on the Axis side,
    /// and its empty gun texts would fail the pattern in GunGroup.
    /// </summary>
    private static IEnumerable<AircraftType> RealTypes => Rows.Skip(1);

    [Fact]
    public void The_generic_type_is_always_in_service_on_the_Japanese_side()
    {
        AircraftType row = Rows[0];

        Assert.Equal((Nations.GENERIC, Teams.AXIS, 0, 999999), (row.Nationality, row.Team, row.IntroDate, row.OutroDate));
        Assert.Equal(("", ""), (row.ArmString, row.ArmDefString));
    }

    [Fact]
    public void The_Betty_has_its_figures()
    {
        AircraftType row = Rows[2];

        Assert.Equal(("G4M1 Betty", Nations.JAPAN, "Level Bomber"), (row.Name, row.Nationality, row.ClassName()));
        Assert.Equal((230f, 2852f, 30f, 1000f, 858f), (row.Speed, row.Range, row.Maneuverability, row.BombLoad, row.TorpedoLoad));
        Assert.Equal((7, 488, 605), (row.Crew, row.IntroDate, row.OutroDate));
        Assert.Equal(("None", "1x 20mm cannon, 4x 7.7mm MGs"), (row.ArmString, row.ArmDefString));
    }

    /// <summary>
    /// The lists hold DictionaryIndex values in catalogue order. The keys of the tables in the gun
    /// score test are the same positions and have to move along with them.
    /// </summary>
    [Fact]
    public void Special_roles_stand_at_their_positions()
    {
        Assert.Equal(136, Rows.Count);
        Assert.Equal([105], Positions(row => row.Prototype));
        Assert.Equal(
            [2, 13, 14, 18, 20, 21, 24, 30, 41, 54, 65, 73, 76, 78, 80, 81, 96, 100, 112, 124, 125],
            Positions(row => row.TorpedoLoad > 0));
        Assert.Equal(
            [1, 4, 7, 14, 25, 26, 27, 30, 37, 39, 47, 48, 49, 54, 55, 60, 71, 73, 77, 78, 79, 80, 90, 95, 97, 104, 105, 108, 133],
            Positions(row => row.Naval));
    }

    /// <summary>
    /// The upper bound of OutroDate - 1 on the first month means that a type has at least one month
    /// of service. The last check keeps the float figures whole.
    /// </summary>
    [Fact]
    public void Every_type_is_within_the_bounds_that_combat_is_balanced_for() => Assert.All(RealTypes, row =>
    {
        Assert.Equal(row.Nationality is Nations.JAPAN or Nations.THAILAND ? Teams.AXIS : Teams.ALLIED, row.Team);
        Assert.InRange(row.Speed, 124, 540);
        Assert.InRange(row.Range, 130, 7150);
        Assert.InRange(row.Maneuverability, 10, 76);
        Assert.InRange(row.Armament, 0, 36);
        Assert.InRange(row.DefensiveArmament, 0, 36);
        Assert.InRange(row.BombLoad, 0, 9000);
        Assert.InRange(row.TorpedoLoad, 0, 1600);
        Assert.InRange(row.Crew, 1, 11);
        Assert.InRange(row.IntroDate, Utilities.DateInt(10, 1932), row.OutroDate - 1);
        Assert.True(row.OutroDate <= Utilities.DateInt(6, 1960));
        Assert.True(new[] { row.Speed, row.Range, row.Maneuverability, row.BombLoad, row.TorpedoLoad }.All(float.IsInteger));
    });

    /// <summary>
    /// Collects the positions of rows that match none of the four patterns, so a failure lists the
    /// misfits. Row 0 is tested here too.
    /// </summary>
    [Fact]
    public void Every_type_suits_its_class() => Assert.Empty(Positions(row => row is not (
        { Class: AircraftType.FIGHTER, Crew: 1 or 2, DefensiveArmament: <= 2, Maneuverability: >= 50 }
        or { Class: AircraftType.DIVE_BOMBER, TorpedoLoad: 0 }
        or { Class: AircraftType.TORPEDO_BOMBER, Crew: 3, TorpedoLoad: >= 800 and <= 900 }
        or { Class: AircraftType.LEVEL_BOMBER, Crew: >= 3, DefensiveArmament: >= 4, Maneuverability: <= 50 })));

    /// <summary>
    /// The tables hold the rows whose stored figure departs from the one worked out from the text.
    /// The Betty's defensive text, one 20mm and four 7.7mm guns, scores 6 + 4 × 2 = 14. Its calibre
    /// needs an entry because the heaviest gun is sought in ArmString alone, which is "None" for
    /// row 2 and would give 7.7.
    /// </summary>
    [Fact]
    public void Gun_scores_follow_the_gun_texts_but_for_the_tuned_rows()
    {
        Dictionary<int, float> attack = new() { [39] = 16, [49] = 16, [126] = 22, [130] = 9, [134] = 24 };
        Dictionary<int, float> defence = new() { [41] = 30 };
        Dictionary<int, float> calibre = new() { [2] = 20, [22] = 12.7f, [88] = 7.7f };

        Assert.All(RealTypes, row =>
        {
            int index = row.DictionaryIndex;
            // Guns of 8mm or less are dropped, so a type with only 7.62mm or 7.92mm guns, or none,
            // counts as 7.7.
            float heaviest = Guns(row.ArmString).Where(gun => gun > 8).DefaultIfEmpty(7.7f).Max();
            Assert.Equal(attack.GetValueOrDefault(index, Guns(row.ArmString).Sum(Score)), row.Armament);
            Assert.Equal(defence.GetValueOrDefault(index, Guns(row.ArmDefString).Sum(Score)), row.DefensiveArmament);
            Assert.Equal(calibre.GetValueOrDefault(index, heaviest), row.MaxWeaponCalibre);
        });
    }

    /// <summary>
    /// Radii are compared as exact floats, hence 883.99994. Row 7 shows the carrier's share: basing
    /// it on a carrier adds 2,000.
    /// </summary>
    [Theory]
    [InlineData(3, false, 715f)]
    [InlineData(20, false, 2619.5f)]
    [InlineData(7, false, 883.99994f)]
    [InlineData(7, true, 2884f)]
    public void The_combat_radius_is_a_share_of_the_range_plus_the_carriers_run(int row, bool carrierBased, float radius) =>
        Assert.Equal(radius, Rows[row].CombatRadius(carrierBased));

    private static IEnumerable<int> Positions(Func<AircraftType, bool> test) =>
        Rows.Where(test).Select(row => row.DictionaryIndex);

    /// <summary>The calibre of each gun that a text names.</summary>
    private static IEnumerable<float> Guns(string text) => text == "None" ? [] : text.Split(", ").SelectMany(GunGroup);

    /// <summary>
    /// Turns a group such as "4x 7.7mm MGs" into 7.7 four times: the split gives "4", "7.7" and "
    /// MGs". The pattern is checked first so that a malformed text fails with a clear message and
    /// not in the parsing.
    /// </summary>
    private static IEnumerable<float> GunGroup(string group)
    {
        Assert.Matches(@"^\d+x [\d.]+mm (\w+ )?(MG|cannon)s?$", group);
        string[] words = group.Split(["x ", "mm"], StringSplitOptions.None);
        return Enumerable.Repeat(
            float.Parse(words[1], CultureInfo.InvariantCulture), int.Parse(words[0], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A calibre not listed gives NaN, which turns the whole sum into NaN, so a new calibre fails
    /// the comparison until it is given a score.
    /// </summary>
    private static float Score(float calibre) => calibre switch
    {
        7.62f or 7.7f or 7.92f => 2,
        12.7f => 3,
        20f => 6,
        30f or 37f => 8,
        _ => float.NaN,
    };
}
