using Brasswake.BakeMap.Imaging;
using SkiaSharp;

namespace Brasswake.BakeMap.Sources;

/// <summary>Reads a photograph of the globe and spreads its land colours out to sea, since our coast is finer.</summary>
internal static class LandColourFile
{
    private const int ReddestSea = 48;
    private static readonly int[] SpreadRadii = [16, 2];

    // For islands too small to show in the photograph.
    private static readonly SKColor IslandGreen = new(0x3A, 0x58, 0x22);

    /// <summary>The red, green and blue channels, from 0 to 1.</summary>
    public static WorldGrid[] Read(string path)
    {
        using var photograph = SKBitmap.Decode(path);
        (SKColor[] pixels, int width) = (photograph.Pixels, photograph.Width);
        var land = Field.Generate(width, photograph.Height, (x, y) => IsLand(pixels[(y * width) + x]) ? 1 : 0);
        Field inland = land.With((x, y) => land[x, y] * land[x - 1, y] * land[x + 1, y] * land[x, y - 1] * land[x, y + 1]);
        Func<SKColor, float>[] channels = [pixel => pixel.Red / 255f, pixel => pixel.Green / 255f, pixel => pixel.Blue / 255f];
        return
        [
            .. channels.Select(channel => new WorldGrid(
                Spread(inland.With((x, y) => inland[x, y] * channel(pixels[(y * width) + x])), inland, channel(IslandGreen)))),
        ];
    }

    private static bool IsLand(SKColor pixel) => pixel.Blue < pixel.Green * 1.1f || pixel.Red > ReddestSea;

    private static Field Spread(Field masked, Field mask, float fallback)
    {
        const float BackingWeight = 0.01f;
        Field backing = mask.With((_, _) => fallback);
        foreach (int radius in SpreadRadii)
        {
            (Field sum, Field weight, Field wider) = (masked.Blurred(radius), mask.Blurred(radius), backing);
            backing = mask.With((x, y) => (sum[x, y] + (BackingWeight * wider[x, y])) / (weight[x, y] + BackingWeight));
        }

        return mask.With((x, y) => mask[x, y] > 0 ? masked[x, y] : backing[x, y]);
    }
}
