using System.Numerics;

namespace Brasswake.Replay.Directing;

/// <summary>Where the camera is on the stage, and half the height of what it sees.</summary>
internal readonly record struct Viewpoint(Vector2 Position, float Size)
{
    /// <summary>Part of the way to another viewpoint, starting and stopping gently.</summary>
    public Viewpoint GlideTo(Viewpoint destination, float progress)
    {
        float t = Math.Clamp(progress, 0, 1);
        float eased = (3 * t * t) - (2 * t * t * t);
        return new Viewpoint(Position + ((destination.Position - Position) * eased), Size + ((destination.Size - Size) * eased));
    }
}
