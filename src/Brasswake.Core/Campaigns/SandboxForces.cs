/*
 * Raises a sandbox game's units by walking the map once. For each place the force levels of its
 * side are turned into a number of attempts at divisions, squadrons and task forces, and the unit
 * manager is asked for each in turn. An attempt that yields null is counted as failed, and the
 * totals go to the log at the end.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Campaigns;

/// <summary>Generates the forces of a sandbox game, place by place, from each side's force levels.</summary>
internal sealed class SandboxForces(UnitManager units, SandboxManager sandbox)
{
    private const float DivisionsPerLevel = 1.5f;
    private const float SquadronsPerLevel = 1.5f;
    private const float TaskForcesPerLevel = 1;

    private int failedDivisions;
    private int failedSquadrons;
    private int failedTaskForces;

    private GameLog Log => units.Context.Log;

    public void Raise()
    {
        foreach (Location place in units.lman.location)
        {
            RaiseAt(place);
        }

        Log.Info(
            $"Sandbox forces: {units.dvn.Count} divisions ({failedDivisions} failed), " +
            $"{units.sqn.Count} squadrons ({failedSquadrons} failed), {units.tf.Count} task forces ({failedTaskForces} failed)");
    }

    private void RaiseAt(Location place)
    {
        bool axis = place.Team == Teams.AXIS;
        // A place that is not held by the Axis uses the Allied levels.
        int divisions = DrawCount(axis ? sandbox.AxisArmy : sandbox.AlliedArmy, DivisionsPerLevel, atLeast: 1);
        int squadrons = DrawCount(axis ? sandbox.AxisAir : sandbox.AlliedAir, SquadronsPerLevel, atLeast: 0);
        int taskForces = DrawCount(axis ? sandbox.AxisSea : sandbox.AlliedSea, TaskForcesPerLevel, atLeast: 0);

        failedDivisions += CountFailures(divisions, () => units.AddDivision(place));
        failedSquadrons += CountFailures(squadrons, () => units.AddSquadron(place));
        // The loan is tried only when the place's own nation gives nothing, so a failure means
        // that the lender had nothing either.
        failedTaskForces += CountFailures(taskForces, () => units.AddTaskForce(place) ?? BorrowTaskForce(place));
    }

    /// <summary>
    /// Level 3 with 1.5 divisions per level gives (int)(2 * 1.5) = 3, plus the minimum of 1, plus 0
    /// or 1: 4 or 5. Level 0 gives none, whatever the minimum.
    /// </summary>
    private int DrawCount(int level, float perLevel, int atLeast) =>
        level == 0 ? 0 : units.Context.Random.Next(0, 2) + (int)((level - 1) * perLevel) + atLeast;

    // A nation with no warships to give is lent some by its side's great navy.
    private TaskForce? BorrowTaskForce(Location place)
    {
        int lender = place.Team == Teams.AXIS ? Nations.JAPAN : Nations.US;
        Log.Info($"No {Nations.GetNationality(place.Nationality)} task force at {place.Name}, trying {Nations.GetName(lender)}");
        return units.AddTaskForce(place, lender);
    }

    /// <summary>
    /// Counting is what runs the attempts: raise is called once for each number in the range.
    /// </summary>
    private static int CountFailures(int attempts, Func<Unit?> raise) =>
        Enumerable.Range(0, attempts).Count(_ => raise() is null);
}
