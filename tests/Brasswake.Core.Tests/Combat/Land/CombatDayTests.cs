/*
 * Checks a single simulated day of ground fighting. Each test places divisions in a fresh theatre
 * and has SimulateDay run the day at Moresby. The losses come back through the shared array, one
 * entry per division in the order they were added.
 */
using Brasswake.Core.Combat;
using Brasswake.Core.Combat.Land;
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;

namespace Brasswake.Core.Tests.Combat.Land;

public sealed class CombatDayTests
{
    private readonly Theatre theatre = new();
    private readonly TroopLosses[] losses = new TroopLosses[3];

    [Theory]
    [InlineData(8000, 200, 1269, 4, 216, 2)]
    [InlineData(400, 0, 77, 0, 112, 0)]
    [InlineData(110, 0, 77, 0, 110, 0)] // It would lose 32, and disbands.
    public void Losses_follow_from_the_ratio_of_combat_power(
        int defenders, int guns, int attackersLost, int attackerGunsLost, int defendersLost, int defenderGunsLost)
    {
        Division attacker = theatre.AddDivision(theatre.Moresby, Nations.JAPAN, men: 12_000, guns: 100);
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, defenders, guns: guns);
        theatre.AddDivision(theatre.Kokoda, Nations.AUSTRALIA);

        // False means that a battle was fought. The third entry belongs to the division at Kokoda,
        // which takes no part and keeps zero losses. The day reports losses without taking them
        // from Strength.
        Assert.False(SimulateDay());

        Assert.Equal([new(attackersLost, 0, attackerGunsLost), new(defendersLost, 0, defenderGunsLost), default], losses);
        Assert.Equal(12_000, attacker.Strength);
    }

    [Fact]
    public void Tanks_are_lost_faster_than_men()
    {
        theatre.AddDivision(theatre.Moresby, Nations.JAPAN, men: 10_000, tanks: 1000);
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, guns: 500);

        SimulateDay();

        // The 1000 tanks are a tenth of the 10,000 men, so 0.27 tanks lost per man lost is 2.7
        // times the men's rate.
        Assert.Equal(losses[0].Men * 0.27, losses[0].Tanks, tolerance: 1);
    }

    [Fact]
    public void Guns_without_men_fight_no_battle()
    {
        theatre.AddDivision(theatre.Moresby, Nations.JAPAN);
        theatre.AddDivision(theatre.Moresby, Nations.AUSTRALIA, men: 0, guns: 50);

        Assert.True(SimulateDay());
        Assert.All(losses, loss => Assert.Equal(default, loss));
    }

    private bool SimulateDay() => theatre.Game.Simulate1DayGroundCombat(theatre.Game.uman.dvn, theatre.Moresby, losses);
}
