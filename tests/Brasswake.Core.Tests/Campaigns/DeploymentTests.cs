/*
 * Checks the forces that stand on the map when a campaign or sandbox game begins. A test takes a
 * campaign's places without units from EmptyTheatre, then runs either the whole of DeployForces or
 * one step of it, such as the garrisons or the experience adjustments. It then reads the unit
 * lists: divisions, squadrons, fleets and ships. Spread reduces the counts for one side's places
 * to the lowest and the highest.
 */
using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests.Campaigns;

public sealed class DeploymentTests
{
    [Theory]
    [ClassData(typeof(AllCampaigns))]
    public void Forces_start_on_their_own_ground_and_fleets_at_sea(string campaign)
    {
        UnitManager units = Deploy(campaign);

        Assert.All(units.dvn, division => Assert.Equal(division.Location.Team, division.Team));
        Assert.All(units.dvn, division => Assert.True(Nations.AllowedInLocation(division.Nationality, division.Location)));
        // Carrier squadrons are left out because they go where their fleet is, and a fleet is only
        // required to have water under it.
        Assert.All(units.sqn.Where(IsAshore), squadron => Assert.Equal(squadron.Location.Team, squadron.Team));
        Assert.All(units.tf, fleet => Assert.False(fleet.Location.LandLocked));
        Assert.All(units.tf, fleet => Assert.NotEmpty(fleet.Ships));
    }

    [Theory]
    [InlineData("Centrifugal", Teams.AXIS, 1, 1)]
    [InlineData("Centrifugal", Teams.ALLIED, 0, 0)]
    [InlineData("SinoJapanese", Teams.ALLIED, 7, 7)]
    [InlineData("GreaterEastAsia", Teams.AXIS, 1, 2)]
    [InlineData("LiberationDEI", Teams.AXIS, 0, 0)]
    public void Every_place_of_a_side_gets_its_garrison(string campaign, int holder, int fewest, int most)
    {
        UnitManager units = EmptyTheatre.Of(campaign);

        // Raising the garrisons alone keeps the campaign's other divisions out of the count.
        new Garrisons(units, campaign).Raise();

        Assert.Equal((fewest, most), Spread(units, holder, place => units.dvn.At(place).Length));
    }

    /// <summary>
    /// In the first row Japanese divisions end at 103, Axis squadrons ashore at 110 and those on
    /// carriers at 140, while Allied pilots stay at 100. A zero is a check too: that group must
    /// gain nothing.
    /// </summary>
    [Theory]
    [InlineData("Brasswake", 3, 10, 40, 0)]
    [InlineData("ABDACOM", 3, 10, 40, 0)]
    [InlineData("Downfall", 0, 0, 0, 20)]
    [InlineData("IndianInvasion", 5, 0, 0, 0)]
    [InlineData("CoralSea", 0, 10, 30, 5)]
    [InlineData("Philippines", 0, 0, 10, 15)]
    [InlineData("LiberationDEI", 0, 0, 10, 15)]
    [InlineData("Burma", 0, 0, 0, 0)]
    public void Campaigns_add_experience(string campaign, int japaneseTroops, int axisAshore, int axisAfloat, int alliedPilots)
    {
        UnitManager units = Deploy(campaign);
        foreach (Unit unit in units.dvn.Concat<Unit>(units.sqn))
        {
            // Puts all units on the same level, whatever deployment gave them, so that the gain
            // can be read off exactly.
            unit.Experience = 100;
        }

        new Adjustments(units).Apply(campaign);

        AssertGain(japaneseTroops, units.dvn.Where(division => division.Nationality == Nations.JAPAN));
        AssertGain(axisAshore, units.sqn.Where(squadron => squadron.Team == Teams.AXIS && IsAshore(squadron)));
        AssertGain(axisAfloat, units.sqn.Where(squadron => squadron.Team == Teams.AXIS && !IsAshore(squadron)));
        AssertGain(alliedPilots, units.sqn.Of(Teams.ALLIED));

        static void AssertGain(int gain, IEnumerable<Unit> trained) =>
            Assert.All(trained, unit => Assert.Equal(100 + gain, unit.Experience));
    }

