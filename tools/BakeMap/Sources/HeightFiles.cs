/*
 * Turns two height models into grids that can be sampled at any point of the globe. ReadSeaFloor
 * takes its metres straight from a NetCDF variable, while ReadRelief joins 128 tiles and turns
 * their greys into metres.
 */
using Brasswake.BakeMap.Imaging;
using SkiaSharp;

namespace Brasswake.BakeMap.Sources;

/// <summary>Reads the two height models, in metres above the sea.</summary>
internal static class HeightFiles
{
    private const int TileRows = 8;
    private const int TileColumns = 16;
    private const int TileSize = 675;

    // The relief tiles store heights as greys on an uneven scale. These pairs come from comparing them with ETOPO5.
    private static readonly (int Grey, float Metres)[] GreyScale =
    [
        (0, -9800), (15, -6940), (30, -4730), (50, -2320), (65, -800), (80, -50), (100, 15), (120, 100), (140, 310),
        (160, 690), (180, 1380), (200, 2470), (220, 4000), (240, 5800), (255, 7400),
    ];

    /// <summary>ETOPO5: coarse, but exact about depths.</summary>
    public static WorldGrid ReadSeaFloor(string path)
    {
        const string Heights = "ROSE";
        var file = new NetCdfFile(path);
        (int rows, int columns) = (file.Shape(Heights)[0], file.Shape(Heights)[1]);
        double[] metres = file.Reals(Heights);
        // The file's rows run from south to north, so they are flipped to put north at the top.
        var northUp = Field.Generate(columns, rows, (x, y) => (float)metres[((rows - 1 - y) * columns) + x]);
        // The first column is centred on longitude 0, so the grid's edge lies half a column west
        // of it.
        return new WorldGrid(northUp, westEdge: -180.0 / columns);
    }

    /// <summary>SRTM: finer, but in only 256 steps.</summary>
    public static WorldGrid ReadRelief(string folder)
    {
        // All 256 greys are worked out once, so each pixel needs only a lookup.
        float[] metres = [.. Enumerable.Range(0, byte.MaxValue + 1).Select(MetresOf)];
        byte[][] tiles = [.. Enumerable.Range(0, TileRows * TileColumns).Select(index => ReadTile(folder, index))];
        // Finds the tile, then the pixel within it: x 700 and y 1400 fall in tile 33, at column 25
        // of row 50.
        return new WorldGrid(Field.Generate(TileColumns * TileSize, TileRows * TileSize, (x, y) =>
            metres[tiles[(y / TileSize * TileColumns) + (x / TileSize)][(y % TileSize * TileSize) + (x % TileSize)]]));
    }

    private static byte[] ReadTile(string folder, int index)
    {
        (int row, int column) = Math.DivRem(index, TileColumns);
        // Index 33 is row 2, column 1, and so 000002/000002_000001.jpg.
        using var tile = SKBitmap.Decode(Path.Combine(folder, $"{row:D6}", $"{row:D6}_{column:D6}.jpg"));
        return Array.ConvertAll(tile.Pixels, pixel => pixel.Green);
    }

    private static float MetresOf(int grey)
    {
        // The search starts at 1 so that there is always a lower step, even for grey 0, and the
        // last step, 255, ends it. Grey 90 lies halfway from -50 to 15 and gives -17.5.
        int next = Array.FindIndex(GreyScale, 1, step => step.Grey >= grey);
        ((int lowGrey, float low), (int highGrey, float high)) = (GreyScale[next - 1], GreyScale[next]);
        return float.Lerp(low, high, (float)(grey - lowGrey) / (highGrey - lowGrey));
    }
}
