/*
 * Checks the intelligence report: which lines can appear, when it is blank or missing, and which
 * units it must leave out. Lines are chosen by chance, so most tests collect many results in a set
 * and then ask what is present or absent. ManyReports builds the shared situation, in which each
 * unit is there to cause a line or to show that one is withheld.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Intelligence;

namespace Brasswake.Core.Tests.Turn.Intelligence;

public sealed class IntelligenceReportTests
{
    [Fact]
    public void Reports_tell_the_truth_about_the_enemy_and_nothing_about_the_player()
    {
        HashSet<string> lines = ManyReports(Theatre.Scenario);

        // The first set must be contained in the second, so other lines may appear as well.
        Assert.Superset(
            new HashSet<string>
            {
                "Japanese dive bombers spotted near Rabaul.",
                "Ship 1 (Destroyer) spotted near Rabaul.",
                "Spies report that Japan is planning an invasion of Moresby.",
                "Spies report that a Japanese task force is heading towards Moresby.",
                "Midget submarines have been spotted near Moresby.",
                "Spies report that Japan has at least 1 destroyers.",
                "Prisoners of war claim that Japan has no escort carriers.",
                "Codebreakers report that Japan's highest priority is the capture of Moresby.",
                "Spies report that Tokyo is undefended.",
                "Spies report that Japanese forces in Lae have low morale.",
                "Spies report that Japanese forces in Lae have constructed a few defensive positions.",
                "Spies report that Lae is defended by at least 200 regular troops.",
            },
            lines);
        // The lone Zero, the player's own Wildcats and the order to Kokoda must stay out of the
        // news. Lae holds 250 men plus 100 under orders to leave; counting both would give 350,
        // and so "at least 300" instead of 200.
        Assert.DoesNotContain(lines, line => line.Contains("fighters") || line.Contains("Kokoda") || line.Contains("300"));
        // The second destroyer was sunk during setup, so claiming two would count a wreck.
        Assert.DoesNotContain(lines, line => line.Contains("2 destroyers"));
    }

    [Fact]
    public void A_land_war_has_no_news_of_ships_or_new_aircraft()
    {
        HashSet<string> lines = ManyReports(Theatre.Scenario with { Naval = false });

        Assert.DoesNotContain(lines, line => line.Contains("Ship 1") || line.Contains("Japan has") || line.Contains("service"));
    }

    [Fact]
    public void With_nothing_to_tell_the_report_is_blank_and_with_the_computer_off_there_is_none()
    {
        var theatre = new Theatre(1, Theatre.Scenario with { Naval = false });
        // These were the places held by the Axis, so no enemy ground is left to report on.
        theatre.Tokyo.Team = theatre.Rabaul.Team = theatre.Lae.Team = Teams.ALLIED;

        Assert.Equal(new string('\n', 10), theatre.Game.GenerateIntelligence());
        // A switched-off computer gives null, which callers must tell apart from the blank report
        // of ten line breaks.
        Assert.Null(new Theatre(setup: new GameSetup { AIEnabled = false }).Game.GenerateIntelligence());
    }

    [Theory]
    [InlineData(Teams.ALLIED, Teams.AXIS)]
    [InlineData(Teams.AXIS, Teams.ALLIED)]
    public void News_of_coming_aircraft_is_about_the_enemys(int player, int enemy)
    {
        GameLogic game = new Theatre(1, Theatre.Scenario with { PlayerTeam = player, TimeIncrement = 12 }).Game;

        string? news = new ForceIntel(game, new IntelSources(game)).NewAircraft();

        // Putting the news in a string turns null into empty text, so missing news fails the
        // assertion instead of throwing.
        Assert.Contains(AircraftDictionary.AcType, type => type.Team == enemy && $"{news}".Contains($"the {type.Name} ("));
    }

    [Fact]
    public void Ships_split_off_into_slots_above_the_count_are_never_sighted()
    {
        var theatre = new Theatre();
        GameLogic game = theatre.Game;
        theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.DESTROYER);
        TaskForce pair = theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.DESTROYER, WarshipType.DESTROYER);
        // The first task force has slot 0 and the pair slot 1. The split moves its ships to slots
        // 2 and 3 but leaves the count at 1, which puts both beyond it.
        game.uman.SplitTaskForce(pair);
        var intel = new ForceIntel(game, new IntelSources(game));

        HashSet<string?> sightings = [.. Enumerable.Range(0, 200).Select(_ => intel.ShipSighting())];

        Assert.Equal(["Ship 2", "Ship 3"], game.uman.tf.Skip(1).Select(single => single.Name));
        // Single also rules out null in the set, so all 200 tries must have sighted the first ship
        // and no other.
        Assert.Equal("Ship 1 (Destroyer) spotted near Rabaul.", Assert.Single(sightings));
    }

    private static HashSet<string> ManyReports(VictoryCondition scenario)
    {
        var theatre = new Theatre(1, scenario);
        GameLogic game = theatre.Game;
        Division broken = theatre.AddDivision(theatre.Lae, Nations.JAPAN, men: 250);
        broken.Morale = 10;
        theatre.Order(theatre.AddDivision(theatre.Lae, Nations.JAPAN, men: 100), Order.ORDER_MOVE_GROUND, theatre.Moresby);
        TaskForce raiders = theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.DESTROYER);
        // Adds a second destroyer and sinks it at once. It leaves the task force but remains in
        // the manager's list of ships.
        raiders.AddShip(raiders.Ships[0].Type, "Wreck").ApplyDamage(1e6f);
        theatre.Order(raiders, Order.ORDER_BOMBARD, theatre.Moresby);
        theatre.Order(theatre.AddDivision(theatre.Moresby, Nations.US), Order.ORDER_MOVE_GROUND, theatre.Kokoda);
        theatre.AddSquadron(theatre.Rabaul, Theatre.Val);
        theatre.AddSquadron(theatre.Rabaul, Theatre.Zero, strength: 1);
        theatre.AddSquadron(theatre.Moresby, Theatre.Wildcat);
        theatre.Order(theatre.AddSquadron(theatre.Kokoda, Theatre.Wildcat), Order.ORDER_CAP, theatre.Kokoda);
        // Set by hand because StartTurn is not run here; it supplies the highest priority named in
        // the codebreakers' line.
        game.ai.RankedLocation = [theatre.Moresby];

        HashSet<string> lines = [];
        // Each report shows only a few of the possible lines, so 2000 are gathered to give the
        // rarer ones a chance to appear.
        for (int report = 0; report < 2000; report++)
        {
            game.GenerateIntelligence();
            // Five distinct lines each time means that a report does not repeat itself.
            Assert.Equal(5, game.IntelLines.Distinct().Count());
            lines.UnionWith(game.IntelLines);
        }

        return lines;
    }
}
