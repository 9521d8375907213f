using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Ai;

/// <summary>The questions that every stage asks of a squadron or a task force.</summary>
internal static class Reach
{
    extension(Squadron squadron)
    {
        public bool IsFighter => squadron.Type.Class == AircraftType.FIGHTER;

        public bool Reaches(Assessment place) =>
            Utilities.DistanceBetween(squadron.Location, place.Location) < squadron.CombatRadius;
    }

    extension(TaskForce taskForce)
    {
        public bool HasCarriers => taskForce.AirWingCapacity() > 0;

        public bool Reaches(Assessment place) => Utilities.AITaskforceCanMove(taskForce, place.Location);
    }
}
