/*
 * Sums divisions through Add and works out the quality factors from those sums when they are read.
 * Read the factors only after adding men: with Men at 0 the average is 0 / 0, which is not a
 * number.
 */
using Brasswake.Core.Forces;

namespace Brasswake.Core.Combat.Land;

/// <summary>One side's divisions at one place, added up. Its qualities are averages over the men.</summary>
internal sealed class Army
{
    private float moraleSum;
    private float experienceSum;
    private float entrenchmentSum;
    private float equipmentSum;

    public int Men { get; private set; }

    public int Armour { get; private set; }

    public int Guns { get; private set; }

    public float MoraleFactor => QJM.MoraleFactor(moraleSum / Men);

    public float ExperienceFactor => QJM.ExperienceFactor(experienceSum / Men);

    public float EntrenchmentFactor => QJM.EntrenchmentFactor(entrenchmentSum / Men);

    public float EquipmentFactor => equipmentSum / Men;

    public void Add(Division division)
    {
        Men += division.Strength;
        Armour += division.Armour;
        Guns += division.Guns;
        // Weighted by men: 10,000 at morale 80 and 5,000 at 50 average 70, not 65.
        moraleSum += division.Morale * division.Strength;
        experienceSum += division.Experience * division.Strength;
        entrenchmentSum += division.Entrenchment * division.Strength;
        equipmentSum += Nations.EquipmentFactor(division.Nationality) * division.Strength;
    }
}
