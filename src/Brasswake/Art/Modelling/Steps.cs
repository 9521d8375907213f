using System.Numerics;

namespace Brasswake.Art.Modelling;

/// <summary>Evenly spaced values to build curves from.</summary>
internal static class Steps
{
    /// <summary>Both ends, and the values that divide the way between them into so many steps.</summary>
    public static IEnumerable<float> Between(float from, float to, int steps) =>
        Enumerable.Range(0, steps + 1).Select(step => float.Lerp(from, to, (float)step / steps));

    /// <summary>Points round the unit circle, starting on the X axis.</summary>
    public static IEnumerable<Vector2> Round(int points) =>
        Between(0, MathF.Tau, points).SkipLast(1).Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
}
