/*
 * Checks the text that UnitDescriptions gives for ships, divisions and squadrons, and the words
 * that Ratings gives for scores. The description tests place units in a Theatre and compare mostly
 * the end of the text, so a line added after it fails them; the rating tests call Ratings
 * directly.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Screen.Details;

namespace Brasswake.Tests.Screen.Details;

public sealed class UnitDescriptionsTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a port's changed holder or a ship's damage
    /// doesn't carry over to the next.
    /// </summary>
    private readonly Theatre theatre = new();

    /// <summary>
    /// Damage of 1 rounds down to 0% yet isn't called undamaged, and with the Axis holding the port
    /// no repair line follows. The step from 1249 to 1250 is where one month becomes two.
    /// </summary>
    [Theory]
    [InlineData(0, Teams.ALLIED, "Condition: Undamaged")]
    [InlineData(1, Teams.AXIS, "Condition: 0% damaged")]
    [InlineData(1249, Teams.ALLIED, "% damaged\nRepairs in progress, 1 months remaining")]
    [InlineData(1250, Teams.ALLIED, "% damaged\nRepairs in progress, 2 months remaining")]
    public void A_damaged_ship_is_repaired_only_in_a_port_of_her_own_side(float damage, int holder, string ending)
    {
        TaskForce fleet = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.BATTLESHIP);
        fleet.Ships[0].Damage = damage;
        theatre.Moresby.Team = holder;

        Assert.EndsWith(ending, UnitDescriptions.Of(fleet.Ships[0], fleet));
    }

    [Fact]
    public void What_a_unit_lacks_is_left_out()
    {
        string infantry = UnitDescriptions.Of(theatre.AddDivision(theatre.Lae, Nations.JAPAN, men: 12_000, guns: 8), date: 504);
        string fighters = UnitDescriptions.Of(theatre.AddSquadron(theatre.Lae, Theatre.Zero));
        string bombers = UnitDescriptions.Of(theatre.AddSquadron(theatre.Lae, Theatre.Betty));

        Assert.EndsWith("Entrenchment: 30%\nMorale: Excellent (100)\n\n12,000 infantry\n8 heavy guns", infantry);
        Assert.Matches(@"\nGuns: .*\nPayload: \d+ kg bombs$", fighters);
        Assert.Matches(@"\nDefensive guns: .*\nPayload: \d+ kg bombs or \d+ kg torpedoes$", bombers);
    }

    [Fact]
    public void A_score_on_a_threshold_gets_the_lower_word() => Assert.Equal(
        ("Good", "Very poor", "No"),
        (Ratings.GetManeuverRating(70), Ratings.GetShipAARating(30), Ratings.GetShipASWRating(0)));

    /// <summary>
    /// A score of 7 is poor for forward guns but average for defensive ones, so swapping the two
    /// scales would fail here.
    /// </summary>
    [Theory]
    [InlineData(0, "None", "None")]
    [InlineData(7, "Poor", "Average")]
    [InlineData(16, "Excellent", "Average")]
    [InlineData(25, "Excellent", "Good")]
    public void Forward_and_defensive_guns_are_rated_on_scales_of_their_own(float score, string forward, string defensive) =>
        Assert.Equal(
            (forward, defensive),
            (Ratings.GetAircraftArmamentRating(score), Ratings.GetAircraftDefensiveArmamentRating(score)));
}
