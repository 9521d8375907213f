namespace Brasswake.BakeMap.Imaging;

/// <summary>A grid of numbers, such as heights or a mask. Reading beyond an edge gives the value at the edge.</summary>
internal sealed class Field(int width, int height)
{
    private readonly float[] values = new float[width * height];

    public int Width => width;

    public int Height => height;

    public float this[int x, int y] => values[(Math.Clamp(y, 0, height - 1) * width) + Math.Clamp(x, 0, width - 1)];

    public static Field Generate(int width, int height, Func<int, int, float> valueAt)
    {
        var field = new Field(width, height);
        Parallel.For(0, height, y =>
        {
            Span<float> row = field.Row(y);
            for (int x = 0; x < width; x++)
            {
                row[x] = valueAt(x, y);
            }
        });
        return field;
    }

    public Span<float> Row(int y) => values.AsSpan(y * width, width);

    /// <summary>A field of the same size with other values.</summary>
    public Field With(Func<int, int, float> valueAt) => Generate(width, height, valueAt);

    /// <summary>The value between grid points, whose centres lie at whole coordinates.</summary>
    public float Sample(float x, float y)
    {
        int left = (int)MathF.Floor(x);
        int top = (int)MathF.Floor(y);
        float upper = float.Lerp(this[left, top], this[left + 1, top], x - left);
        float lower = float.Lerp(this[left, top + 1], this[left + 1, top + 1], x - left);
        return float.Lerp(upper, lower, y - top);
    }

    /// <summary>The same picture at another width: averaged when smaller, interpolated when larger.</summary>
    public Field Resized(int newWidth)
    {
        if (newWidth == width)
        {
            return this;
        }

        float step = Math.Min(2, (float)width / newWidth);
        Field resized = Generate(
            (int)(width / step), (int)(height / step), (x, y) => Sample(((x + 0.5f) * step) - 0.5f, ((y + 0.5f) * step) - 0.5f));
        return resized.Resized(newWidth);
    }

    /// <summary>Two box blurs in each direction, which is close enough to a Gaussian.</summary>
    public Field Blurred(int radius) => BlurredAlongRows(radius).Transposed().BlurredAlongRows(radius).Transposed();

    public Field Transposed() => Generate(height, width, (x, y) => values[(x * width) + y]);

    private static void BoxBlur(ReadOnlySpan<float> source, Span<float> target, int radius)
    {
        int last = source.Length - 1;
        double sum = 0;
        for (int x = -radius; x <= radius; x++)
        {
            sum += source[Math.Clamp(x, 0, last)];
        }

        for (int x = 0; x <= last; x++)
        {
            target[x] = (float)sum / ((2 * radius) + 1);
            sum += (double)source[Math.Min(x + radius + 1, last)] - source[Math.Max(x - radius, 0)];
        }
    }

    private Field BlurredAlongRows(int radius)
    {
        var blurred = new Field(width, height);
        Parallel.For(0, height, y =>
        {
            float[] once = new float[width];
            BoxBlur(Row(y), once, radius);
            BoxBlur(once, blurred.Row(y), radius);
        });
        return blurred;
    }
}
