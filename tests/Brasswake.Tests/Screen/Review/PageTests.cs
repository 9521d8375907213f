/*
 * Checks the pages of the turn's review, mostly as the text that BattlePage and ReinforcementsPage
 * write from a game's reports. One test plays a turn through the window instead, to see that the
 * losses are in view at several sizes. The expected strings hold the exact tabs and blank lines,
 * so a change to the layout of the text shows up here.
 */
using Avalonia.Headless.XUnit;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;
using Brasswake.Screen.Review;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Screen.Review;

public sealed class PageTests
{
    [Fact]
    public void A_battles_page_tells_each_event_once_and_lists_only_the_losses_there_were()
    {
        AAR report = new Theatre().Game.LocationAAR[0];
        // Landing is entered twice but expected once, in its first place. The zero armour and guns
        // in the loss below must likewise leave no line of their own.
        report.HistoryString.AddRange(["Landing", "Assault", "Landing"]);
        report.AddLoss(Teams.ALLIED, infantry: 1500, armour: 0, guns: 0);
        report.AddDestroyedUnit("South Seas Force", Teams.AXIS);

        Assert.Equal(
            "Landing\nAssault\n\nAllied losses:\n\t1,500 men\n\n\nJapanese units lost:\n\tSouth Seas Force\n\n",
            BattlePage.Write(report));
    }

    // Upright, the page lies low on the screen; a large window draws the screen larger than its units.
    [AvaloniaTheory]
    [InlineData(1600, 900)]
    [InlineData(720, 1200)]
    [InlineData(1080, 1800)]
    public void A_battles_page_shows_its_losses_in_any_window(int width, int height)
    {
        using var player = new Player();
        Theatre theatre = player.Theatre;
        theatre.AddDivision(theatre.Lae, Nations.JAPAN);
        // The attack gives Lae a battle with losses, so its page is the first of the review.
        theatre.Order(theatre.AddDivision(theatre.Moresby, Nations.US), Order.ORDER_MOVE_GROUND, theatre.Lae);
        player.Window.Resize(width, height);

        player.EndTurn();

        Assert.Equal("Lae", player.State.SelectedText);
        Assert.Contains("Allied losses:", player.Texts);
    }

    [Fact]
    public void The_reinforcements_page_reckons_industry_and_keeps_the_enemys_arrivals_secret()
    {
        var theatre = new Theatre(scenario: Theatre.Scenario with { AxisIndustry = 100, AlliedIndustry = 240 });
        GameLogic game = theatre.Game;
        // Damage of 150 against an industry of 100 is shown as 0 (100-100), so the deduction stops
        // at the industry itself. The undamaged Allied score has no brackets.
        game.IndustryDamage[Teams.AXIS] = 150;
        // Arrivals are kept in the same kind of report as losses, hence AddLoss. The Axis entry is
        // there to be left out: neither its man nor the heading Lae may appear.
        game.ArrivalsAt(theatre.Lae).AddLoss(Teams.AXIS, infantry: 1, armour: 0, guns: 0);
        game.ArrivalsAt(theatre.Moresby).AddLoss(Teams.ALLIED, infantry: 900, armour: 0, guns: 0);

        string page = new ReinforcementsPage(game).Write();

        Assert.StartsWith("Japanese industry score: 0 (100-100)\nAllied industry score: 240\n\nNew units available:\n", page);
        Assert.EndsWith("\n\nMoresby:\n\t900 men\n\n\n", page);
        Assert.DoesNotContain("Lae:", page);
    }

    /// <summary>
    /// With two months to a turn, a prototype is news in months 0 and 1 of its service. At -1 it
    /// has yet to arrive, and at 2 its turn has passed. The last case is in month 0 too, but
    /// without the alternative history it isn't listed.
    /// </summary>
    [Theory]
    [InlineData(-1, true, false)]
    [InlineData(0, true, true)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(0, false, false)]
    public void A_prototype_is_news_for_one_turn_and_only_in_another_history(int monthsInService, bool altHistory, bool listed)
    {
        AircraftType prototype = AircraftDictionary.AcType.First(type => type.Prototype);
        GameLogic game = new Theatre(scenario: Theatre.Scenario with { AltHistory = altHistory, TimeIncrement = 2 }).Game;
        game.Calendar.SetDate(prototype.IntroDate + monthsInService);

        // The line break before the name and the bracket after it stop a longer name that contains
        // this one from matching.
        Assert.Equal(listed, new ReinforcementsPage(game).Write().Contains($"\n{prototype.Name} (", StringComparison.Ordinal));
    }
}
