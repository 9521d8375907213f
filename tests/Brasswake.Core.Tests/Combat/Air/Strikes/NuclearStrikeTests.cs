/*
 * Checks what a nuclear strike does to a city, to the units there and to the count of weapons
 * used. One test bombs Tokyo with no divisions present, the other bombs Lae with divisions of both
 * sides and parked aircraft. Both run the whole air phase and then read the units, the game's
 * counters and the report at the target.
 */
using Brasswake.Core.Combat.Air;
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;

namespace Brasswake.Core.Tests.Combat.Air.Strikes;

public sealed class NuclearStrikeTests
{
    private readonly Theatre theatre = new();

    [Fact]
    public void A_bomb_on_an_empty_critical_city_razes_it_counts_against_its_holder_and_is_reviewed()
    {
        Squadron bombers = theatre.AddSquadron(theatre.Tokyo, Theatre.Dauntless);
        // The squadron's base is also its target, so the raid has no distance to cover.
        theatre.Order(bombers, Order.ORDER_NUCLEARSTRIKE, theatre.Tokyo);

        theatre.Game.ResolveAir();

        AAR report = theatre.Game.ReportAt(theatre.Tokyo);
        Assert.Equal(26, theatre.Tokyo.Size);
        // The first counter belongs to the Axis, which holds Tokyo, and not to the Allied side
        // that dropped the bomb.
        Assert.Equal([1, 0], theatre.Game.NuclearWeaponsUsed);
        Assert.Equal("Squadron 1 drops nuclear bomb on Tokyo.", report.Lines[^1]);
        Assert.Equal(["Allied aircraft drops nuclear weapon on Tokyo"], report.HistoryString);
        Assert.Equal((ROLE_NUCLEARSTRIKE, FATE_SUCCESS), report.RecordOf(bombers));
        Assert.True(report.Interesting);
    }

    [Fact]
    public void A_bomb_falls_on_the_divisions_of_both_sides_and_on_the_enemys_aircraft()
    {
        Division[] divisions =
        [
            theatre.AddDivision(theatre.Lae, Nations.JAPAN, tanks: 10, guns: 20),
            theatre.AddDivision(theatre.Lae, Nations.AUSTRALIA, tanks: 10, guns: 20),
        ];
        Squadron parked = theatre.AddSquadron(theatre.Lae, Theatre.Betty, 10);
        Squadron bombers = theatre.AddSquadron(theatre.Moresby, Theatre.Dauntless);
        theatre.Order(bombers, Order.ORDER_NUCLEARSTRIKE, theatre.Lae);

        theatre.Game.ResolveAir();

        // Each division loses at least 8,000 of its 10,000 men and all tanks and guns, whichever
        // side it is on.
        Assert.All(divisions, division => Assert.True(division is { Strength: >= 0 and <= 2000, Armour: 0, Guns: 0 }));
        // At least 6 of the 10 aircraft must be lost; the next line checks that the report names
        // the exact number.
        Assert.InRange(parked.Strength, 0, 4);
        Assert.Equal($"\tSquadron 1 loses {10 - parked.Strength}x G4M1 Betty.", theatre.Game.ReportAt(theatre.Lae).Lines[^1]);
        Assert.Equal(12, bombers.Strength);
        // Unlike the bomb on Tokyo, one on Lae is counted for neither side.
        Assert.Equal([0, 0], theatre.Game.NuclearWeaponsUsed);
    }
}
