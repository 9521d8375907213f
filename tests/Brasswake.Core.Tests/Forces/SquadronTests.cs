/*
 * Checks how squadrons are reinforced and raised, with a depot supplying the context, home place
 * and unit manager. One test reinforces a hand-built squadron and compares its strength and
 * experience. The others call Squadron.Raise and judge the result by name pattern, range or many
 * repeats, since single draws can differ.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Forces.Generation;
using Brasswake.Core.Tests.Fixtures;
using static Brasswake.Core.Tests.Fixtures.Repetition;

namespace Brasswake.Core.Tests.Forces;

public sealed class SquadronTests
{
    private readonly Depot depot = new();

    /// <summary>
    /// The expected values fit newcomers weighted at 22: 20 aircraft at 50 plus 5 at 22 make 1110,
    /// and 1110 / 25 = 44.4. With no newcomers the experience stays at 50, even at strength zero.
    /// </summary>
    [Theory]
    [InlineData(20, false, 100, 25, 44.4)]
    [InlineData(12, true, 100, 18, 40.667)]
    [InlineData(30, false, 100, 30, 50)]
    [InlineData(0, false, 0, 0, 50)]
    public void Replacement_pilots_dilute_experience(int aircraft, bool afloat, int baseSize, int after, float experience)
    {
        var squadron = new Squadron(depot.Context, depot.Home, Nations.US, AircraftDictionary.AcType[7])
        {
            Strength = aircraft,
            Experience = 50,
            Carrier = afloat ? depot.NewTaskForce("Yorktown-Class").Ships[0] : null,
        };

        squadron.Reinforce(baseSize, teamIndustryScore: 5000, timeIncrement: 1);

        Assert.Equal(after, squadron.Strength);
        Assert.Equal(experience, squadron.Experience, 1e-3);
    }

    [Theory]
    [InlineData(Nations.CANADA, 450, "PBY-5A Canso", @"^\d+ Squadron$")]
    [InlineData(Nations.THAILAND, 700, "B.Kh12 Ota", @"^Foong Bin \d+$")]
    [InlineData(Nations.US, 410, "P-26A Peashooter", @"^\d+\w\w FS$")]
    [InlineData(Nations.PHILIPPINES, Depot.Date, "GenericAircraft", "^New Division$")]
    public void A_raised_squadron_flies_a_type_in_service_or_else_a_retired_one(int nation, int date, string type, string name)
    {
        var squadron = Squadron.Raise(depot.Context, depot.Home, nation, date, canBeNaval: false, allowPrototypes: false);

        Assert.Equal(type, squadron.Type.Name);
        Assert.Matches(name, squadron.Name);
        Assert.InRange(squadron.Experience, 20, 29);
        // When no type fits, Raise still returns a squadron, flying the type at index 0, and
        // AddSquadron turns it down with null.
        Assert.Equal(squadron.Type.DictionaryIndex == 0, depot.Units.AddSquadron(squadron) is null);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Naval_types_and_prototypes_are_raised_only_where_they_are_allowed(bool naval, bool prototypes)
    {
        AircraftType prototype = AircraftDictionary.AcType.Single(type => type.Prototype);

        // One draw proves little, so 300 are made on the prototype's own introduction date and
        // searched for both kinds.
        Squadron[] raised = Repeat(300, () =>
            Squadron.Raise(depot.Context, depot.Home, prototype.Nationality, prototype.IntroDate, naval, prototypes));

        Assert.Equal(naval, raised.Any(squadron => squadron.Type.Naval));
        Assert.Equal(prototypes, raised.Any(squadron => squadron.Type.Prototype));
    }
}
