/*
 * Exercises the monthly AddReinforcements step, which brings in new units, rests and refills old
 * ones, repairs ships and converts squadrons to newer aircraft. Each test arranges a theatre, runs
 * the step once and reads the outcome from the units, from the text log of ReportAt or from the
 * figures of ArrivalsAt. Arrivals are booked in the same kind of report as battle losses, so its
 * "losses" are gains here. Where chance decides, a test either raises industry until it no longer
 * matters or counts over many tries and accepts a band.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using static Brasswake.Core.Tests.Fixtures.Repetition;

namespace Brasswake.Core.Tests.Turn.Reinforcements;

public sealed class ReinforcementTests
{
    /// <summary>So much industry that every Axis delivery that can arrive does.</summary>
    private static readonly VictoryCondition Boom = Theatre.Scenario with { AxisIndustry = 100_000 };

    /// <summary>
    /// The rows sit on both sides of two thresholds: a division needs size 20, and squadrons and
    /// task forces need 40. The last row keeps the size and turns off the naval side, which stops
    /// only the task force.
    /// </summary>
    [Theory]
    [InlineData(19, true, false, false, false)]
    [InlineData(20, true, true, false, false)]
    [InlineData(39, true, true, false, false)]
    [InlineData(40, true, true, true, true)]
    [InlineData(40, false, true, true, false)]
    public void New_units_need_a_place_of_some_size(int size, bool naval, bool division, bool squadron, bool taskForce)
    {
        var theatre = new Theatre(1, Boom with { Naval = naval });
        UnitManager units = theatre.Game.uman;
        theatre.Lae.Size = size;

        theatre.Game.AddReinforcements();

        Assert.Equal(
            (division, squadron, taskForce),
            (units.dvn.At(theatre.Lae).Any(), units.sqn.At(theatre.Lae).Any(), units.tf.At(theatre.Lae).Any()));
        Assert.Equal(division, theatre.Game.ArrivalsAt(theatre.Lae).Interesting);
        // Boom raises Axis industry alone, so Allied Moresby gets no division from it.
        Assert.Empty(units.dvn.At(theatre.Moresby));
    }

    /// <summary>
    /// An American division stands in Tokyo in all three rows. The last row's damage equals the
    /// whole of Boom's industry, and nothing arrives although Tokyo is defended.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 100_000, false)]
    public void Nothing_arrives_where_only_the_enemy_stands_or_convoys_fail(bool defended, int industryDamage, bool arrives)
    {
        var theatre = new Theatre(1, Boom);
        theatre.AddDivision(theatre.Tokyo, Nations.US);
        // The Japanese division exists in the undefended row too, but at Lae. The rows thus differ
        // in where it stands and not in how many units there are.
        theatre.AddDivision(defended ? theatre.Tokyo : theatre.Lae, Nations.JAPAN);
        theatre.Game.IndustryDamage[Teams.AXIS] = industryDamage;

        theatre.Game.AddReinforcements();

        Assert.Equal(arrives, theatre.Game.ReportAt(theatre.Tokyo).GetLog().Contains(" arrives in Tokyo.\n"));
    }

    [Fact]
    public void Divisions_and_fleets_arrive_as_often_as_size_and_industry_allow()
    {
        // At size 100 and industry 250: 30,000 in 65,000 for a division, and 25,000 in 50,000 for a task force.
        VictoryCondition scenario = Theatre.Scenario with { AxisIndustry = 250 };
        List<Theatre> games = [.. Enumerable.Range(0, 500).Select(seed => new Theatre(seed, scenario))];

        games.Each(theatre => theatre.Game.AddReinforcements());

        // 500 games at 30,000 in 65,000 give about 231 divisions, and at 25,000 in 50,000 they
        // give 250 task forces. Each band reaches roughly 35 to either side, about three standard
        // deviations.
        Assert.InRange(games.Count(theatre => theatre.Game.uman.dvn.At(theatre.Tokyo).Any()), 195, 265);
        Assert.InRange(games.Count(theatre => theatre.Game.uman.tf.At(theatre.Tokyo).Any()), 215, 285);
    }

    [Fact]
    public void Every_division_rests_and_trains_but_the_Allies_find_no_recruits_in_Japan()
    {
        var theatre = new Theatre();
        // Puts Tokyo in Allied hands, so the American division stands at a base of its own side
        // and the lack of recruits can only come from the place.
        theatre.Tokyo.Team = Teams.ALLIED;
        Division occupiers = theatre.AddDivision(theatre.Tokyo, Nations.US, men: 1000);
        Division invaders = theatre.AddDivision(theatre.Moresby, Nations.JAPAN, men: 1000);
        Division defenders = theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, men: 1000);
        occupiers.Morale = invaders.Morale = defenders.Morale = 10;
        (occupiers.Experience, invaders.Experience) = (24.5f, 25);

        theatre.Game.AddReinforcements();

        // Training adds a point while experience is below 25, so 24.5 becomes 25.5, but a division
        // already at 25 gains nothing. Morale rises for both, by 15 and by 20.
        Assert.Equal((1000, 25, 25.5f), (occupiers.Strength, occupiers.Morale, occupiers.Experience));
        Assert.Equal((1000, 30, 25), (invaders.Strength, invaders.Morale, invaders.Experience));
        Assert.InRange(defenders.Strength, 1431, 1862);
        // One figure per side, the Axis first. The defenders' new men are entered as Allied
        // infantry "losses", and the invaders drew none.
        Assert.Equal([0, defenders.Strength - 1000], theatre.Game.ArrivalsAt(theatre.Moresby).InfantryLosses);
    }

    /// <summary>
    /// A month's work removes up to 500 damage: 300 is cleared at once and 900 leaves 400. An
    /// undamaged ship is not mentioned, and an American ship in a Japanese port is neither repaired
    /// nor logged.
    /// </summary>
    [Theory]
    [InlineData(Nations.JAPAN, 300, 0, "\nRepairs on Ship 1 (DD) complete.\n")]
    [InlineData(Nations.JAPAN, 900, 400, "\nShip 1 (DD) undergoing repairs (estimated time remaining: 2 months).\n")]
    [InlineData(Nations.JAPAN, 0, 0, "")]
    [InlineData(Nations.US, 300, 300, "")]
    public void Ships_are_repaired_in_their_own_ports(int nation, float damage, float left, string log)
    {
        var theatre = new Theatre();
        Ship ship = theatre.AddTaskForce(theatre.Lae, nation, WarshipType.DESTROYER).Ships[0];
        ship.Damage = damage;

        theatre.Game.AddReinforcements();

        Assert.Equal((left, log), (ship.Damage, theatre.Game.ReportAt(theatre.Lae).GetLog()));
    }

    [Fact]
    public void A_carrier_fills_its_empty_places_at_a_large_base_only()
    {
        // With the naval side off no new task forces arrive, so the two carriers made here are the
        // only ones to fill.
        var theatre = new Theatre(1, Boom with { Naval = false });
        Ship home = theatre.AddTaskForce(theatre.Tokyo, Nations.JAPAN, WarshipType.CARRIER).Ships[0];
        Ship away = theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, WarshipType.CARRIER).Ships[0];
        // One place is taken beforehand, so reaching exactly the ship's capacity shows that the
        // squadron already aboard is counted.
        theatre.AddSquadron(theatre.Tokyo, Theatre.Zero, carrier: home);

        theatre.Game.AddReinforcements();

        Assert.Equal(home.Type.SquadronCapacity, theatre.Game.uman.sqn.Count(squadron => squadron.Carrier == home));
        Assert.DoesNotContain(theatre.Game.uman.sqn, squadron => squadron.Carrier == away);
        Assert.Contains(" aboard Ship 1(Task Force 1).\n", theatre.Game.ReportAt(theatre.Tokyo).GetLog());
    }

    [Fact]
    public void Some_squadrons_convert_to_their_nations_newer_aircraft_and_the_player_hears_of_theirs()
    {
        // Starting in 1944 puts successors to both early fighters in service, so there is
        // something to convert to.
        var theatre = new Theatre(1, Theatre.Scenario with { StartYear = 1944 });
        GameLogic game = theatre.Game;
        Squadron[] wildcats = Repeat(300, () => theatre.AddSquadron(theatre.Moresby, Theatre.Wildcat));
        Squadron[] zeros = Repeat(50, () => theatre.AddSquadron(theatre.Tokyo, Theatre.Zero));
        Squadron[] remote = Repeat(50, () => theatre.AddSquadron(theatre.Rabaul, Theatre.Zero));

        game.AddReinforcements();

        Squadron[] converted = [.. wildcats.Where(squadron => squadron.Type.Name != Theatre.Wildcat)];
        // The chance is per squadron, so a large number is needed to pin it: the band is centred
        // on 85 of 300.
        Assert.InRange(converted.Length, 55, 115);
        Assert.All(converted, squadron => Assert.True(squadron.Type.InService(game.GetDateInt())));
        // A replacement must match the old aircraft in nation, naval use and class, and must not
        // be a prototype.
        Assert.All(converted, squadron => Assert.True(
            squadron.Type is { Nationality: Nations.US, Naval: true, Class: AircraftType.FIGHTER, Prototype: false }));
        // Compared as a whole, so the Zeros that also convert must not appear in the text, and the
        // Wildcats must be listed in unit order.
        Assert.Equal(
            string.Concat(converted.Select(unit => $"{unit.Name} (Moresby) upgrades from F4F-3 Wildcat to {unit.Type.Name}.\n")),
            game.UpgradeString);
        Assert.Contains(zeros, squadron => squadron.Type.Name != Theatre.Zero);
        // The same type in the same month, but at Rabaul, where no squadron converts.
        Assert.All(remote, squadron => Assert.Equal(Theatre.Zero, squadron.Type.Name));
    }

    [Fact]
    public void Only_a_squadron_at_its_own_sides_base_gets_new_aircraft()
    {
        var theatre = new Theatre(1, Boom);
        Squadron home = theatre.AddSquadron(theatre.Lae, Theatre.Zero, strength: 5);
        Squadron away = theatre.AddSquadron(theatre.Moresby, Theatre.Zero, strength: 5);

        theatre.Game.AddReinforcements();

        Assert.Equal((25, 5), (home.Strength, away.Strength));
        // The refill from 5 to 25 aircraft is entered as 20 "losses" in the arrivals report.
        Assert.Equal(20, theatre.Game.ArrivalsAt(theatre.Lae).LossesOf(home));
    }
}
