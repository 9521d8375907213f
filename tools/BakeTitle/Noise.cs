/*
 * Makes noise that depends on nothing but the point asked for. Corner hashes a whole-numbered grid
 * point to a fixed value, Smooth blends the four corners around a point, and Billows adds up
 * turned, ever finer layers of Smooth.
 */
using System.Numerics;

namespace Brasswake.BakeTitle;

/// <summary>Repeatable noise from 0 to 1, for clouds and gusts.</summary>
internal static class Noise
{
    private const int Octaves = 7;

    private static readonly Matrix3x2 NextOctave = Matrix3x2.CreateRotation(0.6f) * Matrix3x2.CreateScale(2.03f);

    public static float Ease(float share) => share * share * (3 - (2 * share));

    /// <summary>Large shapes with ever finer detail on them.</summary>
    public static float Billows(Vector2 point)
    {
        float sum = 0;
        for (int octave = 1; octave <= Octaves; octave++)
        {
            // The weights run from 1/2 to 1/128 and add up to 127/128, so the sum stays below 1.
            sum += Smooth(point) / (1 << octave);
            point = Vector2.Transform(point, NextOctave);
        }

        return sum;
    }

    public static float Smooth(Vector2 point)
    {
        // Floor keeps cells even below zero: -0.3 falls in cell -1, 0.7 of the way across.
        int x = (int)MathF.Floor(point.X);
        int y = (int)MathF.Floor(point.Y);
        float across = Ease(point.X - x);
        return float.Lerp(
            float.Lerp(Corner(x, y), Corner(x + 1, y), across),
            float.Lerp(Corner(x, y + 1), Corner(x + 1, y + 1), across),
            Ease(point.Y - y));
    }

    private static float Corner(int x, int y)
    {
        uint hash = (uint)((x * 374761393) + (y * 668265263) + 1941);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return (float)(hash ^ (hash >> 16)) / uint.MaxValue;
    }
}
