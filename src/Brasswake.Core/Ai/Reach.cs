using Brasswake.Core.Forces;

namespace Brasswake.Core.Ai;

/// <summary>Whether the computer thinks a location within a unit's reach.</summary>
internal static class Reach
{
    extension(Squadron squadron)
    {
        public bool Reaches(Assessment place) =>
            Utilities.DistanceBetween(squadron.Location, place.Location) < squadron.CombatRadius;
    }

    extension(TaskForce taskForce)
    {
        public bool Reaches(Assessment place) => Utilities.AITaskforceCanMove(taskForce, place.Location);
    }
}
