/*
 * Runs the whole air phase through ResolveAir and checks what it leaves in the report at Rabaul
 * and on the squadrons. Except in the first test, Send orders raiders from Moresby to Rabaul,
 * where defenders may be waiting. Fighters without an order take up patrol by themselves, so many
 * tests place defenders without ordering them. Squadrons must be added and ordered before
 * ResolveAir, and their order of creation gives the numbers that appear in the expected lines.
 */
using Brasswake.Core.Combat.Air;
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;

namespace Brasswake.Core.Tests.Combat.Air;

public sealed class AirPhaseTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no theatre is shared
    /// between cases.
    /// </summary>
    private readonly Theatre theatre = new();

    private AAR Report => theatre.Game.ReportAt(theatre.Rabaul);

    [Fact]
    public void An_idle_fighter_patrols_its_base_while_idle_and_rebasing_bombers_stay_put()
    {
        Squadron fighters = theatre.AddSquadron(theatre.Rabaul, Theatre.Zero);
        Squadron idle = theatre.AddSquadron(theatre.Rabaul, Theatre.Betty);
        Squadron rebasing = theatre.AddSquadron(theatre.Rabaul, Theatre.Betty);
        theatre.Order(rebasing, Order.ORDER_REBASE, theatre.Lae);

        theatre.Game.ResolveAir();

        // The fighter was given no order and ends with one, the idle bomber still has none, and
        // the rebasing bomber is still at Rabaul after the air phase.
        Assert.Equal((Order.ORDER_CAP, null, theatre.Rabaul), (fighters.Order?.Type, idle.Order, rebasing.Location));
        Assert.Equal(["Squadron 1 (A6M2 Zero) conducts combat air patrol over Rabaul."], Report.Lines);
        Assert.Equal(["Japanese aircraft conduct combat air patrol"], Report.HistoryString);
        Assert.Equal((ROLE_CAP, FATE_SUCCESS), Report.RecordOf(fighters));
        Assert.Equal(536, theatre.Rabaul.IntelLevel[Teams.AXIS]);
        // A patrol that meets nobody does not make a report interesting, while the reconnaissance
        // and the air battle below do.
        Assert.False(Report.Interesting);
    }

    [Fact]
    public void Reconnaissance_raises_intelligence_and_comes_home()
    {
        Squadron scouts = Send(Theatre.Dauntless, 10, Order.ORDER_RECON);

        theatre.Game.ResolveAir();

        Assert.Equal(25, theatre.Rabaul.IntelLevel[Teams.ALLIED]);
        Assert.Equal(["Squadron 1 (SBD Dauntless) approaches Rabaul on recon mission."], Report.Lines);
        Assert.Equal(["Allied aircraft conduct reconnaissance"], Report.HistoryString);
        Assert.Equal((ROLE_RECON, FATE_SUCCESS), Report.RecordOf(scouts));
        Assert.True(Report.Interesting);
        // The scouts' location is their base again, although the mission took them over Rabaul.
        Assert.Equal(theatre.Moresby, scouts.Location);
    }

    [Fact]
    public void Opposing_patrols_fight_and_their_losses_are_booked_where_they_fought()
    {
        Squadron sweep = Send(Theatre.Wildcat, 20, Order.ORDER_CAP);
        // Needs no order: an idle fighter squadron patrols its own base and so meets the sweep.
        Squadron defenders = theatre.AddSquadron(theatre.Rabaul, Theatre.Zero, 20);

        theatre.Game.ResolveAir();

        Assert.Equal("Squadron 1 attacks Squadron 2.", Report.Lines[1]);
        Assert.Equal((20 - sweep.Strength, 20 - defenders.Strength), (Report.LossesOf(sweep), Report.LossesOf(defenders)));
        // The totals are kept per side with the Axis first, so the Japanese defenders' losses come
        // before those of the sweep.
        Assert.Equal([Report.LossesOf(defenders), Report.LossesOf(sweep)], theatre.Game.AircraftCasualties);
        // Ties the totals to the log: each aircraft lost has its own line.
        Assert.Equal(theatre.Game.AircraftCasualties.Sum(), Report.Lines.Count(line => line.Contains(" shot down by ")));
        Assert.True(Report.Interesting);
    }

    /// <summary>
    /// The roles are coarser than the missions. A nuclear strike that is turned back is recorded as
    /// a plain strike, and fighters that meet a reconnaissance get the same role as those that meet
    /// a strike; only the naval strike has an interception role of its own.
    /// </summary>
    [Theory]
    [InlineData(Order.ORDER_STRIKE, ROLE_STRIKE, ROLE_INTERCEPT_STRIKE)]
    [InlineData(Order.ORDER_NUCLEARSTRIKE, ROLE_STRIKE, ROLE_INTERCEPT_STRIKE)]
    [InlineData(Order.ORDER_RECON, ROLE_RECON, ROLE_INTERCEPT_STRIKE)]
    [InlineData(Order.ORDER_NAVALSTRIKE, ROLE_NAVALSTRIKE, ROLE_INTERCEPT_NAVALSTRIKE)]
    public void A_mission_turned_back_by_fighters_does_nothing_more(int mission, int role, int fighterRole)
    {
        Squadron raiders = Send(Theatre.Dauntless, 25, mission);
        theatre.AddSquadron(theatre.Rabaul, Theatre.Zero);
        // Squadron 3, which reaches the raiders after Squadron 2 has already made them break off.
        Squadron latecomers = theatre.AddSquadron(theatre.Rabaul, Theatre.Zero);

        theatre.Game.ResolveAir();

        // The interception by Squadron 3 is still logged after the abort, but no fight follows:
        // its 12 aircraft are all there at the end.
        Assert.Equal(["Squadron 1 aborts mission due to losses.", "Squadron 1 intercepted by Squadron 3."], Report.Lines[^2..]);
        Assert.Equal("Japanese fighters intercept Allied aircraft", Report.HistoryString[^1]);
        Assert.Equal((role, FATE_ABORT), Report.RecordOf(raiders));
        Assert.Contains(Report.InvolvedSquadron, record => record.Index == latecomers.Index && record.Role == fighterRole);
        // The raiders are back at Moresby with their order cleared, so the mission is not flown
        // again.
        Assert.Equal((theatre.Moresby, null, 12), (raiders.Location, raiders.Order, latecomers.Strength));
    }

    [Fact]
    public void Kamikazes_never_turn_back_and_are_destroyed_over_their_target()
    {
        Squadron raiders = Send(Theatre.Dauntless, 6, Order.ORDER_KAMIKAZE);
        theatre.AddSquadron(theatre.Rabaul, Theatre.Zero, 25);

        theatre.Game.ResolveAir();

        // The same aircraft type aborts under other orders above; under this one the squadron
        // fights on until it is lost, and it is then removed from the unit manager.
        Assert.Equal((ROLE_KAMIKAZE, FATE_LOSS), Report.RecordOf(raiders));
        Assert.Equal("\tSquadron 1\n", Report.UnitsDestroyed[Teams.ALLIED]);
        Assert.False(theatre.Game.uman.Contains(raiders));
    }

    [Fact]
    public void A_bomber_on_patrol_intercepts_nothing()
    {
        Send(Theatre.Dauntless, 10, Order.ORDER_RECON);
        // The order is given by hand because an idle bomber does not start a patrol by itself.
        theatre.Order(theatre.AddSquadron(theatre.Rabaul, Theatre.Val), Order.ORDER_CAP, theatre.Rabaul);

        theatre.Game.ResolveAir();

        Assert.DoesNotContain("intercepted", Report.GetLog());
    }

    [Fact]
    public void A_squadron_that_broke_off_last_turn_flies_again_and_friendly_fighters_let_it_pass()
    {
        Squadron scouts = Send(Theatre.Dauntless, 10, Order.ORDER_RECON);
        // Set here as a broken-off duel would leave it. The mission must still succeed, so a flag
        // left from last turn may not keep the squadron on the ground.
        scouts.Grounded = true;
        // These fly for the same side as the scouts and patrol the same place, so the log would
        // show an interception if sides were not compared.
        Send(Theatre.Wildcat, 20, Order.ORDER_CAP);

        theatre.Game.ResolveAir();

        Assert.Equal((ROLE_RECON, FATE_SUCCESS), Report.RecordOf(scouts));
        Assert.DoesNotContain("intercepted", Report.GetLog());
    }

    [Fact]
    public void A_fighter_laden_for_a_strike_never_gets_the_better_of_an_interceptor()
    {
        Send(Theatre.Wildcat, 25, Order.ORDER_STRIKE);
        Squadron interceptors = theatre.AddSquadron(theatre.Rabaul, Theatre.Zero, 4);

        theatre.Game.ResolveAir();

        // Not one Zero is lost, although 25 Wildcats face only 4.
        Assert.Equal(4, interceptors.Strength);
    }

    private Squadron Send(string aircraft, int strength, int mission) =>
        theatre.Send(theatre.Moresby, aircraft, strength, mission, theatre.Rabaul);
}
