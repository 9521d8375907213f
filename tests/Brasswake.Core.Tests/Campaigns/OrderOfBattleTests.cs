/*
 * Checks the forces that each campaign starts with, first by counts for whole campaigns and then
 * by the figures of single units. The count test keeps its UnitManager so that it can compare the
 * manager's ships with the result; three others go through Build, which uses one campaign name for
 * both the empty theatre and the order of battle. The faulty-record test parses a small text and
 * runs OrderOfBattleBuilder directly. Units are often looked up by list position, so these tests
 * depend on the order in which units are raised.
 */
using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;

namespace Brasswake.Core.Tests.Campaigns;

public sealed class OrderOfBattleTests
{
    /// <summary>
    /// listedShips covers only task forces without a Type. CentralPacific therefore has 14 task
    /// forces but 0 listed ships, while Burma has no task forces at all.
    /// </summary>
    [Theory]
    [InlineData("EntirePacific", 104, 87, 52, 69)]
    [InlineData("CoralSea", 21, 20, 11, 38)]
    [InlineData("Downfall", 56, 48, 18, 43)]
    [InlineData("CentralPacific", 36, 26, 14, 0)]
    [InlineData("ABDACOM", 38, 53, 22, 23)]
    [InlineData("RisingSun", 120, 100, 58, 69)]
    [InlineData("Burma", 25, 24, 0, 0)]
    [InlineData("Brasswake", 130, 100, 72, 73)]
    [InlineData("SinoJapanese", 10, 28, 5, 0)]
    [InlineData("Centrifugal", 62, 57, 25, 22)]
    [InlineData("Philippines", 25, 19, 8, 98)]
    [InlineData("Burma J", 29, 24, 0, 0)]
    [InlineData("Ketsugo", 72, 50, 19, 33)]
    [InlineData("Yamamoto", 54, 52, 31, 43)]
    [InlineData("GreaterEastAsia", 140, 104, 71, 73)]
    [InlineData("IchiGo", 29, 8, 0, 0)]
    [InlineData("Brasswake1942", 72, 84, 45, 30)]
    [InlineData("Aleutians", 15, 17, 8, 29)]
    [InlineData("KhalkinGol", 23, 0, 0, 0)]
    [InlineData("IndianInvasion", 21, 16, 4, 21)]
    [InlineData("AugustStorm", 18, 6, 0, 0)]
    [InlineData("LiberationDEI", 56, 41, 7, 19)]
    public void Every_unit_is_raised(string campaign, int divisions, int squadrons, int taskForces, int listedShips)
    {
        UnitManager units = EmptyTheatre.Of(campaign);

        OrderOfBattle forces = units.BuildOrderOfBattle(campaign);

        Assert.Equal(divisions, forces.StartDivision.Count);
        Assert.Equal(squadrons, forces.StartSquadron.Count);
        Assert.Equal(taskForces, forces.StartTaskForce.Count);
        Assert.Equal(listedShips, forces.StartTaskForce.Where(fleet => fleet.Type is null).Sum(fleet => fleet.Ships.Count));
        // Compares sequences, not sets: the manager must hold each ship once, in task force order,
        // including the ships of typed forces that the sum above leaves out.
        Assert.Equal(forces.StartTaskForce.SelectMany(fleet => fleet.Ships), units.Ships);
    }

    [Fact]
    public void Named_divisions_keep_their_figures_and_undated_ones_take_their_nations_first_type()
    {
        List<Division> divisions = Build("CoralSea").StartDivision;

        Division maroubra = divisions[7];
        Assert.Equal(("Maroubra Force", "Port Moresby"), (maroubra.Name, maroubra.Location.Name));
        Assert.Equal((Nations.AUSTRALIA, 13), (maroubra.Nationality, maroubra.Type.Index));
        Assert.Equal((4970, 0, 22, 60f), (maroubra.Strength, maroubra.Armour, maroubra.Guns, maroubra.Entrenchment));
        // Experience is accepted within a range, both ends included, whereas the other figures
        // must match exactly.
        Assert.InRange(maroubra.Experience, 20, 22);
        // These two show the fallback: both end on type index 1, while Maroubra Force above keeps
        // its own type, 13.
        Assert.Equal((1, 1), (divisions[4].Type.Index, divisions[6].Type.Index));
    }

    [Fact]
    public void Quoted_names_given_experience_and_static_garrisons_survive_the_file()
    {
        OrderOfBattle forces = Build("Brasswake");

        // The name contains double quotes, so it passes only if the parser unescapes them. Its
        // experience must be exactly 44, while the next squadron's may fall anywhere from 20 to
        // 29.
        Squadron tigers = forces.StartSquadron[66];
        Assert.Equal(("AVG 3rd Squadron \"Hell's Angels\"", 24, 44f), (tigers.Name, tigers.Strength, tigers.Experience));
        Assert.InRange(forces.StartSquadron[67].Experience, 20, 29);
        Assert.Equal(16, forces.StartDivision.Count(division => division.AIStatic));
    }

    [Fact]
    public void A_class_name_means_its_first_row_unless_a_row_is_given()
    {
        List<Ship> forceZ = Build("Centrifugal").StartTaskForce.Single(fleet => fleet.Name == "Force Z").Ships;

        // Several catalogue rows can share a class name, so the row index is compared; the type's
        // name alone would not tell the rows apart.
        Assert.Equal(("HMAS Vampire", 15), (forceZ[4].Name, forceZ[4].Type.DictionaryIndex));
        Assert.Equal(("HMS Tenedos", 72), (forceZ[5].Name, forceZ[5].Type.DictionaryIndex));
    }

    [Fact]
    public void A_composition_with_listed_classes_gets_exactly_those()
    {
        TaskForce southernForce = Build("Philippines").StartTaskForce[3];

        Assert.Same(TaskForceType.GetTaskForceTypeByName("Japanese Battle Group"), southernForce.Type);
        // CountBy yields classes in the order they first appear, so this fixes the order of the
        // ships as well as their number: 2 + 1 + 4 = 7, with nothing added.
        Assert.Equal(
            [new("Fusō-Class", 2), new("Mogami-Class", 1), new("Akizuki-Class", 4)],
            southernForce.Ships.CountBy(ship => ship.Type.Name));
    }

    [Theory]
    [InlineData("squadron,,VP-11,Atlantis,USA,PBY-5A Catalina #20,", "unknown place 'Atlantis'")]
    [InlineData("squadron,,VP-11,Fiji,USA,PBY-5A Catalina #3,", "unknown type 'PBY-5A Catalina #3'")]
    [InlineData("ship,,Akagi,,,Akagi-Class,", "the ship belongs to no task force")]
    public void A_faulty_record_is_named(string line, string problem)
    {
        IReadOnlyList<DataRecord> records = DataFile.Parse("forces.csv", $"kind,count,name,place,nation,type,date\n{line}");
        var builder = new OrderOfBattleBuilder(EmptyTheatre.Of("CoralSea"), records);

        string message = Assert.Throws<InvalidDataException>(builder.Build).Message;

        Assert.StartsWith("forces.csv, line 2", message);
        Assert.Contains(problem, message);
    }

    private static OrderOfBattle Build(string campaign) => EmptyTheatre.Of(campaign).BuildOrderOfBattle(campaign);
}
