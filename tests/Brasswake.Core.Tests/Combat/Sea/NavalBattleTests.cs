/*
 * Fights naval battles at Moresby and checks the report, the ships booked as lost and the ways in
 * which a side breaks off. The helper Fight sets up one task force a side and resolves the sea
 * phase, and Fights repeats that over 100 seeds, so that outcomes left to chance turn up
 * somewhere. The Japanese force is added first, so its ships take the lowest numbers and it comes
 * first in the report. Tests that need a damaged ship, an order or troops build their own theatre,
 * and two drive Disengagement and TorpedoSalvo directly.
 */
using Brasswake.Core.Combat.Sea;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Forces.Catalogues.WarshipType;

namespace Brasswake.Core.Tests.Combat.Sea;

public sealed class NavalBattleTests
{
    /// <summary>
    /// A side made up of submarines is named as the one that engages, whichever side it is; between
    /// two surface fleets the Japanese are.
    /// </summary>
    [Theory]
    [InlineData(CRUISER, CRUISER, "Japanese fleet engages Allied fleet")]
    [InlineData(SUBMARINE, DESTROYER, "Japanese submarines engage Allied fleet")]
    [InlineData(DESTROYER, SUBMARINE, "Allied submarines engage Japanese fleet")]
    public void The_story_names_who_engages_whom(int japanese, int allied, string story) =>
        Assert.Equal(story, Fight(seed: 1, [japanese], [allied]).HistoryString[0]);

    [Fact]
    public void Submarines_meet_in_every_month_of_the_turn_and_never_find_each_other()
    {
        AAR report = Fight(seed: 1, [SUBMARINE], [SUBMARINE]);

        const string Present = "Ships present: Ship 1 (SS), Ship 2 (SS).";
        // The turn spans two months, and each gives a heading and a list of ships but no shot. The
        // report still counts as interesting, although there is no story to tell.
        Assert.Equal(["Naval combat in December 1941.", Present, "Naval combat in January 1942.", Present], report.Lines);
        Assert.Empty(report.HistoryString);
        Assert.True(report.Interesting);
    }

    [Fact]
    public void A_ship_sunk_by_gunfire_is_booked_once_and_ends_the_fighting()
    {
        var theatre = new Theatre();
        theatre.AddTaskForce(theatre.Moresby, Nations.JAPAN, BATTLESHIP);
        Ship victim = theatre.AddTaskForce(theatre.Moresby, Nations.US, DESTROYER).Ships[0];
        // Damage equal to all its effective hit points leaves the destroyer at the very edge, so
        // the first hit decides its fate.
        victim.Damage = victim.EffectiveHP();

        theatre.Game.ResolveSea();

        AAR report = theatre.Game.ReportAt(theatre.Moresby);
        // Two lines open the month and two tell of the hit and the loss. A further shot, or a
        // battle in the second month, would add more.
        Assert.Equal(4, report.Lines.Length);
        Assert.Equal("Ship 2 (DD) hit by salvo of 14\" shells from Ship 1 (BB).", report.Lines[2]);
        Assert.StartsWith("Ship 2 (DD) ", report.Lines[3]);
        // The same loss is booked in three places: the report, the record of the task force and
        // the game's totals by side.
        Assert.Equal([victim], report.ShipLosses);
        Assert.Contains(victim, report.InvolvedTaskForce[1].ShipLosses);
        Assert.Equal([0, 1], theatre.Game.ShipCasualties);
    }

    [Theory]
    [InlineData(BATTLESHIP, DESTROYER)]
    [InlineData(DESTROYER, SUBMARINE)]
    public void A_side_with_no_ship_afloat_is_not_said_to_get_away(int japanese, int allied)
    {
        // Keeps the fights in which the Allied force ended with no ships. The check below that
        // this set isn't empty matters, because a check over no reports would pass without testing
        // anything.
        AAR[] defeats = [.. Fights([japanese, japanese], [allied]).Where(report => report.InvolvedTaskForce[1].Ships.Count == 0)];

        Assert.NotEmpty(defeats);
        Assert.All(defeats, report => Assert.DoesNotMatch("Allied fleet retreats|dive|Both fleets", report.GetLog()));
    }

