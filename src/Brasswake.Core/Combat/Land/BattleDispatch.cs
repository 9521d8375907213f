/*
 * Writes the story of a ground battle into the report in three stages. Open gives the terrain and
 * the state of both armies, so front.Armies must be filled by then; Write adds lines during the
 * fighting; Close gives the losses, prisoners and retreats. Detailed lines go to the combat log,
 * and short sentences to the report's history.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Forces.Utilities;

namespace Brasswake.Core.Combat.Land;

/// <summary>Reports a ground battle: the terrain and both armies before it, and the cost after it.</summary>
internal sealed class BattleDispatch(AAR report, Front front)
{
    /// <summary>Shown to the player only. In the fighting, the defender's edge is a lower casualty rate.</summary>
    private const float DefenderPosture = 1.8f;

    private readonly Location location = front.Location;
    /// <summary>
    /// The side that does not hold the place is the attacker. The name is fixed here, but the
    /// methods read location.Team afresh, so Close must run before the place changes hands.
    /// </summary>
    private readonly string attacker = Teams.GetDescriptor(OtherTeam(front.Location.Team));

    public void Open()
    {
        Write($"Ground combat in {location.Name}: {attacker} assault");
        DescribeTerrain(location.Terrain);
        DescribeArmy(Teams.AXIS);
        DescribeArmy(Teams.ALLIED);
        Write($"{attacker} forces begin the attack...");
    }

    public void Write(string line) => report.AddLogLine(line, AAR.CATEGORY_GROUNDCOMBAT);

    /// <param name="tolls">By side.</param>
    public void Close(BattleToll[] tolls)
    {
        report.HistoryString.Add($"{attacker} troops attack {Teams.GetDescriptor(location.Team)} forces");
        // The position in the array is the team number, so tolls must be ordered by team.
        foreach ((int team, BattleToll toll) in tolls.Index())
        {
            string side = Teams.GetDescriptor(team);
            // A toll with no men, tanks or guns lost equals the default value and reads "None".
            string losses = toll.Losses == default ? "None" : toll.Losses.Describe();
            string prisoners = toll.prisonersTaken > 0 ? $". {Grouped(toll.prisonersTaken)} men taken prisoner." : "";
            Write($"{side} losses: {losses}{prisoners}");
            if (toll.Retreats > 0)
            {
                report.HistoryString.Add($"{toll.Retreats} {side} {(toll.Retreats == 1 ? "unit retreats" : "units retreat")}");
            }
        }
    }

    private void DescribeTerrain(TerrainType terrain)
    {
        Write($"Terrain type: {terrain.Name}");
        Write(
            "Terrain modifiers: " +
            $"\n\tInfantry: {PercentChangeStr(terrain.InfantryEffectiveness)}" +
            $"\n\tArmour: {PercentChangeStr(terrain.ArmourEffectiveness)}" +
            $"\n\tArtillery: {PercentChangeStr(terrain.GunEffectiveness)}" +
            $"\n\tDefences: {PercentChangeStr(terrain.Defence)}");
    }

    private void DescribeArmy(int team)
    {
        Army army = front.Armies[team];
        string side = Teams.GetDescriptor(team);
        (string role, float posture) = team == location.Team ? ("Defender", DefenderPosture) : ("Attacker", 1);
        // The factors multiply: morale 0.9, experience 1.1, entrenchment 1.2 and equipment 1 give
        // a defender 1.188 * 1.8, about 2.14, and an attacker 1.188. Entrenchment counts for both
        // sides.
        float overall = army.MoraleFactor * army.ExperienceFactor * army.EntrenchmentFactor * army.EquipmentFactor * posture;
        Write($"{side} forces: {GroundStr(army.Men, army.Armour, army.Guns, StrengthText.FullKnowledge)}");
        Write($"{side} combat effectiveness:");
        Write($"\tMorale: {PercentChangeStr(army.MoraleFactor)}");
        Write($"\tExperience: {PercentChangeStr(army.ExperienceFactor)}");
        Write($"\tEntrenchment: {PercentChangeStr(army.EntrenchmentFactor)}");
        Write($"\tEquipment: {PercentChangeStr(army.EquipmentFactor)}");
        Write($"\t{role}: {PercentChangeStr(posture)}");
        Write($"    Overall: {PercentChangeStr(overall)}");
    }
}
