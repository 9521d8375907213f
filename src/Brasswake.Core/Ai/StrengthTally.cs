/*
 * Fills in the strengths of one assessed place from the units there, and for a friendly place what
 * it can spare. Count adds to the running figures, so it should run once for each assessment, and
 * after LocationValue is set, since both excesses are measured against it.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Ai;

/// <summary>Counts the forces at each location, and works out what the side's own can spare.</summary>
internal sealed class StrengthTally(UnitManager units, AI ai)
{
    private const float GarrisonPerValue = 5000;
    private const float AirDefencePerValue = 1500;

    public void Count(Assessment place)
    {
        foreach (Division division in units.dvn.At(place.Location))
        {
            place.GroundStrengthByTeam[division.Team] += division.GetEffectiveStrength();
        }

        foreach (TaskForce enemy in units.tf.At(place.Location, ai.OtherTeam))
        {
            place.EnemyNavalPower += enemy.TotalGunPower();
            place.EnemySurfacePower += enemy.SubmarineGroup() ? 0 : enemy.TotalGunPower();
        }

        if (place.Friendly)
        {
            // At a value of 2 the garrison needed is 10,000, so 12,000 present leave 2,000 to
            // spare; a negative result means too few.
            place.ExcessStrength = place.GroundStrengthByTeam[ai.team] - (GarrisonPerValue * place.LocationValue);
            // The lower the aggression, the more air defence is held back: an aggression of 50
            // doubles the need.
            place.ExcessAA = AirStrengthAt(place) - (AirDefencePerValue * place.LocationValue * (100 / ai.ScenarioAggression));
        }
    }

    private float AirStrengthAt(Assessment place) =>
        units.sqn.At(place.Location, ai.team).Total(squadron => squadron.AAStrength());
}