    [Fact]
    public void When_both_sides_are_beaten_and_one_is_sunk_only_the_survivor_is_said_to_retreat()
    {
        var theatre = new Theatre();
        TaskForce survivor = theatre.AddTaskForce(theatre.Moresby, Nations.JAPAN, DESTROYER);
        var axis = new BattleSide(Teams.AXIS, [survivor]) { sunkDamage = 10_000 };
        // This task force has no ships, yet its side carries the same 10,000 of sunk damage as the
        // other. Both sides are therefore beaten, and just one has something left to withdraw.
        var allies = new BattleSide(Teams.ALLIED, [theatre.AddTaskForce(theatre.Moresby, Nations.US)]) { sunkDamage = 10_000 };
        AAR report = theatre.Game.ReportAt(theatre.Moresby);
        var withdrawn = new Withdrawals();

        new Disengagement(theatre.Game.Random, report, withdrawn, axis, allies).Consider();

        Assert.Equal(["Japanese fleet retreats from battle."], report.Lines);
        // Being entered here is what later steps consult, so the retreat has to be recorded as
        // well as told.
        Assert.True(withdrawn.Contains(survivor));
    }

    [Fact]
    public void A_destroyer_hunts_a_submarine_with_depth_charges_and_is_answered_with_torpedoes()
    {
        // The lines of 100 battles are pooled, since a single one need not show both a near and a
        // direct attack, or both a lone torpedo and a salvo.
        string[] lines = [.. Fights([SUBMARINE], [DESTROYER]).SelectMany(fight => fight.Lines)];

        Assert.Contains("Ship 2 (DD) drops depth charges near Ship 1 (SS).", lines);
        Assert.Contains("Ship 2 (DD) drops depth charges directly over Ship 1 (SS).", lines);
        Assert.Contains("Ship 1 (SS) pressure hull collapses.", lines);
        Assert.Contains("Ship 1 (SS) fires torpedo at Ship 2 (DD).", lines);
        Assert.Contains("Ship 1 (SS) fires salvo of 2 torpedoes at Ship 2 (DD).", lines);
        Assert.Contains("\tAll torpedoes miss.", lines);
        // The destroyer must answer with depth charges alone, and neither ship may use its guns.
        Assert.DoesNotContain(lines, line => line.Contains(" shells from ") || line.Contains("Ship 2 (DD) fires"));
    }

    [Fact]
    public void A_wreck_struck_by_the_rest_of_a_salvo_sinks_only_once()
    {
        for (int seed = 1; seed <= 100; seed++)
        {
            var theatre = new Theatre(seed);
            theatre.AddTaskForce(theatre.Moresby, Nations.JAPAN, SUBMARINE);
            Ship target = theatre.AddTaskForce(theatre.Moresby, Nations.US, BATTLESHIP).Ships[0];
            // The battleship is on the verge of sinking, so the first torpedo that strikes sinks
            // it while others of the salvo may still be running.
            target.Damage = target.EffectiveHP();

            theatre.Game.ResolveSea();

            // When every torpedo misses, the ship stays afloat and the count must be zero. A
            // second hit on the wreck must not raise it to two.
            Assert.Equal(target.IsSunk() ? 1 : 0, theatre.Game.ShipCasualties[Teams.ALLIED]);
        }
    }

    /// <summary>
    /// Three ships a side over 100 seeds give each ending a chance to occur. The expected line need
    /// appear in just one of the battles.
    /// </summary>
    [Theory]
    [InlineData(BATTLESHIP, DESTROYER, "Allied fleet retreats from battle.")]
    [InlineData(DESTROYER, DESTROYER, "Both fleets withdraw from battle.")]
    [InlineData(SUBMARINE, DESTROYER, "Japanese submarines dive to escape combat.")]
    [InlineData(BATTLESHIP, SUBMARINE, "Japanese fleet withdraws due to lack of anti-submarine weapons.")]
    [InlineData(SUBMARINE, BATTLESHIP, "Alled fleet withdraws due to lack of anti-submarine weapons.")]
    public void Each_way_of_breaking_off_comes_about(int japanese, int allied, string line) =>
        Assert.Contains(line, Fights([japanese, japanese, japanese], [allied, allied, allied]).SelectMany(fight => fight.Lines));

