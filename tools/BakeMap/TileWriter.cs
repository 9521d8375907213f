/*
 * Works out how many tiles cover the picture, then cuts and encodes them in parallel, each thread
 * with its own tile and file.
 */
using SkiaSharp;

namespace Brasswake.BakeMap;

/// <summary>Cuts a picture into square tiles named column_row.webp, counted from the top left.</summary>
internal static class TileWriter
{
    private const int TileSize = 512;
    private const int Quality = 93;

    public static void Write(SKBitmap picture, SKColor surround, string folder)
    {
        Directory.CreateDirectory(folder);
        // The threads below only read the picture, and the caller cannot change its pixels
        // afterwards.
        picture.SetImmutable();
        int columns = TilesAcross(picture.Width);
        Parallel.For(0, columns * TilesAcross(picture.Height), index =>
        {
            (int row, int column) = Math.DivRem(index, columns);
            using SKBitmap tile = Cut(picture, surround, column, row);
            using FileStream file = File.Create(Path.Combine(folder, $"{column}_{row}.webp"));
            tile.Encode(file, SKEncodedImageFormat.Webp, Quality);
        });
    }

    /// <summary>
    /// Rounds up: 512 pixels need one tile, 513 need two.
    /// </summary>
    private static int TilesAcross(int pixels) => (pixels + TileSize - 1) / TileSize;

    private static SKBitmap Cut(SKBitmap picture, SKColor surround, int column, int row)
    {
        var tile = new SKBitmap(TileSize, TileSize, isOpaque: true);
        using var canvas = new SKCanvas(tile);
        // Tiles at the right and bottom may reach past the picture, and the surround fills what is
        // left.
        canvas.Clear(surround);
        canvas.DrawBitmap(picture, -column * TileSize, -row * TileSize);
        return tile;
    }
}
