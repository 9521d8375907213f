/*
 * Checks the duel between two squadrons, from single shots to the way a fight ends. Each test
 * wraps squadrons in Duellists, and Fight passes them to AirCombat and returns the lines of the
 * report at Lae, which is why the squadrons are based there. Results are read from three places:
 * losses from the Duellist, lasting effects such as grounding and experience from the Squadron,
 * and the course of events from the report. The last test skips the fight and samples PilotScores
 * directly.
 */
using Brasswake.Core.Combat.Air;
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Tests.Combat.Air;

public sealed class AirDuelTests
{
    /// <summary>
    /// The share of its aircraft a side may lose before it breaks off. At 0.2, a defender of 25
    /// leaves after at least 5 losses; at 1 it fights until none are left.
    /// </summary>
    private const float ToTheEnd = 1;

    [Fact]
    public void Neither_side_loses_more_aircraft_than_it_committed()
    {
        int downedByGunners = 0;
        for (int seed = 0; seed < 500; seed++)
        {
            // The gunners often down the lone attacker in its own pass, leaving their pilots nothing to shoot at.
            var theatre = new Theatre(seed);
            var attacker = new Duellist(theatre.AddSquadron(theatre.Lae, Theatre.Val), 1, 1, ToTheEnd);
            var defender = new Duellist(theatre.AddSquadron(theatre.Lae, "B-25J Mitchell"), 40, 1, ToTheEnd);

            string[] lines = Fight(theatre, attacker, defender);

            Assert.Equal(1, attacker.Losses);
            // Each aircraft lost must have exactly one line: one for the lone attacker plus one
            // for each defender lost.
            Assert.Equal(1 + defender.Losses, lines.Count(line => line.Contains("shot down", StringComparison.Ordinal)));
            Assert.Equal("Squadron 1 destroyed.", lines[^1]);
            downedByGunners += lines.Count(line => line.StartsWith("D3A1 Val shot down by def", StringComparison.Ordinal));
        }

        // Proves that the 500 seeds did reach the case where gunners down the attacker; without it
        // the loop could pass without testing that.
        Assert.NotEqual(0, downedByGunners);
    }

    [Theory]
    [InlineData(true, "Squadron 2 aborts mission due to losses.")]
    [InlineData(false, "Squadron 2 escapes from Squadron 1 with {0} aircraft remaining.")]
    public void A_defender_that_breaks_off_is_grounded_and_loses_its_order(bool ordered, string line)
    {
        var theatre = new Theatre();
        var attacker = new Duellist(theatre.AddSquadron(theatre.Lae, Theatre.Wildcat), 12, 1, ToTheEnd);
        Squadron bombers = theatre.AddSquadron(theatre.Lae, Theatre.Val, 25);
        var defender = new Duellist(bombers, 25, 0.5f, 0.2f);
        if (ordered)
        {
            theatre.Order(bombers, Order.ORDER_STRIKE, theatre.Lae);
        }

        string[] lines = Fight(theatre, attacker, defender);

        // Only the second expected line has a {0} to fill in; the first passes through Replace
        // unchanged.
        Assert.Equal(line.Replace("{0}", $"{defender.Remaining}", StringComparison.Ordinal), lines[^1]);
        Assert.InRange(defender.Losses, 5, 24);
        // Strength is still 25 despite at least 5 losses, because the duel books losses on the
        // Duellist and does not take them from the squadron.
        Assert.Equal((true, null, 25), (bombers.Grounded, bombers.Order, bombers.Strength));
    }

    [Fact]
    public void Kills_bring_experience()
    {
        var theatre = new Theatre();
        Squadron fighters = theatre.AddSquadron(theatre.Lae, Theatre.Zero);
        Squadron victims = theatre.AddSquadron(theatre.Lae, Theatre.Wildcat);

        // The victims' third argument is 0, so they cannot score. They keep their experience of
        // 30, which shows that only kills raise it.
        Fight(theatre, new Duellist(fighters, 12, 1, ToTheEnd), new Duellist(victims, 100, 0, ToTheEnd));

        Assert.InRange(fighters.Experience, 31, 79);
        Assert.Equal(30, victims.Experience);
    }

    [Fact]
    public void A_duel_in_which_nobody_can_score_comes_to_an_end()
    {
        var theatre = new Theatre();
        var attacker = new Duellist(theatre.AddSquadron(theatre.Lae, Theatre.Zero), 12, 0, ToTheEnd);
        var defender = new Duellist(theatre.AddSquadron(theatre.Lae, Theatre.Wildcat), 12, 0, ToTheEnd);

        // Returning at all is half of the check: a duel that ran until someone was lost would loop
        // forever here.
        Assert.Empty(Fight(theatre, attacker, defender));
    }

    [Theory]
    [InlineData(Theatre.Zero, 20, 1)]
    [InlineData(Theatre.Zero, 100, 1.4)]
    [InlineData(Theatre.Val, 20, 1)]
    public void A_pilot_scores_by_his_guns_and_his_experience(string aircraft, float experience, double skill)
    {
        var theatre = new Theatre();
        Squadron squadron = theatre.AddSquadron(theatre.Lae, aircraft);
        squadron.Experience = experience;
        var pilot = new Duellist(squadron, 1, 1, ToTheEnd);

        int kills = Enumerable.Range(0, 5000).Count(_ => pilot.PilotScores(theatre.Game.Random));

        // The expected chance per shot is armament × skill / 50, where skill is 1 at experience 20
        // and 1.4 at 100. Over 5000 tries the tolerance of 0.03 allows 150 kills either way.
        Assert.Equal(squadron.Type.Armament * skill / 50, kills / 5000.0, tolerance: 0.03);
    }

    private static string[] Fight(Theatre theatre, Duellist attacker, Duellist defender)
    {
        theatre.Game.AirCombat(attacker, defender, AAR.CATEGORY_CAP);
        return theatre.Game.ReportAt(theatre.Lae).Lines;
    }
}
