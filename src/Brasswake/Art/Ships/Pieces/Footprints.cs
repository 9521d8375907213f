/*
 * Gives each shape as its port half, from bow to stern, in shares from -1 to 1. Mirrored adds the
 * starboard half through BothSides and scales the whole to metres. Block depends on the
 * anticlockwise order that results.
 */
using System.Numerics;
using Brasswake.Art.Modelling;

namespace Brasswake.Art.Ships.Pieces;

/// <summary>Convex outlines to raise blocks on, anticlockwise about their middles. A negative length faces aft.</summary>
internal static class Footprints
{
    public static Vector2[] Box(float length, float width) => Mirrored(length, width, [new(1, 1), new(-1, 1)]);

    public static Vector2[] Oval(float length, float width) =>
        [.. Steps.Round(16).Select(point => point * new Vector2(length, width) / 2)];

    public static Vector2[] Disc(float diameter) => Oval(diameter, diameter);

    /// <summary>A deckhouse, rounded in front.</summary>
    public static Vector2[] House(float length, float width)
    {
        // The depth of the rounding as a share of half the length: a house 10 by 5 gets 0.3, which
        // is 1.5 m. The limit of 0.7 keeps the front corners of a short house clear of its rear
        // ones.
        float corner = Math.Min(0.7f, 0.6f * width / length);
        Vector2[] front = [new(1, 0.4f), new(1 - (corner / 3), 0.78f), new(1 - corner, 1)];
        return Mirrored(length, width, [.. front, new((corner / 3) - 1, 1), new(-1, 0.8f)]);
    }

    public static Vector2[] Gunhouse(float length, float width) =>
        Mirrored(length, width, [new(1, 0.72f), new(0.25f, 1), new(-0.7f, 0.92f), new(-1, 0.45f)]);

    public static Vector2[] Boat(float length, float width) =>
        Mirrored(length, width, [new(1, 0.05f), new(0.65f, 0.7f), new(0.1f, 1), new(-0.6f, 0.9f), new(-1, 0.5f)]);

    /// <summary>A whole outline, from its port side given from bow to stern.</summary>
    public static Vector2[] BothSides(Vector2[] portSide) =>
        [.. portSide, .. portSide.Reverse().Select(point => point with { Y = -point.Y })];

    private static Vector2[] Mirrored(float length, float width, Vector2[] portSide)
    {
        // A negative length flips the width too, which makes a half turn and not a mirror image,
        // so the order stays anticlockwise: -10 by 4 scales by (-5, -2).
        var half = new Vector2(length, Math.Sign(length) * width) / 2;
        return [.. BothSides(portSide).Select(point => point * half)];
    }
}