    [Fact]
    public void In_1941_Malaya_is_unready_and_Luzon_dug_in()
    {
        ILookup<string, Division> divisions = Deploy("Centrifugal").dvn.ToLookup(division => division.Location.Name);

        // Distinct leaves one pair only if all divisions there agree. A lookup gives an empty
        // sequence for an unknown name, so a place without divisions fails here as well.
        Assert.Equal([(5, 50)], divisions["Singapore"].Select(Readiness).Distinct());
        Assert.Equal([(5, 50)], divisions["Kota Baharu"].Select(Readiness).Distinct());
        Assert.Equal([(100, 100)], divisions["Luzon"].Select(Readiness).Distinct());

        static (float, float) Readiness(Division division) => (division.Entrenchment, division.Morale);
    }

    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(3, 4, 3, 2)]
    [InlineData(6, 8, 7, 5)]
    public void A_sandbox_level_gives_each_place_so_many_units_or_one_more(int level, int divisions, int squadrons, int fleets)
    {
        UnitManager units = EmptyTheatre.Of("CentralPacific");
        // With the Allied levels at zero, any Allied unit found below must have been put there by
        // mistake.
        SandboxManager axisOnly = SandboxManager.AtLevel(level) with { AlliedArmy = 0, AlliedAir = 0, AlliedSea = 0 };

        units.DeployForces("CentralPacific", axisOnly);

        // The lowest and highest counts must both occur, not merely bound the result: at level 3
        // some Axis place has 4 divisions, another has 5, and none has more or fewer.
        Assert.Equal((divisions, divisions + 1), Spread(units, Teams.AXIS, place => units.dvn.At(place).Length));
        // Squadrons on carriers come with the fleets and would blur the count for the place
        // itself.
        Assert.Equal((squadrons, squadrons + 1), Spread(units, Teams.AXIS, place => units.sqn.At(place).Count(IsAshore)));
        Assert.Equal((fleets, fleets + 1), Spread(units, Teams.AXIS, place => units.tf.At(place).Length));
        Assert.DoesNotContain(units.dvn.Concat<Unit>(units.sqn).Concat(units.tf), unit => unit.Team == Teams.ALLIED);
        // The unit manager's own list of ships must hold the ships of the fleets, in the same
        // order, with none left over or missing.
        Assert.Equal(units.tf.SelectMany(fleet => fleet.Ships), units.Ships);
    }

    [Fact]
    public void In_a_sandbox_a_port_without_a_navy_is_lent_American_ships()
    {
        UnitManager units = EmptyTheatre.Of("SinoJapanese");

        units.DeployForces("SinoJapanese", new SandboxManager { SandboxEnabled = true, AlliedSea = 2 });

        IEnumerable<TaskForce> allied = units.tf.Of(Teams.ALLIED);
        // One expected nation also means that at least one Allied fleet exists, as an empty result
        // would not match.
        Assert.Equal([Nations.US], allied.Select(fleet => fleet.Nationality).Distinct());
    }

    private static UnitManager Deploy(string campaign)
    {
        UnitManager units = EmptyTheatre.Of(campaign);
        units.DeployForces(campaign, new SandboxManager());
        return units;
    }

    private static bool IsAshore(Squadron squadron) => squadron.Carrier is null;

    private static (int Fewest, int Most) Spread(UnitManager units, int holder, Func<Location, int> count)
    {
        // Places with no units count as 0 and so can set the minimum. The side must hold at least
        // one place, since Min throws on an empty array.
        int[] counts = [.. units.lman.location.Where(place => place.Team == holder).Select(count)];
        return (counts.Min(), counts.Max());
    }
}
