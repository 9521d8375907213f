/*
 * Plays ground battles at Moresby through ResolveLand and reads the outcome from the place's
 * report and from the divisions. Moresby starts in Allied hands, so Axis divisions attack and
 * Allied ones defend, and arrays indexed by side hold the Axis first. The first 24 lines of a
 * report are the heading that the first test pins down; later tests count from there, so a longer
 * heading shifts them too. Two tests bypass ResolveLand and drive the closing lines and the choice
 * of refuge directly.
 */
using Brasswake.Core.Combat;
using Brasswake.Core.Combat.Land;
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Tests.Combat.Land;

public sealed class GroundBattleTests
{
    private readonly Theatre theatre = new();

    private AAR Report => theatre.Game.ReportAt(theatre.Moresby);

    [Fact]
    public void The_report_opens_with_the_ground_and_both_armies()
    {
        theatre.AddDivision(theatre.Moresby, Nations.JAPAN, men: 12_500, tanks: 40, guns: 120).Entrenchment = 0;
        theatre.AddDivision(theatre.Moresby, Nations.US, men: 7500).Entrenchment = 60;
        theatre.AddDivision(theatre.Moresby, Nations.US, men: 2500).Entrenchment = 20;

        theatre.Game.ResolveLand();

        // The overall figure is the product of the parts: 1.30 x 1.25 x 1.80 = 2.925, told as
        // +192%. The two American divisions, dug in at 60 and 20, share one entrenchment line, and
        // arms that a side lacks are left out of its strength.
        Assert.Equal(
            [
                "Ground combat in Moresby: Japanese assault.", "Terrain type: Jungle.", "Terrain modifiers: ",
                "\tInfantry: -40%", "\tArmour: -80%", "\tArtillery: -20%", "\tDefences: +40%.",
                "Japanese forces: 12,500 men, 40 tanks, 120 guns.", "Japanese combat effectiveness:", "\tMorale: +0%.",
                "\tExperience: +0%.", "\tEntrenchment: +0%.", "\tEquipment: +0%.", "\tAttacker: +0%.", "    Overall: +0%.",
                "Allied forces: 10,000 men.", "Allied combat effectiveness:", "\tMorale: +0%.",
                "\tExperience: +0%.", "\tEntrenchment: +30%.", "\tEquipment: +25%.", "\tDefender: +80%.", "    Overall: +192%.",
                "Japanese forces begin the attack...",
            ],
            Report.Lines[..24]);
    }

    [Fact]
    public void An_even_battle_is_left_undecided_after_a_fortnight_with_every_loss_accounted_for()
    {
        Division attacker = theatre.AddDivision(theatre.Moresby, Nations.JAPAN, men: 60_000);
        Division defender = theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, men: 40_000);
        var firstDay = new TroopLosses[2];
        // This must run before ResolveLand, while both divisions are at full strength. It leaves
        // them unchanged and gives the first day's loss as a yardstick for the whole battle.
        theatre.Game.Simulate1DayGroundCombat([attacker, defender], theatre.Moresby, firstDay);

        theatre.Game.ResolveLand();

