using Brasswake.Core.Forces;

namespace Brasswake.Core.Ai;

/// <summary>Whether the computer thinks a location within a unit's reach.</summary>
internal static class Reach
{
    public static bool Reaches(this Squadron squadron, Assessment place) =>
        Utilities.DistanceBetween(squadron.Location, place.Location) < squadron.CombatRadius;

    public static bool Reaches(this TaskForce taskForce, Assessment place) =>
        Utilities.AITaskforceCanMove(taskForce, place.Location);
}
