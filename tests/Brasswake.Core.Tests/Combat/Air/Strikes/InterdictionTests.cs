/*
 * Checks attacks by aircraft on divisions that are moving into Moresby, both invaders met by the
 * squadron based there and reinforcements met by enemy raiders. The movement order is given first,
 * then ResolveAir runs, so the losses fall while the division is still on its way. The first test
 * replays the draws of seed 1 and therefore depends on their order in the air phase.
 */
using Brasswake.Core.Combat.Air;
using Brasswake.Core.Forces;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;

namespace Brasswake.Core.Tests.Combat.Air.Strikes;

public sealed class InterdictionTests
{
    private readonly Theatre theatre = new();

    private AAR Report => theatre.Game.ReportAt(theatre.Moresby);

    [Theory]
    [InlineData(true, "landing in", ROLE_NAVALSTRIKE, 1)]
    [InlineData(false, "marching towards", ROLE_STRIKE, 10)]
    public void A_squadron_attacks_invaders_and_hits_a_landing_ten_times_as_hard(bool bySea, string how, int role, int divisor)
    {
        // The starting place decides the kind of approach: from Rabaul the division comes by sea,
        // from Lae overland.
        Division invader = theatre.AddDivision(bySea ? theatre.Rabaul : theatre.Lae, Nations.JAPAN);
        // Has no order; a squadron based at the target attacks invaders of its own accord.
        Squadron bombers = theatre.AddSquadron(theatre.Moresby, Theatre.Dauntless, strength: 12);
        theatre.Order(invader, Order.ORDER_MOVE_GROUND, theatre.Moresby);

        theatre.Game.ResolveAir();

        var draws = new GameRandom(seed: 1);
        // For a first draw of 18, (18 + 62) / 5 × 12 = 192, doubled to 384, then multiplied by
        // armament plus 33.79. An overland march divides the result by 10.
        double attack = 2 * ((draws.Next(0, 40) + 62) / 5.0 * 12) * (bombers.Type.Armament + (62 * 0.545)) / divisor;
        int men = (int)(attack * draws.NextFloat(0, 1) / 20);
        Assert.Equal(10_000 - men, invader.Strength);
        Assert.Equal(
            [
                $"Division 1 attacked by Squadron 1 (SBD Dauntless) while {how} Moresby; " +
                $"casualties: {men} men (morale loss: {Math.Round(100 - invader.Morale)}%).",
            ],
            Report.Lines);
        Assert.Equal(["Allied aircraft attack invading Japanese ground forces"], Report.HistoryString);
        Assert.Equal((role, FATE_SUCCESS), Report.RecordOf(bombers));
    }

    [Theory]
    [InlineData(Order.ORDER_NAVALSTRIKE, true)]
    [InlineData(Order.ORDER_KAMIKAZE, false)]
    public void Raiders_over_a_base_attack_its_reinforcements_unless_they_are_kamikazes(int mission, bool attacks)
    {
        Division relief = theatre.AddDivision(theatre.Kokoda, Nations.AUSTRALIA);
        theatre.Order(relief, Order.ORDER_MOVE_GROUND, theatre.Moresby);
        theatre.Order(theatre.AddSquadron(theatre.Rabaul, Theatre.Betty), mission, theatre.Moresby);
        theatre.AddSquadron(theatre.Moresby, Theatre.Dauntless);

        theatre.Game.ResolveAir();

        // In the kamikaze case the relief must keep all its 10,000 men, which also shows that the
        // Allied squadron at Moresby leaves its own side's division alone.
        Assert.Equal(attacks, relief.Strength < 10_000);
        Assert.Equal(attacks, Report.HistoryString.Contains("Japanese aircraft attack arriving Allied reinforcements"));
    }
}
