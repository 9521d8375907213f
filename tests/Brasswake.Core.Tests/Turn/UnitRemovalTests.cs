/*
 * Checks what RemoveEmptyUnits takes out of a game and how it tells of it. Each test adds units to
 * a theatre, sinks a ship with ApplyDamage, calls RemoveEmptyUnits once, and reads the unit lists,
 * the report for Lae and the casualty counts. The numbers in the expected names follow the order
 * of the Add calls, so moving a call changes the texts.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Tests.Turn;

public sealed class UnitRemovalTests
{
    private readonly Theatre theatre = new();

    private GameLogic Game => theatre.Game;

    [Fact]
    public void Remnants_empty_squadrons_and_sunk_fleets_are_removed_and_named()
    {
        theatre.AddDivision(theatre.Lae, Nations.JAPAN, men: 20);
        // 20 and 21 men stand on either side of the limit: the first division goes as a remnant,
        // the second stays.
        Division survivor = theatre.AddDivision(theatre.Lae, Nations.JAPAN, men: 21);
        Ship carrier = theatre.AddTaskForce(theatre.Lae, Nations.JAPAN, WarshipType.CARRIER).Ships[0];
        theatre.AddSquadron(theatre.Lae, Theatre.Zero, strength: 0, carrier);
        carrier.ApplyDamage(1e6f);

        Game.RemoveEmptyUnits();

        Assert.Equal([survivor], Game.uman.dvn);
        Assert.Empty(Game.uman.sqn);
        Assert.Empty(Game.uman.tf);
        Assert.Equal(["\tDivision 1\n\tSquadron 1\n\tTask Force 1\n", ""], Game.ReportAt(theatre.Lae).UnitsDestroyed);
        Assert.Equal([0, 0], Game.AircraftCasualties);
    }

    [Fact]
    public void A_sunk_carriers_squadrons_take_the_free_friendly_places_nearby_and_the_rest_go_down()
    {
        // This carrier is an enemy's and the next is at Rabaul, so neither may take in the
        // squadrons, though both have room.
        theatre.AddTaskForce(theatre.Lae, Nations.US, WarshipType.CARRIER);
        theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.CARRIER);
        TaskForce fleet = theatre.AddTaskForce(theatre.Lae, Nations.JAPAN, WarshipType.CARRIER, WarshipType.CARRIER);
        (Ship sunk, Ship refuge) = (fleet.Ships[0], fleet.Ships[1]);
        Squadron lucky = theatre.AddSquadron(theatre.Lae, Theatre.Zero, 12, sunk);
        Squadron doomed = theatre.AddSquadron(theatre.Lae, Theatre.Val, 9, sunk);
        // Fills every place on the refuge, but the squadron in place 0 has strength 0 and is
        // removed as empty. That frees just one place, which the Zeros take, and the Vals go down.
        for (int place = 0; place < refuge.Type.SquadronCapacity; place++)
        {
            theatre.AddSquadron(theatre.Lae, Theatre.Zero, strength: place, refuge);
        }

        sunk.ApplyDamage(1e6f);
        Game.RemoveEmptyUnits();

        AAR report = Game.ReportAt(theatre.Lae);
        Assert.Same(refuge, lucky.Carrier);
        Assert.DoesNotContain(doomed, Game.uman.sqn);
        Assert.Equal("\nSquadron 1 rebases to Ship 4 after sinking of Ship 3.\n", report.GetLog());
        Assert.Equal("\t9x \tD3A1 Val (Dive Bomber)\n", report.TeamLosses(Teams.AXIS));
        Assert.False(report.Interesting);
        Assert.Equal([9, 0], Game.AircraftCasualties);
        // The number of crew lost is drawn at random, so only its bounds are checked: at least
        // one, at most the full crews of nine aircraft.
        Assert.InRange(Game.AircrewCasualties[Teams.AXIS], 1, 9 * doomed.Type.Crew);
    }
}
