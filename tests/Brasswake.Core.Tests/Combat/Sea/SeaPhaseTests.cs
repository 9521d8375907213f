/*
 * Checks what task forces do when they carry out orders: sail, bombard a garrison or raid merchant
 * shipping. Send forms a Japanese fleet at Rabaul and orders it to Moresby, Garrison places an
 * Australian division there, and ResolveSea then plays the phase. Moresby starts in Allied hands,
 * which makes it a target. The bombardment test replays the game's random numbers from the same
 * seed, so its expected values depend on the order of the draws.
 */
using Brasswake.Core.Combat.Sea;
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Forces.Catalogues.WarshipType;

namespace Brasswake.Core.Tests.Combat.Sea;

public sealed class SeaPhaseTests
{
    private readonly Theatre theatre = new();

    private AAR Report => theatre.Game.ReportAt(theatre.Moresby);

    [Fact]
    public void A_task_force_sails_with_its_air_groups_and_scouts_where_it_arrives()
    {
        TaskForce fleet = theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, CARRIER, SUBMARINE, SUBMARINE);
        Squadron aboard = theatre.AddSquadron(theatre.Rabaul, Theatre.Zero, carrier: fleet.Ships[0]);
        Squadron ashore = theatre.AddSquadron(theatre.Rabaul, Theatre.Zero);
        theatre.Order(fleet, Order.ORDER_MOVE_SEA, theatre.Moresby);

        theatre.Game.ResolveSea();

        // The squadron assigned to a carrier moves with it, while the one based ashore stays
        // behind although it started at the same place.
        Assert.Equal([theatre.Moresby, theatre.Moresby, theatre.Rabaul], [fleet.Location, aboard.Location, ashore.Location]);
        // A voyage is told twice, the departure in the report of the port and the arrival in that
        // of the destination.
        Assert.Equal(["Task Force 1 leaves Rabaul."], theatre.Game.ReportAt(theatre.Rabaul).Lines);
        Assert.Equal(["Task Force 1 moves to Moresby."], Report.Lines);
        Assert.Equal(2 + 30, theatre.Moresby.IntelLevel[Teams.AXIS]);
    }

    [Fact]
    public void A_bombardment_hits_each_enemy_division_in_full_and_spares_its_own_side()
    {
        Division[] enemies = [Garrison(), Garrison()];
        Division friend = theatre.AddDivision(theatre.Moresby, Nations.JAPAN);
        Send(Order.ORDER_BOMBARD, BATTLESHIP);

        theatre.Game.ResolveSea();

        // A second generator with the theatre's seed repeats its draws. They are taken per
        // division in the order men, tanks, guns, so the order of the list and of the tuple must
        // stay as the game has it, and a draw added earlier in the phase would break the match.
        var draws = new GameRandom(seed: 1);
        Assert.All(enemies, enemy => Assert.Equal(
            (10_000 - Hits(1), 40 - Hits(100), 100 - Hits(40)), (enemy.Strength, enemy.Armour, enemy.Guns)));
        Assert.Equal(10_000, friend.Strength);
        Assert.Equal("Task Force 1 moves to Moresby to perform naval bombardment.", Report.Lines[0]);
        Assert.Matches(@"^Task Force 1 bombards Division 1; casualties: .+ guns \(morale loss: \d+%\)\.$", Report.Lines[1]);
        Assert.Equal(["Japanese fleet bombards Allied ground forces"], Report.HistoryString);
        Assert.True(Assert.Single(Report.InvolvedTaskForce) is { Bombard: true, Attack: false });

        // Fire of 3056 x 0.4 = 1222.4 is scaled by a draw from 0.5 to 1 and divided by the cost of
        // a hit. That kills 611 to 1222 men, 6 to 12 tanks and 15 to 30 guns. The full fire
        // applies to both divisions and isn't shared between them.
        int Hits(int firePerHit) => (int)(draws.NextFloat(0.5f, 1) * (3056 * 0.4f) / firePerHit);
    }

    [Fact]
    public void All_the_bombardments_of_a_turn_take_at_most_half_of_a_division()
    {
        Division garrison = Garrison();
        for (int fleet = 0; fleet < 5; fleet++)
        {
            Send(Order.ORDER_BOMBARD, BATTLESHIP, BATTLESHIP, BATTLESHIP, BATTLESHIP);
        }

        theatre.Game.ResolveSea();

        // Half of 10,000 men, 40 tanks and 100 guns is the limit for the turn, not for each fleet.
        // By the fifth fleet nothing more may be lost, so its list of casualties is empty.
        Assert.Equal((5000, 20, 50), (garrison.Strength, garrison.Armour, garrison.Guns));
        Assert.Equal("Task Force 5 bombards Division 1; casualties:  (morale loss: 0%).", Report.Lines[^1]);
    }

    [Fact]
    public void A_convoy_attack_sinks_merchants_and_damages_industry()
    {
        Send(Order.ORDER_CONVOYATTACK, SUBMARINE, SUBMARINE);

        theatre.Game.ResolveSea();

        // Traffic of 30 and torpedo power of 120 give 14 points, each worth 400 tons in both months of the turn.
        int tons = Report.MerchantTonnageLosses[Teams.ALLIED];
        Assert.Equal([0, 14], theatre.Game.IndustryDamage);
        Assert.InRange(tons, 11_200, 11_200 + 12_800);
        Assert.Equal(
            [
                "Task Force 1 moves to Moresby to attack merchant shipping.",
                "Task Force 1 searches for Allied merchant convoys near Moresby.",
            ],
            Report.Lines[..2]);
        // One line per submarine. The pattern also checks the grammar: "1 ship" but "0 ships" or
        // "2 ships".
        Assert.All(
            Report.Lines[2..4], line => Assert.Matches(@"^    Ship \d sinks (1 ship|[02-4] ships) \([\d,]+ tons\)\.$", line));
        Assert.Equal(
            $"Total: {Report.MerchantLosses[Teams.ALLIED]} merchant ships ({Utilities.Grouped(tons)} tons). " +
            "Allied industry score this turn is reduced by 14.",
            Report.Lines[4]);
        Assert.True(Assert.Single(Report.InvolvedTaskForce).MerchantAttack);
    }

    /// <summary>
    /// In waters held by its own side the submarine finds no prey. The battleship has enemy waters
    /// but no torpedoes, so nothing follows the line about its arrival.
    /// </summary>
    [Theory]
    [InlineData(Teams.AXIS, SUBMARINE, "Task Force 1 fails to locate any Allied merchant ships near Moresby.")]
    [InlineData(Teams.ALLIED, BATTLESHIP, "Task Force 1 moves to Moresby to attack merchant shipping.")]
    public void A_convoy_attack_needs_enemy_waters_and_torpedoes(int holder, int ship, string lastLine)
    {
        theatre.Moresby.Team = holder;
        Send(Order.ORDER_CONVOYATTACK, ship);

        theatre.Game.ResolveSea();

        Assert.Equal(lastLine, Report.Lines[^1]);
        Assert.Equal([0, 0], theatre.Game.IndustryDamage);
        Assert.False(Report.Interesting);
    }

    /// <summary>
    /// Every call adds another division, so calling it twice gives two separate targets.
    /// </summary>
    private Division Garrison() => theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, tanks: 40, guns: 100);

    private void Send(int order, params int[] ships) =>
        theatre.Order(theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, ships), order, theatre.Moresby);
}
