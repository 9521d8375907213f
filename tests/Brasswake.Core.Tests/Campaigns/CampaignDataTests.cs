/*
 * Holds every campaign's map and scenario to the same rules: sound places, goals that are
 * reachable but not yet met, a consistent calendar and a camera that shows the whole map. Most
 * tests run once for each campaign that AllCampaigns lists and read the catalogue without starting
 * a game. Reachable does the work for the victory checks, spreading outward from a set of places
 * by road and, where allowed, by sea.
 */
using System.Numerics;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests.Campaigns;

/// <summary>The rules that every map and scenario must keep, however it is tuned.</summary>
public sealed class CampaignDataTests
{
    private const float InvasionRangeKm = 4000;

    [Theory]
    [ClassData(typeof(AllCampaigns))]
    public void Places_are_fit_to_fight_over(string campaign) => Assert.All(CampaignCatalogue.CreateLocations(campaign), place =>
    {
        Assert.NotEqual(Location.REGION_ANY, place.Region);
        Assert.False(place.Team == Teams.ALLIED && place.Nationality == Nations.JAPAN, "No Allied replacements arrive here.");
        Assert.InRange(place.Size, 10, 100);
        Assert.InRange(place.StrategicValue, 0, 49);
        Assert.All(place.MerchantTraffic, traffic => Assert.InRange(traffic, 0, 100));
        Assert.NotEmpty(place.Airfields);
        Assert.False(place.LandLocked && place.LandRoute.Count == 0, "There is no way in or out.");
        // Roads must be listed at both ends, or troops could go one way and not come back.
        Assert.All(place.LandRoute, neighbour => Assert.Contains(place, neighbour.LandRoute));
    });

    [Theory]
    [ClassData(typeof(AllCampaigns))]
    public void Each_side_can_win_and_has_not_won_yet(string campaign)
    {
        VictoryCondition scenario = CampaignCatalogue.GetScenario(campaign);
        IReadOnlyList<Location> places = CampaignCatalogue.CreateLocations(campaign);

        Check(Teams.AXIS, scenario.AxisMandatory, scenario.AxisOptional, scenario.AxisOptionalsRequired);
        Check(Teams.ALLIED, scenario.AlliedMandatory, scenario.AlliedOptional, scenario.AlliedOptionalsRequired);

        void Check(int team, IReadOnlyList<string> mandatory, IReadOnlyList<string> optional, int required)
        {
            Location[] own = [.. places.Where(place => place.Team == team)];
            HashSet<string> held = [.. own.Select(place => place.Name)];
            Assert.InRange(required, 0, optional.Count);
            // A side wins with all its mandatory places and enough of its optional ones. All is
            // true for an empty list, so a side with no mandatory places and none required would
            // count as having won already.
            Assert.False(mandatory.All(held.Contains) && optional.Count(held.Contains) >= required, "Won at the start.");
            // Places held at the start count as reached, so what is left over is a goal the side
            // could not get to.
            Assert.Empty(mandatory.Concat(optional).Except(Reachable(own, places, scenario.Naval)));
        }
    }

    [Theory]
    [InlineData("CoralSea", Teams.ALLIED)]
    [InlineData("Philippines", Teams.ALLIED)]
    [InlineData("Brasswake", Teams.ALLIED)]
    [InlineData("Centrifugal", Teams.AXIS)]
    public void The_menu_campaigns_have_their_player_and_can_be_conquered_whole_in_a_sandbox(string campaign, int player)
    {
        IReadOnlyList<Location> places = CampaignCatalogue.CreateLocations(campaign);

        Assert.Equal(player, CampaignCatalogue.GetScenario(campaign).PlayerTeam);
        // Sea moves are allowed here whatever the scenario says, and one starting place is enough
        // to show that the map does not fall into separate parts.
        Assert.Equal(places.Count, Reachable([places[0]], places, bySea: true).Count());
    }

    [Theory]
    [ClassData(typeof(AllCampaigns))]
    public void The_calendar_is_sound_and_only_a_Japanese_computer_in_1941_moves_first(string campaign)
    {
        VictoryCondition scenario = CampaignCatalogue.GetScenario(campaign);
        // A turn's battles are dated at its end: a start in November 1941 with a turn of one month
        // gives December 1941.
        int firstBattles = Utilities.DateInt(scenario.StartMonth, scenario.StartYear) + scenario.DisplayTimeIncrement;
        bool pearlHarbour = scenario is { StartYear: 1941, PlayerTeam: Teams.ALLIED };

        Assert.InRange(scenario.TimeIncrement, 1, 2);
        Assert.InRange(scenario.AIAggression, 100, 200);
        Assert.True(scenario.VictoryTimeout > firstBattles);
        Assert.Equal(pearlHarbour, scenario.AIGoesFirst);
        // Compared as two truths, so it fails both for a 1941 Allied campaign that misses December
        // and for another campaign that hits it.
        Assert.Equal(pearlHarbour, firstBattles == Utilities.DateInt(12, 1941));
    }

    [Theory]
    [ClassData(typeof(AllCampaigns))]
    public void The_opening_view_shows_every_place(string campaign)
    {
        VictoryCondition scenario = CampaignCatalogue.GetScenario(campaign);
        // The zoom is half the height of the view, and the width is 4/3 of that: at a zoom of 3, a
        // place must lie less than 4 across and 3 up or down from the centre. One right on the
        // edge fails.
        Vector2 halfView = new Vector2(4f / 3, 1) * scenario.DefaultCameraZoom;

        Assert.All(CampaignCatalogue.CreateLocations(campaign), place =>
            Assert.True(Vector2.LessThanAll(Vector2.Abs(place.Position - scenario.DefaultCameraPosition), halfView)));
    }

    [Theory]
    [InlineData("coralsea")]
    [InlineData("BurmaJ")]
    public void Identifiers_must_match_exactly(string campaign)
    {
        Assert.False(CampaignCatalogue.Contains(campaign));
        Assert.Throws<InvalidDataException>(() => CampaignCatalogue.CreateLocations(campaign));
    }

    private static IEnumerable<string> Reachable(IEnumerable<Location> start, IReadOnlyList<Location> places, bool bySea)
    {
        List<Location> reached = [.. start];
        // The list grows while the loop walks it, so new places are searched in their turn. With
        // ports at 0, 3000 and 6000 km, the third is reached through the second. Places already
        // reached are left out, so the loop ends.
        for (int next = 0; next < reached.Count; next++)
        {
            Location from = reached[next];
            reached.AddRange([.. places.Except(reached).Where(to => from.LandRoute.Contains(to) || CanInvade(from, to))]);
        }

        return reached.Select(place => place.Name);

        // Both ends need a coast, and a distance of exactly the range is too far.
        bool CanInvade(Location from, Location to) =>
            bySea && !from.LandLocked && !to.LandLocked && Utilities.DistanceBetween(from, to) < InvasionRangeKm;
    }
}
