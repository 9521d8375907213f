using System.Numerics;

namespace Brasswake.Art.Aircraft.Building;

/// <summary>A slice across a body: an oval that reaches so far to the sides, up and down from its centre.</summary>
internal readonly record struct Section(Vector3 Centre, float HalfWidth, float Up, float Down)
{
    public Vector3 Top => Centre + (Up * Vector3.UnitZ);

    /// <summary>The point of the rim at an angle, in radians, up from the port side.</summary>
    public Vector3 Rim(float angle)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        return Centre + new Vector3(0, HalfWidth * cos, (sin > 0 ? Up : Down) * sin);
    }
}
