using Brasswake.Core;

namespace Brasswake.Art.Terrain;

/// <summary>A cloudy pattern with values of about -1 to 1, whose largest features are a unit across.</summary>
internal static class Noise
{
    private const int Period = 8;
    private const int Size = 512;
    private const int Mask = Size - 1;
    private const int Octaves = 5;

    private static readonly float[] Table = Weave();

    public static float At(float x, float y)
    {
        x *= Size / Period;
        y *= Size / Period;
        float left = MathF.Floor(x);
        float top = MathF.Floor(y);
        int column = (int)left & Mask;
        int next = (column + 1) & Mask;
        int upper = ((int)top & Mask) * Size;
        int lower = (((int)top + 1) & Mask) * Size;
        return float.Lerp(
            float.Lerp(Table[upper + column], Table[upper + next], x - left),
            float.Lerp(Table[lower + column], Table[lower + next], x - left),
            y - top);
    }

    /// <summary>Positive where the pattern, taken as hills, faces the light in the upper left.</summary>
    public static float Slope(float x, float y, float step) => (At(x + step, y + step) - At(x, y)) / step;

    /// <summary>A number from 0 to 1 that is the same throughout a square of the grid and unlike its neighbours'.</summary>
    public static float OfCell(float x, float y)
    {
        uint hash = (uint)(((int)MathF.Floor(x) * 73_856_093) ^ ((int)MathF.Floor(y) * 19_349_663));
        hash = (hash ^ (hash >> 13)) * 0x5BD1E995;
        return ((hash ^ (hash >> 15)) & 0xFFFF) / 65536f;
    }

    /// <summary>Rises smoothly from 0 to 1 as the value goes from one bound to the other.</summary>
    public static float Ramp(float from, float to, float value)
    {
        float share = float.ClampNative((value - from) / (to - from), 0, 1);
        return share * share * (3 - (2 * share));
    }

    private static float[] Weave()
    {
        var random = new GameRandom(1941);
        float[] table = new float[Size * Size];
        for (int octave = 0; octave < Octaves; octave++)
        {
            int cells = Period << octave;
            float strength = 1.5f * MathF.Pow(0.52f, octave);
            (float Sin, float Cos)[] slopes =
                [.. Enumerable.Range(0, cells * cells).Select(_ => MathF.SinCos(random.NextFloat(0, MathF.Tau)))];
            Parallel.For(0, Size, row =>
            {
                for (int column = 0; column < Size; column++)
                {
                    float value = Blend(slopes, cells, (float)column * cells / Size, (float)row * cells / Size);
                    table[(row * Size) + column] += strength * value;
                }
            });
        }

        return table;
    }

    private static float Blend((float Sin, float Cos)[] slopes, int cells, float x, float y)
    {
        int left = (int)x;
        int top = (int)y;
        float across = Ramp(0, 1, x - left);
        return float.Lerp(
            float.Lerp(Corner(left, top), Corner(left + 1, top), across),
            float.Lerp(Corner(left, top + 1), Corner(left + 1, top + 1), across),
            Ramp(0, 1, y - top));

        float Corner(int column, int row)
        {
            (float sin, float cos) = slopes[(row % cells * cells) + (column % cells)];
            return (cos * (x - column)) + (sin * (y - row));
        }
    }
}
