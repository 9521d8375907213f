/*
 * Checks the lethality figures of weapons and vehicles, from the single weapon's TLI and OLI up to
 * a vehicle's total, along with the log and the look-ups by name. A vehicle's TLI is built from
 * its guns, so a change to one weapon's figures can also move the vehicle totals pinned here.
 * RecordedLog captures the lines that the catalogues write, and the tests compare them by
 * position.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;

namespace Brasswake.Core.Tests.Forces.Catalogues;

public sealed class LethalityTests
{
    [Theory]
    [InlineData("Rifle", 1f, 1510.43f, 0.005f)]
    [InlineData("M1919 Browning", 1f, 37842.25f, 0.005f)]
    [InlineData("37mm gun M6", 131.35f, 305786f, 0.5f)]
    [InlineData("75mm gun M3", 693.75f, 2530396f, 0.5f)]
    public void A_weapons_lethality_follows_from_its_figures(string name, float targets, float tli, float tolerance)
    {
        WeaponType weapon = WeaponDictionary.Type.Single(row => row.Name == name);

        Assert.Equal(targets, weapon.TargetsPerStrike, 0.0001f);
        Assert.Equal(tli, weapon.GetTLI(), tolerance);
        // OLI is TLI divided by 4,000: the Rifle's 1,510.43 gives about 0.378. The tolerance
        // shrinks with it, but only by 1,000.
        Assert.Equal(tli / 4000f, weapon.GetOLI(), tolerance / 1000f);
    }

    /// <summary>
    /// The figures stand in catalogue order and are compared after rounding to two decimals.
    /// </summary>
    [Fact]
    public void Every_vehicle_has_its_known_lethality()
    {
        double[] expected = [82.79, 254.19, 413.85, 413.96, 132.63, 70.60, 73.98, 98.59, 112.82, 433.70, 592.02, 156.79, 10.16];

        Assert.Equal(expected, VehicleDictionary.Type.Select(vehicle => Math.Round((double)vehicle.OLI, 2)));
    }

    /// <summary>
    /// Two 2cm guns count in full, 2 × 1, while two 37mm guns fire at half rate, 2 × 0.5, and so
    /// add up to the TLI of just one.
    /// </summary>
    [Theory]
    [InlineData("2cm KwK 30", 1f)]
    [InlineData("37mm gun M6", 0.5f)]
    public void Only_guns_above_20mm_share_their_rate_of_fire(string gunName, float share)
    {
        WeaponType gun = WeaponDictionary.Type.Single(row => row.Name == gunName);
        var twinGunned = new VehicleType("Twin", speed: 40, range: 200, weight: 10, ammunition: 100, [gun, gun], light: true);

        Assert.Equal(2f * share * gun.GetTLI(), twinGunned.GetTLI());
    }

    [Fact]
    public void The_weapons_are_grouped_by_kind_under_unique_names()
    {
        // CountBy yields each kind where it first appears, so the counts follow the order of the
        // catalogue and not that of the kind codes.
        Assert.Equal([8, 4, 5, 12, 6, 4, 7, 21], WeaponDictionary.Type.CountBy(weapon => weapon.Type).Select(kind => kind.Value));
        Assert.Distinct(WeaponDictionary.Type.Select(weapon => weapon.Name));
    }

    [Fact]
    public void The_log_shows_how_each_lethality_comes_about()
    {
        var recorded = new RecordedLog();

        VehicleDictionary.Initialise(recorded.Log);

        Assert.Equal("Calculating OLI for M3 Stuart:", recorded.Lines[0]);
        Assert.StartsWith("Total: 82.7", recorded.Lines[7], StringComparison.Ordinal);
        Assert.Equal("M3 Grant has 2 large calibre guns; reducing fire rate to 50%", recorded.Lines[8]);
    }

    /// <summary>
    /// The recorded lines hold the two misses and nothing for "Rifle", so a successful look-up must
    /// stay silent.
    /// </summary>
    [Fact]
    public void Look_ups_mind_the_case_and_log_a_miss()
    {
        var recorded = new RecordedLog();

        Assert.Same(WeaponDictionary.Type[0], WeaponDictionary.GetWeaponTypeByName("Rifle", recorded.Log));
        Assert.Null(WeaponDictionary.GetWeaponTypeByName("rifle", recorded.Log));
        Assert.Null(VehicleDictionary.GetVehicleTypeByName("t-34", recorded.Log));
        Assert.Equal(["Failed to find weapon: rifle", "Failed to find vehicle: t-34"], recorded.Lines);
    }

    [Theory]
    [InlineData(Nations.JAPAN, "Type 95 Ha-Go")]
    [InlineData(Nations.MANCHUKUO, "M3 Stuart")]
    [InlineData(Nations.GENERIC, "M3 Stuart")]
    public void Only_Japan_has_a_default_tank_of_its_own(int nation, string tank) =>
        Assert.Equal(tank, VehicleDictionary.GetDefaultVehicleForNation(nation).Name);
}
