/*
 * Checks attacks on ships at Moresby, from finding a fleet to sinking it and booking the loss.
 * Most tests send a squadron from Rabaul and run the whole air phase. Two go below that level and
 * use AttackRun and FleetSearch directly, to measure hit rates and the choice of target over many
 * tries. Since outcomes are random, the tests check either one seeded run, whether an outcome
 * occurs over many seeds, or a frequency within limits.
 */
using Brasswake.Core.Combat.Air;
using Brasswake.Core.Combat.Air.Strikes;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;
using static Brasswake.Core.Tests.Fixtures.Repetition;

namespace Brasswake.Core.Tests.Combat.Air.Strikes;

public sealed class NavalStrikeTests
{
    private readonly Theatre theatre = new();

    private AAR Report => theatre.Game.ReportAt(theatre.Moresby);

    [Theory]
    [InlineData(Order.ORDER_NAVALSTRIKE)]
    [InlineData(Order.ORDER_KAMIKAZE)]
    public void A_squadron_that_finds_no_enemy_ship_comes_home_whole(int mission)
    {
        // A destroyer of the raiders' own side, so ships are present but none of them is a target.
        theatre.AddTaskForce(theatre.Moresby, Nations.JAPAN, WarshipType.DESTROYER);
        Squadron squadron = Send(theatre, Theatre.Val, mission);

        theatre.Game.ResolveAir();

        Assert.Equal("Squadron 1 fails to locate Allied ships near Moresby.", Report.Lines[^1]);
        Assert.Equal((theatre.Rabaul, 25), (squadron.Location, squadron.Strength));
        // A squadron that finds nothing gets no record, although its failure is logged.
        Assert.Empty(Report.InvolvedSquadron);
    }

    [Fact]
    public void A_strike_sinks_ships_and_books_them()
    {
        TaskForce fleet = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.DESTROYER);
        Ship ship = fleet.Ships[0];
        Squadron squadron = Send(theatre, Theatre.Val, Order.ORDER_NAVALSTRIKE);

        theatre.Game.ResolveAir();

