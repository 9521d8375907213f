/*
 * Tests how a division is raised, reinforced, worn down and valued, and the QJM formulas for its
 * casualties. Divisions come from a Depot, which supplies the context, home and date. xUnit builds
 * a new instance of the class for each case, so the changes that one case makes to its depot or
 * division do not reach another.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Generation;
using Brasswake.Core.Tests.Fixtures;

namespace Brasswake.Core.Tests.Forces;

public sealed class DivisionTests
{
    private readonly Depot depot = new();

    /// <summary>
    /// Japan in month -5 takes type 1, while the US in month 1213 falls through to the generic type
    /// 0. Strength starts at 30% of the type's maximum or more, with one man's leeway for rounding.
    /// </summary>
    [Theory]
    [InlineData(Nations.REPUBLIC_OF_CHINA, 12, 22)]
    [InlineData(Nations.JAPAN, -5, 1)]
    [InlineData(Nations.DUTCH, Depot.Date, 16)]
    [InlineData(Nations.US, 1213, 0)]
    public void A_raised_division_takes_a_type_in_service_or_else_the_next_or_else_the_generic(int nation, int date, int type)
    {
        var division = Division.Raise(depot.Context, depot.Home, nation, date);

        Assert.Equal(type, division.Type.Index);
        Assert.EndsWith($" {division.Type.Name}", division.Name);
        Assert.InRange(division.Strength, (division.Type.MaxStrength * 0.3) - 1, division.Type.MaxStrength);
        Assert.InRange(division.Experience - division.Type.StartExperience, -1, 1);
        Assert.InRange(division.Entrenchment, 25, 35);
    }

    /// <summary>
    /// The guns rise from 118 and stop at 120, the 30 tanks are neither added to nor cut, and
    /// morale gains ten.
    /// </summary>
    [Fact]
    public void Replacements_fill_up_to_the_types_limits_and_never_take_away()
    {
        Division division = depot.NewDivision();
        (division.Armour, division.Guns, division.Morale) = (30, 118, 50);

        division.Reinforce(baseSize: 50, timeIncrement: 2);

        Assert.InRange(division.Strength, 10_468, 10_937);
        Assert.Equal((30, 120, 60f), (division.Armour, division.Guns, division.Morale));
    }

    /// <summary>
    /// The method both returns the loss and takes it off the morale, so it must run before morale
    /// is read. The return value is not capped: a loss of 150 leaves morale at 0. Without men the
    /// loss is 0, yet morale still ends at 0.
    /// </summary>
    [Theory]
    [InlineData(10_000, 25, 100, Unit.MORALE_LOSS_COMBAT, 1.2, 98.8)]
    [InlineData(10_000, 0, 3000, Unit.MORALE_LOSS_AIRSTRIKE, 150, 0)]
    [InlineData(0, 0, 10, Unit.MORALE_LOSS_COMBAT, 0, 0)]
    public void Casualties_cost_morale(int men, float experience, int casualties, float impact, float loss, float left)
    {
        Division division = depot.NewDivision(men: men);
        division.Experience = experience;

        Assert.Equal(loss, division.MoraleLossFromCasualties(casualties, impact), 1e-4);
        Assert.Equal(left, division.Morale, 1e-4);
    }

    [Fact]
    public void Attack_value_weighs_each_arm_by_the_jungle_and_tanks_by_their_model()
    {
        Division division = depot.NewDivision();
        (division.Armour, division.Guns, division.Experience) = (10, 50, 30);

        // Ten tanks add 10 × 254.19 × 0.2 = 508.38, so the sum of 20,508.38 comes to about 25,552
        // after both factors. The tolerance of 0.1 absorbs the rounded constants.
        Assert.Equal((12_000 + 8000 + (10 * 254.19 * 0.2)) * 0.996748 * 1.25, division.GetAV(Depot.Date), 0.1);
        Assert.Equal(11_960, division.GetEffectiveStrength());
    }

    /// <summary>
    /// The last case has no men and odds of NaN, and must still give a finite rate.
    /// </summary>
    [Theory]
    [InlineData(Nations.US, 15_000, 1, 0.022375)]
    [InlineData(Nations.JAPAN, 15_000, 1, 0.079357)]
    [InlineData(Nations.REPUBLIC_OF_CHINA, 1000, 0, 0.675383)]
    [InlineData(Nations.US, 0, float.NaN, 0.007875)]
    public void Casualty_rates_follow_ground_nation_size_and_odds(int nation, float men, float odds, float rate) =>
        Assert.Equal(rate, QJM.CalculateCasualtyRate(depot.NewDivision(nation), men, odds), 1e-5);

    /// <summary>
    /// The cases fit a ratio of men × posture / (defence × attack value). Up to 0.3 it is taken off
    /// 1 in full, and beyond that at a tenth: 6,000 men give 0.6, so 0.7 - 0.1 × 0.3 = 0.67. The
    /// result stops at 0.6, as with 20,000 men, and that is also the answer when men and attack
    /// value are both zero.
    /// </summary>
    [Theory]
    [InlineData(3000, 1, 1, 10_000, 0.7)]
    [InlineData(6000, 1, 1, 10_000, 0.67)]
    [InlineData(3000, 1.6, 1, 10_000, 0.682)]
    [InlineData(3000, 1, 2, 10_000, 0.85)]
    [InlineData(20_000, 1, 1, 10_000, 0.6)]
    [InlineData(0, 1, 1, 0, 0.6)]
    public void Vulnerability_flattens_and_has_a_floor(
        float men, float posture, float defence, float attackValue, float factor) =>
        Assert.Equal(factor, QJM.CalculateVulnerabilityFactor(men, posture, defence, attackValue, attackValue, 1), 1e-6);

    [Fact]
    public void Experience_and_entrenchment_stop_at_a_hundred()
    {
        Division division = depot.NewDivision();

        division.AddExperience(101);
        division.AddEntrenchment(timeIncrements: 11);

        Assert.Equal((100, 100), (division.Experience, division.Entrenchment));
    }

    /// <summary>
    /// The loss is not even: the 50 points from 77 to 27 cost 2,500, and the last 27 points cost
    /// 5,500.
    /// </summary>
    [Theory]
    [InlineData(77, 9500)]
    [InlineData(27, 7000)]
    [InlineData(0, 1500)]
    public void Low_morale_costs_a_division_most_of_its_worth(float morale, int worth)
    {
        Division division = depot.NewDivision();
        division.Morale = morale;

        Assert.Equal(worth, division.GetEffectiveStrength(), tolerance: 1.0);
    }
}
