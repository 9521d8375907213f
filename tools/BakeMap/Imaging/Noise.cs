namespace Brasswake.BakeMap.Imaging;

/// <summary>Repeatable noise between -1 and 1, so that every bake gives the same pictures.</summary>
internal static class Noise
{
    /// <summary>An unrelated value for each grid point.</summary>
    public static float Grain(int x, int y)
    {
        uint hash = ((uint)x * 0x9E3779B1) + ((uint)y * 0x85EBCA77);
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        hash = (hash ^ (hash >> 13)) * 0x297A2D39;
        return (int)(hash ^ (hash >> 16)) / (float)int.MaxValue;
    }

    /// <summary>Soft blotches about one unit across.</summary>
    public static float Smooth(float x, float y)
    {
        int left = (int)MathF.Floor(x);
        int top = (int)MathF.Floor(y);
        float across = Ease.Between(0, 1, x - left);
        float upper = float.Lerp(Grain(left, top), Grain(left + 1, top), across);
        float lower = float.Lerp(Grain(left, top + 1), Grain(left + 1, top + 1), across);
        return float.Lerp(upper, lower, Ease.Between(0, 1, y - top));
    }

    /// <summary>Blotches of the given size with ever finer ones on top, each layer turned to hide the grid.</summary>
    public static float Clouds(float x, float y, float size, int layers)
    {
        (x, y) = (x / size, y / size);
        float sum = 0;
        float weight = 0.55f;
        for (int layer = 0; layer < layers; layer++)
        {
            sum += weight * Smooth((0.8f * x) + (0.6f * y) + size, (0.8f * y) - (0.6f * x));
            (x, y) = ((1.7f * x) + (1.3f * y), (1.7f * y) - (1.3f * x));
            weight *= 0.55f;
        }

        return sum;
    }
}
