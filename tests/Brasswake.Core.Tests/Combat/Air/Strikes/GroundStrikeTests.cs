/*
 * Checks bombing raids from Rabaul on Moresby: losses of divisions, flak, and aircraft hit on the
 * ground. Strike sends the raiders, ResolveAir runs the phase, and the results are read from the
 * units and from the report at Moresby. Two tests recompute the expected losses by replaying the
 * draws of a GameRandom with seed 1. They hold only while the phase takes the same draws in the
 * same order, so an added or moved draw breaks them even if the formulas stay the same.
 */
using Brasswake.Core.Combat.Air;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;

namespace Brasswake.Core.Tests.Combat.Air.Strikes;

public sealed class GroundStrikeTests
{
    private readonly Theatre theatre = new();

    private AAR Report => theatre.Game.ReportAt(theatre.Moresby);

    [Fact]
    public void Level_bombers_spread_their_load_over_the_enemy_divisions()
    {
        Division first = theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA);
        Division second = theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA);
        Division friendly = theatre.AddDivision(theatre.Moresby, Nations.JAPAN);
        Squadron bombers = Strike(Theatre.Betty, 20);

        theatre.Game.ResolveAir();

        // 20 tonnes at a fifth, less 12% for entrenchment, halved; 7% of that dies in each of the turn's two months.
        var draws = new GameRandom(seed: 1);
        float damage = draws.NextFloat(0.8f, 1.2f) * 4000 * 0.88f / 2;
        // This draw does not enter the number of men, but it must be taken to keep the next one in
        // step with the game.
        draws.NextFloat(0.8f, 1.2f);
        // With draws of 1 and 0.5 this gives 4000 × 0.88 / 2 × 0.5 × 0.14 = 123.2, cut to 123 men.
        int men = (int)(damage * draws.NextFloat(0.5f, 1) * 0.14f);
        Assert.Equal((10_000 - men, 10_000), (first.Strength, friendly.Strength));
        Assert.Equal(
            $"Squadron 1 bombs Division 1; casualties: {men} men (morale loss: {MathF.Round(100 - first.Morale)}%).",
            Report.Lines[1]);
        // The side's total covers both Australian divisions, while each division record below
        // holds only its own loss.
        Assert.Equal(20_000 - first.Strength - second.Strength, Report.InfantryLosses[Teams.ALLIED]);
        Assert.Equal([men, 10_000 - second.Strength], Report.InvolvedDivision.Select(record => record.Losses_Men));
        Assert.Equal((ROLE_STRIKE, FATE_SUCCESS), Report.RecordOf(bombers));
        Assert.Contains("Japanese aircraft strike Allied ground forces", Report.HistoryString);
    }

    [Fact]
    public void A_turns_strikes_together_take_half_of_a_division_at_most()
    {
        Division division = theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, men: 301, tanks: 5, guns: 3);
        Strike(Theatre.Betty, 25);
        Strike(Theatre.Betty, 25);

        theatre.Game.ResolveAir();

        // Each loss is at most half, rounded down: 150 of 301 men, 2 of 5 tanks, 1 of 3 guns. The
        // limit covers both raids together; applied to each raid, it could leave as few as 76 men.
        Assert.Equal((151, 3, 2), (division.Strength, division.Armour, division.Guns));
    }

    /// <summary>
    /// Half is rounded down: 13 aircraft lose 6, and a single one loses 0, in which case the line
    /// ends without mentioning flak.
    /// </summary>
    [Theory]
    [InlineData(13, 7, ". 6x G4M1 Betty are destroyed by flak.")]
    [InlineData(1, 1, "%).")]
    public void Flak_takes_half_of_the_aircraft_at_most(int aircraft, int survivors, string lineEnd)
    {
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, guns: 2000);
        Squadron bombers = Strike(Theatre.Betty, aircraft);

        theatre.Game.ResolveAir();

        Assert.Equal(survivors, bombers.Strength);
        Assert.EndsWith(lineEnd, Report.Lines[1]);
    }

    [Fact]
    public void An_airfield_strike_hits_what_is_based_ashore_and_spares_a_last_aircraft()
    {
        TaskForce fleet = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.CARRIER);
        Squadron away = theatre.AddSquadron(theatre.Moresby, Theatre.Wildcat, 2);
        Squadron parked = theatre.AddSquadron(theatre.Moresby, Theatre.Dauntless, 4);
        Squadron alsoParked = theatre.AddSquadron(theatre.Moresby, Theatre.Dauntless, 3);
        Squadron embarked = theatre.AddSquadron(theatre.Moresby, Theatre.Dauntless, 4, fleet.Ships[0]);
        // Its patrol is over Kokoda, but it is still based at Moresby and so can be hit there.
        theatre.Order(away, Order.ORDER_CAP, theatre.Kokoda);
        Strike(Theatre.Betty, 25);

        theatre.Game.ResolveAir();

        // The three squadrons based ashore each keep one aircraft, losing 1, 3 and 2; the one
        // aboard the carrier loses nothing.
        Assert.Equal((1, 1, 1, 4), (away.Strength, parked.Strength, alsoParked.Strength, embarked.Strength));
        Assert.Equal(
            "Squadron 5 bombs Allied airfields in Moresby - losses: 5x SBD Dauntless, 1x F4F-3 Wildcat.", Report.Lines[^1]);
        // The 5 booked here is more than parked itself lost: it joins the 3 and 2 of both
        // Dauntless squadrons, as the line above does.
        Assert.Equal((1, 5), (Report.LossesOf(away), Report.LossesOf(parked)));
    }

    [Fact]
    public void A_side_does_not_bomb_its_own_airfields()
    {
        Squadron parked = theatre.AddSquadron(theatre.Moresby, Theatre.Dauntless);
        // The holder of the base decides. The Allied squadron is still parked there, yet it goes
        // unhurt once Moresby belongs to the raiders' side.
        theatre.Moresby.Team = Teams.AXIS;
        Strike(Theatre.Betty, 25);

        theatre.Game.ResolveAir();

        Assert.Equal(12, parked.Strength);
    }

    [Fact]
    public void Dive_bombers_gain_by_their_agility_and_add_their_guns()
    {
        Division division = theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA);
        AircraftType type = Strike(Theatre.Val, 20).Type;

        theatre.Game.ResolveAir();

        var draws = new GameRandom(seed: 1);
        // Agility and the random factor scale only the bomb part; the guns are added afterwards,
        // and the sum is multiplied by the 20 aircraft.
        double damage = ((type.Maneuverability / 60 * draws.NextFloat(0.6f, 1.4f) * type.BombLoad * 0.2) + type.Armament) * 20;
        draws.NextFloat(0.8f, 1.2f);
        // With a single division the damage is not divided. The tolerance of 1 covers the cut to
        // whole men.
        Assert.Equal(damage * 0.88 * draws.NextFloat(0.5f, 1) * 0.14, 10_000 - division.Strength, tolerance: 1);
    }

    private Squadron Strike(string aircraft, int strength) =>
        theatre.Send(theatre.Rabaul, aircraft, strength, Order.ORDER_STRIKE, theatre.Moresby);
}