        int[] lost = [60_000 - attacker.Strength, 40_000 - defender.Strength];
        // The loss lines follow the heading directly, so no division retreated, surrendered or was
        // overrun in between.
        Assert.Equal(
            [$"Japanese losses: {Utilities.Grouped(lost[0])} men.", $"Allied losses: {Utilities.Grouped(lost[1])} men."],
            Report.Lines[24..]);
        Assert.Equal(lost, Report.InfantryLosses);
        // The record keeps the strength from before the battle, while the division itself has
        // already been reduced.
        Assert.Equal(
            [(ActionDisplayDivision.ROLE_ATTACKING, 60_000, lost[0]), (ActionDisplayDivision.ROLE_DEFENDING, 40_000, lost[1])],
            Report.InvolvedDivision.Select(record => (record.Role, record.Strength, record.Losses_Men)));
        Assert.Equal(["Japanese troops attack Allied forces"], Report.HistoryString);
        Assert.InRange(defender.Morale, 10, 99);
        // Daily losses shrink with the armies, so a fortnight costs somewhat less than 14 times
        // the first day. The division is between integers and rounds down.
        Assert.InRange(lost[1] / firstDay[1].Men, 11, 14);
        Assert.InRange(attacker.Experience + defender.Experience, 61, 68);
    }

    [Fact]
    public void A_remnant_is_overrun_on_the_first_day_and_the_battle_concludes()
    {
        theatre.AddDivision(theatre.Moresby, Nations.JAPAN);
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, men: 90);

        theatre.Game.ResolveLand();

        Assert.Equal(["Division 2 is overrun after 0 days.", "The battle concludes."], Report.Lines[24..26]);
        Assert.Equal(Teams.AXIS, theatre.Moresby.Team);
    }

    [Fact]
    public void The_guns_of_a_division_without_men_are_not_reported_lost()
    {
        theatre.AddDivision(theatre.Moresby, Nations.JAPAN, men: 60_000);
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, men: 40_000);
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, men: 0, tanks: 100, guns: 200);

        theatre.Game.ResolveLand();

        // The pattern is anchored at both ends, so any mention of tanks or guns after the men
        // would fail it.
        Assert.Matches(@"^Allied losses: [\d,]+ men\.$", Report.Lines[^1]);
    }

    [Theory]
    [InlineData(Nations.THAILAND, true)]
    [InlineData(Nations.JAPAN, false)]
    public void A_broken_attacker_falls_back_unless_it_is_Japanese(int nation, bool retreats)
    {
        Division attacker = theatre.AddDivision(theatre.Moresby, nation, men: 60_000);
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, men: 40_000);
        // With no morale the attacker is broken from the start, so the nation alone decides
        // between falling back and fighting on.
        attacker.Morale = 0;

        theatre.Game.ResolveLand();

        Assert.Equal(retreats ? theatre.Lae : theatre.Moresby, attacker.Location);
        Assert.Equal(retreats, Report.Lines.Contains("Division 1 retreats to Lae."));
        Assert.Equal(retreats, Report.HistoryString.Contains("1 Japanese unit retreats"));
        // Losses suffered before the retreat still have to match what the division is missing.
        Assert.Equal(60_000 - attacker.Strength, Report.InfantryLosses[Teams.AXIS]);
    }

    [Fact]
    public void A_broken_division_with_the_enemy_behind_it_surrenders()
    {
        theatre.AddDivision(theatre.Moresby, Nations.JAPAN, men: 20_000);
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, men: 40_000).Morale = 0;
        // One man at Kokoda is enough to close the way out.
        theatre.AddDivision(theatre.Kokoda, Nations.JAPAN, men: 1);

        theatre.Game.ResolveLand();

        int dead = Report.InvolvedDivision[1].Losses_Men;
        string prisoners = $"{Utilities.Grouped(40_000 - dead)} men taken prisoner.";
        Assert.Matches($@"^Division 2 surrenders after \d+ days; {prisoners}$", Report.Lines[24]);
        Assert.Contains($"Allied losses: {Utilities.Grouped(dead)} men. {prisoners}", Report.Lines);
        // The dead and the prisoners together make up the whole division in the casualty count.
        Assert.Equal(40_000, theatre.Game.GroundCasualties[Teams.ALLIED]);
    }

    [Fact]
    public void Prisoners_are_reported_even_when_nothing_else_was_lost()
    {
        // The front is empty because the closing lines draw on the totals passed in, one per side;
        // the second entry is the Allied one.
        new BattleDispatch(Report, new Front(theatre.Moresby, [])).Close([new(), new() { prisonersTaken = 7500 }]);

        Assert.Equal(["Japanese losses: None.", "Allied losses: None. 7,500 men taken prisoner."], Report.Lines);
    }

    [Theory]
    [InlineData(Nations.THAILAND, 100)]
    [InlineData(Nations.AUSTRALIA, 60)]
    public void An_open_road_always_saves_an_attacker_but_not_a_defender(int nation, int percent)
    {
        Division division = theatre.AddDivision(theatre.Moresby, nation);
        Front[] fronts = [.. theatre.Game.lman.location.Select(place => new Front(place, theatre.Game.uman.dvn.At(place)))];
        var roads = new LinesOfRetreat(fronts, theatre.Game.Random);

        int escapes = Enumerable.Range(0, 2000).Count(_ => roads.FindRefuge(division) is not null);

        // Dividing 2000 tries by 20 gives a percentage. At 60% chance alone spreads the result by
        // about 1.1 points, so a tolerance of 3 leaves room for it.
        Assert.Equal(percent, escapes / 20.0, tolerance: 3);
    }
}
