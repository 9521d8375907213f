/*
 * Checks the map projection against three known cities, and how the location manager numbers,
 * finds and reports places.
 */
using System.Numerics;
using Brasswake.Core.Map;
using Brasswake.Core.Tests.Fixtures;

namespace Brasswake.Core.Tests.Map;

public sealed class LocationTests
{
    /// <summary>
    /// Pearl Harbour's longitude is negative, yet it must land to the right of Tokyo, so the map
    /// runs on across the date line.
    /// </summary>
    [Theory]
    [InlineData(35.68, 139.69, -1.381, 3.215)]
    [InlineData(21.35, -157.95, 7.779, 2.331)]
    [InlineData(-41.29, 174.78, 3.858, -9.457)]
    public void The_projection_puts_Tokyo_Pearl_Harbour_and_Wellington_in_their_places(
        double lat, double lon, float x, float y) =>
        Assert.InRange(Vector2.Distance(new Vector2(x, y), MapProjection.Project(lat, lon)), 0, 0.015f);

    [Fact]
    public void The_list_numbers_its_places_and_reports_bad_ones()
    {
        var lae = new Location { Name = "Lae", Size = 0 };
        var buna = new Location { Name = "Buna", LandRoute = [lae] };
        var log = new RecordedLog();

        var places = new LocationManager([lae, buna, new Location { Name = "Buna" }], log.Log);

        Assert.Equal(1, buna.LocationManagerIndex);
        // Two places are called Buna and the first is returned. Lookup is case-sensitive, and only
        // Buna lists the route, hence the last log line.
        Assert.Same(buna, places.GetLocation("Buna"));
        Assert.Null(places.GetLocation("buna"));
        Assert.Equal(["Lae is size zero!", "Location count: 3", "Unreciprocated route from Buna to Lae"], log.Lines);
    }
}