    [Fact]
    public void A_fleet_driven_off_neither_fires_again_nor_carries_out_its_order()
    {
        var theatre = new Theatre();
        Division garrison = theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA);
        TaskForce fleet = theatre.AddTaskForce(theatre.Rabaul, Nations.JAPAN, [.. Enumerable.Repeat(DESTROYER, 12)]);
        theatre.AddTaskForce(theatre.Moresby, Nations.US, BATTLESHIP, BATTLESHIP, BATTLESHIP);
        theatre.Order(fleet, Order.ORDER_BOMBARD, theatre.Moresby);
        // An American division sails from Rabaul to the same place, so that a fleet still in
        // action would have transports to attack.
        Division relief = theatre.AddDivision(theatre.Rabaul, Nations.US);
        theatre.Order(relief, Order.ORDER_MOVE_GROUND, theatre.Moresby);

        theatre.Game.ResolveSea();

        string log = theatre.Game.ReportAt(theatre.Moresby).GetLog();
        // Takes what follows the first retreat. If the fleet never retreated there is no second
        // piece, and the index throws instead of letting the test pass.
        string afterwards = log.Split("Japanese fleet retreats from battle.", 2)[1];
        // The second month is still reported with the beaten fleet's enemies on the scene, so its
        // silence there is a real result.
        Assert.Contains("Naval combat in January 1942.", afterwards);
        Assert.DoesNotMatch(@"\(DD\) fires|shells from .*\(DD\)", afterwards);
        // The order is cleared, the garrison wasn't bombarded and the relief crossed unharmed. The
        // last check shows that ships were left which could have done all of this.
        Assert.Equal((null, 10_000, 10_000), (fleet.Order, garrison.Strength, relief.Strength));
        Assert.NotEmpty(fleet.Ships);
    }

    /// <summary>
    /// A torpedo has a 5% chance of being a dud. Where half fail on top of that, 0.5 x 0.95 = 47.5%
    /// still work, which leaves 52.5% duds.
    /// </summary>
    [Theory]
    [InlineData(Nations.US, 5, 52.5)]
    [InlineData(Nations.US, 6, 5)]
    [InlineData(Nations.JAPAN, 5, 5)]
    public void Half_of_American_torpedoes_are_duds_until_June_1943(int nation, int month, double dudPercent)
    {
        var random = new GameRandom(seed: 1);
        WarshipType target = Theatre.Warship(Nations.US, BATTLESHIP);
        var salvo = new TorpedoSalvo(random, Theatre.Warship(nation, SUBMARINE), Utilities.DateInt(month, 1943));

        // A miss and a dud both return null, so this counts explosions alone. Of 20,000 torpedoes
        // about 5800 strike; with 52.5% duds some 2755 explode, and 100 - 100 x 2755 / 5800 gives
        // 52.5 again.
        int explosions = Enumerable.Range(0, 20_000).Count(_ => salvo.RunNext(target) is not null);

        // At 21 knots the target is caught 29 times in 50, and half of those torpedoes strike.
        Assert.Equal(dudPercent, 100 - (100 * explosions / (20_000 * 0.29)), tolerance: 3);
        Assert.Matches(@"^\d+ critical hits, \d+ hits, \d+ duds, \d+ misses$", salvo.Summary());
    }

    /// <summary>
    /// The sequence is lazy: each enumeration fights the battles anew, so callers go through it
    /// once or copy it to an array.
    /// </summary>
    private static IEnumerable<AAR> Fights(int[] japanese, int[] allied) =>
        Enumerable.Range(1, 100).Select(seed => Fight(seed, japanese, allied));

    private static AAR Fight(int seed, int[] japanese, int[] allied)
    {
        var theatre = new Theatre(seed);
        theatre.AddTaskForce(theatre.Moresby, Nations.JAPAN, japanese);
        theatre.AddTaskForce(theatre.Moresby, Nations.US, allied);
        theatre.Game.ResolveSea();
        return theatre.Game.ReportAt(theatre.Moresby);
    }
}
