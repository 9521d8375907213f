/*
 * Checks how divisions and squadrons reach a new place and what enemy fleets do to them on the
 * way. Invade gives a Japanese division its order to Moresby, and the sea phase then moves it:
 * from Lae by road, from Rabaul by sea. Troops at sea can be attacked when leaving port and again
 * on arrival, while a march is out of the fleets' reach. One test replays the random draws, one
 * calls TroopMovements directly with a prepared list of withdrawn fleets, and one plays a full
 * turn.
 */
using Brasswake.Core.Combat.Sea;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Forces.Catalogues.WarshipType;

namespace Brasswake.Core.Tests.Combat.Sea;

public sealed class TroopMovementTests
{
    private readonly Theatre theatre = new();

    private AAR Report => theatre.Game.ReportAt(theatre.Moresby);

    /// <summary>
    /// The starting place decides between marching and landing, and the holder of Moresby between
    /// attack and reinforcement. A landing alone adds a record of the division to the report.
    /// </summary>
    [Theory]
    [InlineData("Lae", Teams.ALLIED, "Japanese ground forces attack Moresby", false)]
    [InlineData("Lae", Teams.AXIS, "Japanese reinforcements move to Moresby", false)]
    [InlineData("Rabaul", Teams.ALLIED, "Japanese troops land in Moresby", true)]
    [InlineData("Rabaul", Teams.AXIS, "Japanese reinforcements land in Moresby", true)]
    public void A_division_leaves_its_trenches_and_arrives_by_road_or_by_sea(string from, int holder, string story, bool lands)
    {
        theatre.Moresby.Team = holder;
        Division division = Invade(theatre.Find(from));

        theatre.Game.ResolveSea();

        Assert.Equal((theatre.Moresby, 0), (division.Location, division.Entrenchment));
        Assert.Equal([story], Report.HistoryString);
        Assert.Equal(lands ? [ActionDisplayDivision.ROLE_LANDING] : [], Report.InvolvedDivision.Select(record => record.Role));
    }

    [Fact]
    public void A_squadron_rebases()
    {
        Squadron squadron = theatre.AddSquadron(theatre.Rabaul, Theatre.Betty);
        theatre.Order(squadron, Order.ORDER_REBASE, theatre.Lae);

        theatre.Game.ResolveSea();

        Assert.Equal(theatre.Lae, squadron.Location);
    }

    [Fact]
    public void A_fleet_intercepts_a_landing_but_cannot_touch_a_march()
    {
        // The marching division comes first and must use up no random draw, or the replayed
        // numbers below would no longer fit the landing.
        Division marching = Invade(theatre.Lae);
        Division landing = Invade(theatre.Rabaul);
        theatre.AddTaskForce(theatre.Moresby, Nations.US, CRUISER);

        theatre.Game.ResolveSea();

        var draws = new GameRandom(seed: 1);
        Assert.Equal((10_000 - Hits(1), 100 - Hits(160), 100 - Hits(140)), (landing.Strength, landing.Armour, landing.Guns));
        Assert.Equal(10_000, marching.Strength);
        Assert.StartsWith(
            "Task Force 1 attacks transport ships carrying Division 2 en route to Moresby; ", Report.Lines.Single());
        Assert.Equal("Allied fleet intercepts invading Japanese forces", Report.HistoryString[^1]);

        // Each arm gets a draw of its own from 0 to 1 and the result is cut to a whole number.
        // With 776 x 6 = 4656 fire the most that can be lost is 4656 men, 29 tanks or 33 guns.
        int Hits(int firePerHit) => (int)(776 * 6 * draws.NextFloat(0, 1) / firePerHit);
    }

    [Fact]
    public void About_half_of_the_blockading_fleets_catch_troops_leaving_port()
    {
        Division division = Invade(theatre.Rabaul);
        for (int fleet = 0; fleet < 20; fleet++)
        {
            theatre.AddTaskForce(theatre.Rabaul, Nations.US, DESTROYER);
        }

        theatre.Game.ResolveSea();

        AAR port = theatre.Game.ReportAt(theatre.Rabaul);
        int attacks = port.InvolvedTaskForce.Count;
        Assert.InRange(attacks, 5, 15);
        // The bounds grow with the number of attacks, each costing 187 to 375 men; ten of them
        // would take 1870 to 3750.
        Assert.InRange(10_000 - division.Strength, attacks * 187, attacks * 375);
        Assert.All(port.Lines, line => Assert.Contains(" carrying Division 1 leaving Rabaul; casualties: ", line));
        Assert.Equal(Enumerable.Repeat("Allied fleet attacks departing Japanese forces", attacks), port.HistoryString);
        // However many fleets attack it, the division is recorded once.
        Assert.Equal(ActionDisplayDivision.ROLE_LEAVING, Assert.Single(port.InvolvedDivision).Role);
    }

    [Fact]
    public void Task_forces_that_have_withdrawn_or_lost_every_ship_let_transports_pass()
    {
        Division division = Invade(theatre.Rabaul);
        var withdrawn = new Withdrawals();
        // Ten pairs of fleets wait at the port and one at the destination. As about half of active
        // fleets catch troops leaving, ten that could still attack would all miss with a chance of
        // roughly 1 in 1000, so an unharmed division means something.
        foreach (Location place in Enumerable.Repeat(theatre.Rabaul, 10).Append(theatre.Moresby))
        {
            theatre.AddTaskForce(place, Nations.US);
            withdrawn.Add(theatre.AddTaskForce(place, Nations.US, CRUISER));
        }

        // Calling this step directly skips the naval battles, so the fleets count as withdrawn
        // because the test says so.
        new TroopMovements(theatre.Game, withdrawn).Resolve();

        Assert.Equal(10_000, division.Strength);
        Assert.Equal(["Japanese troops land in Moresby"], theatre.Game.LocationAAR.SelectMany(report => report.HistoryString));
    }

    [Fact]
    public void A_division_destroyed_from_the_air_does_not_land()
    {
        Invade(theatre.Rabaul).Strength = 15;
        theatre.AddTaskForce(theatre.Moresby, Nations.US, CRUISER);

        // The whole turn is played here, not just the sea phase. The division must be gone before
        // the sailing, so the cruiser has nothing to intercept and no story appears at Moresby.
        theatre.Game.EndTurn();

        Assert.Empty(theatre.Game.uman.dvn);
        Assert.Empty(Report.HistoryString);
        Assert.Equal([0, 0], theatre.Game.TotalCasualties);
    }

    private Division Invade(Location from)
    {
        Division division = theatre.AddDivision(from, Nations.JAPAN, tanks: 100, guns: 100);
        theatre.Order(division, Order.ORDER_MOVE_GROUND, theatre.Moresby);
        return division;
    }
}
