/*
 * Covers what the land phase does besides fighting battles: capturing places, digging in, and the
 * skirmishes between the two Chinese armies. Lae and Rabaul start in Axis hands and Moresby in
 * Allied hands, which decides who is captor and who is holder. Most tests run the whole phase
 * through ResolveLand, while the garrison cases call Capture alone so that no battle thins the
 * numbers first. Results are read from the place, its report and the game's casualty totals.
 */
using Brasswake.Core.Combat.Land;
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Tests.Combat.Land;

public sealed class LandPhaseTests
{
    private readonly Theatre theatre = new();

    private AAR Report => theatre.Game.ReportAt(theatre.Moresby);

    /// <summary>
    /// A garrison of up to 100 men falls to a larger force, so 100 yields to 101 but holds against
    /// an equal 100. With 101 men it is no longer a token, and even 50,000 attackers can't simply
    /// walk in. An empty place stays with its holder when nobody comes.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(100, 101, true)]
    [InlineData(100, 100, false)]
    [InlineData(101, 50_000, false)]
    [InlineData(0, 0, false)]
    public void A_place_falls_when_a_token_garrison_is_outnumbered(int garrison, int attackers, bool falls)
    {
        theatre.AddDivision(theatre.Lae, Nations.JAPAN, garrison);
        theatre.AddDivision(theatre.Lae, Nations.US, attackers);

        new Capture(theatre.Game, theatre.Lae).Resolve();

        Assert.Equal(falls ? Teams.ALLIED : Teams.AXIS, theatre.Lae.Team);
        Assert.Equal(falls ? ["Allies capture Lae"] : [], theatre.Game.ReportAt(theatre.Lae).HistoryString);
    }

    [Fact]
    public void A_capture_destroys_the_former_holders_squadrons_without_counting_their_aircraft()
    {
        theatre.AddDivision(theatre.Moresby, Nations.JAPAN);
        theatre.AddSquadron(theatre.Moresby, Theatre.Wildcat);
        Squadron captors = theatre.AddSquadron(theatre.Moresby, Theatre.Zero);

        theatre.Game.ResolveLand();

        // Squadrons are numbered as they are added, so Squadron 1 is the Wildcat unit of the
        // former holders. The captors' own squadron at the same place must survive.
        Assert.Equal(["Japanese capture Moresby.", "Squadron 1 destroyed on ground by Japanese forces."], Report.Lines);
        Assert.Equal(["Japan captures Moresby"], Report.HistoryString);
        Assert.Equal([captors], theatre.Game.uman.sqn);
        Assert.Equal(["", "\tSquadron 1\n"], Report.UnitsDestroyed);
        // The squadron is listed among the units destroyed, yet its aircraft stay out of the
        // casualty count.
        Assert.Equal([0, 0], theatre.Game.AircraftCasualties);
        Assert.Equal((true, 32), (Report.Interesting, theatre.Moresby.IntelLevel[Teams.AXIS]));
    }

    [Fact]
    public void Only_idle_divisions_on_ground_that_their_side_already_held_dig_in()
    {
        Division idle = theatre.AddDivision(theatre.Rabaul, Nations.JAPAN);
        Division ordered = theatre.AddDivision(theatre.Rabaul, Nations.JAPAN);
        Division conqueror = theatre.AddDivision(theatre.Moresby, Nations.JAPAN);
        theatre.Order(ordered, Order.ORDER_MOVE_GROUND, theatre.Lae);

        theatre.Game.ResolveLand();

        // The bounds are a starting entrenchment of 30 plus a gain of 20 to 38. The other two must
        // end with none at all, one because it has an order to move, the other because its side
        // took Moresby during this very phase.
        Assert.InRange(idle.Entrenchment, 30 + 20, 30 + 38);
        Assert.Equal((0, 0), (ordered.Entrenchment, conqueror.Entrenchment));
    }

    [Fact]
    public void The_Chinese_armies_skirmish_and_lose_no_more_men_than_they_have()
    {
        Division nationalists = theatre.AddDivision(theatre.Moresby, Nations.REPUBLIC_OF_CHINA, men: 500);
        Division communists = theatre.AddDivision(theatre.Moresby, Nations.COMMUNIST_CHINA, men: 100_000);
        Division bystander = theatre.AddDivision(theatre.Moresby, Nations.US);

        theatre.Game.ResolveLand();

        int communistsLost = 100_000 - communists.Strength;
        // This is 1 to 5% of the 500 Nationalists opposing them. At that rate 100,000 Communists
        // would kill at least 1000, twice what the Nationalists have, so their loss stops at 500.
        Assert.InRange(communistsLost, 5, 25);
        Assert.Equal((0, 10_000), (nationalists.Strength, bystander.Strength));
        Assert.Equal(
            [
                "Division 1 loses 500 men in skirmishes with Communist troops.",
                $"Division 2 loses {communistsLost} men in skirmishes with Nationalist troops.",
            ],
            Report.Lines);
        Assert.Equal(["Nationalist and Communist troops skirmish over territory"], Report.HistoryString);
        Assert.Equal([0, 500 + communistsLost], theatre.Game.TotalCasualties);
        // The American division loses nobody, but it is recorded as present all the same.
        Assert.Equal(3, Report.InvolvedDivision.Count);
    }

    [Fact]
    public void The_Chinese_armies_unite_against_the_Japanese()
    {
        theatre.AddDivision(theatre.Moresby, Nations.REPUBLIC_OF_CHINA);
        theatre.AddDivision(theatre.Moresby, Nations.COMMUNIST_CHINA);
        theatre.AddDivision(theatre.Moresby, Nations.JAPAN);

        theatre.Game.ResolveLand();

        // With a Japanese division at the place, both Chinese armies count as Allied forces and
        // the ordinary battle takes the place of the skirmish.
        Assert.DoesNotContain("skirmish", Report.GetLog());
        Assert.Equal("Japanese troops attack Allied forces", Report.HistoryString[0]);
    }
}