        Assert.Equal("Squadron 1 attacks Task Force 1.", Report.Lines[1]);
        // The optional group allows for a named part of the ship before its name. The last line of
        // the log, checked next, is then about the ship itself.
        Assert.Matches(@"^D3A1 Val hits (\w+ of )?Ship 1 \(DD\) with 250kg bomb\.$", Report.Lines[^2]);
        Assert.StartsWith("Ship 1 (DD) ", Report.Lines[^1]);
        Assert.Equal([ship], Report.ShipLosses);
        Assert.Contains(ship, Report.InvolvedTaskForce.Single().ShipLosses);
        // Counted per side with the Axis first, so the American ship is in second place.
        Assert.Equal([0, 1], theatre.Game.ShipCasualties);
        Assert.Equal((ROLE_NAVALSTRIKE, FATE_SUCCESS), Report.RecordOf(squadron));
        Assert.Equal(["Japanese aircraft strike Allied fleet"], Report.HistoryString);
        // Losing its only ship removes the task force from the unit manager too.
        Assert.False(theatre.Game.uman.Contains(fleet));
    }

    /// <summary>
    /// A submarine can go unfound, but not while it attacks convoys; a battleship is found in every
    /// trial, though it can slip away when ordered to sea.
    /// </summary>
    [Theory]
    [InlineData(WarshipType.BATTLESHIP, Order.ORDER_MOVE_SEA, "escapes before Squadron 1 arrives", true)]
    [InlineData(WarshipType.BATTLESHIP, null, "escapes", false)]
    [InlineData(WarshipType.BATTLESHIP, null, "fails to locate", false)]
    [InlineData(WarshipType.BATTLESHIP, null, "with torpedo", true)]
    [InlineData(WarshipType.BATTLESHIP, null, "x G4M1 Betty are destroyed by flak", true)]
    [InlineData(WarshipType.SUBMARINE, null, "with torpedo", false)]
    [InlineData(WarshipType.SUBMARINE, null, "fails to locate", true)]
    [InlineData(WarshipType.SUBMARINE, Order.ORDER_CONVOYATTACK, "fails to locate", false)]
    public void What_can_happen_depends_on_the_ships_and_their_order(int kind, int? order, string outcome, bool possible)
    {
        // True needs the outcome in at least one of 50 seeds, false needs it in none. Each seed
        // gets a theatre of its own, so trials do not affect each other.
        Assert.Equal(possible, Enumerable.Range(0, 50).Any(seed => Strike(new Theatre(seed)).Contains(outcome)));

        string Strike(Theatre trial)
        {
            TaskForce fleet = trial.AddTaskForce(trial.Moresby, Nations.US, kind);
            if (order is { } type)
            {
                // A fleet moving by sea needs another place to go to, hence Lae; any other order
                // is aimed at Moresby, where the fleet already lies.
                trial.Order(fleet, type, type == Order.ORDER_MOVE_SEA ? trial.Lae : trial.Moresby);
            }

            Send(trial, Theatre.Betty, Order.ORDER_NAVALSTRIKE);
            trial.Game.ResolveAir();
            return trial.Game.ReportAt(trial.Moresby).GetLog();
        }
    }

    [Fact]
    public void Kamikazes_spend_themselves_on_the_heaviest_task_force()
    {
        theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.DESTROYER);
        // Placed between the two lighter forces, so that picking simply the first or the last
        // would fail.
        TaskForce heaviest = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.BATTLESHIP);
        theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.CRUISER);
        Squadron squadron = Send(theatre, Theatre.Val, Order.ORDER_KAMIKAZE);

        theatre.Game.ResolveAir();

        Assert.Equal("Squadron 1 launches kamikaze attacks on Task Force 2.", Report.Lines[1]);
        Assert.Contains("Ship 2 (BB) hit by D3A1 Val kamikaze .", Report.Lines);
        // Whether a ship sinks is left open; the line must appear exactly when none does.
        Assert.Equal(Report.ShipLosses.Count == 0, Report.Lines.Contains("No ships sunk."));
        Assert.Equal(heaviest.Index, Report.InvolvedTaskForce.Single().Index);
        Assert.Equal((ROLE_KAMIKAZE, FATE_SUCCESS), Report.RecordOf(squadron));
        // The mission counts as a success and still costs all 25 aircraft and the squadron itself.
        Assert.Equal((25, "\tSquadron 1\n"), (Report.LossesOf(squadron), Report.UnitsDestroyed[Teams.AXIS]));
    }

    [Theory]
    [InlineData(Theatre.Val, " bomb.", 22)]
    [InlineData(Theatre.Betty, " with torpedo.", 13.3)]
    public void A_slow_battleship_is_hit_by_a_share_of_the_bombs_and_torpedoes(string aircraft, string hit, double percent)
    {
        TaskForce fleet = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.BATTLESHIP);
        Ship unsinkable = fleet.Ships[0];
        // Adding ordinary damage to so large a negative float leaves it unchanged, so the ship
        // stays afloat and all 4000 attacks meet the same target.
        unsinkable.Damage = float.MinValue;
        var run = new AttackRun(theatre.Game, new Sortie(theatre.Game, theatre.AddSquadron(theatre.Moresby, aircraft)), fleet);

        Enumerable.Repeat(unsinkable, 4000).Each(run.Attack);

        // Dividing by 40 turns hits out of 4000 into a percentage: 880 hits are 22%. The tolerance
        // of 2 is in percentage points.
        Assert.Equal(percent, Report.Lines.Count(line => line.Contains(hit)) / 40.0, tolerance: 2);
    }

    [Fact]
    public void Pilots_go_for_the_bigger_ship()
    {
        TaskForce fleet = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.DESTROYER, WarshipType.BATTLESHIP);
        var search = new FleetSearch(theatre.Game, new Sortie(theatre.Game, theatre.AddSquadron(theatre.Moresby, Theatre.Val)));

        Ship[] targets = Repeat(1000, () => search.PickShip(fleet, secondLooks: 6));

        // An even choice between the two ships would give the battleship about 500 of the 1000
        // picks.
        Assert.InRange(targets.Count(ship => ship == fleet.Ships[1]), 880, 940);
    }

    /// <summary>
    /// Takes the theatre as a parameter because the seeded trials build their own instead of using
    /// the field.
    /// </summary>
    private static Squadron Send(Theatre theatre, string aircraft, int mission) =>
        theatre.Send(theatre.Rabaul, aircraft, strength: 25, mission, theatre.Moresby);
}
