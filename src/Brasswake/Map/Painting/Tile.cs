using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Map.Painting;

/// <summary>One square of the baked map. Each level has twice the detail of the one before; rows count from the north.</summary>
internal readonly record struct Tile(int Level, int Column, int Row)
{
    private const int Pixels = 512;
    private const int FinestLevel = 3;
    private const float CoarsestPixelsPerUnit = 32;

    /// <summary>Tiles are stretched this much before the next level is worth its four times as many pixels.</summary>
    private const float LargestStretch = 1.1f;

    /// <summary>What the tiles cover, in map units with y downwards.</summary>
    public static SKRect Sheet { get; } = new(-16, -12, 16, 12);

    public SKRect Area =>
        SKRect.Create(Sheet.Left + (Column * Span(Level)), Sheet.Top + (Row * Span(Level)), Span(Level), Span(Level));

    public Tile Parent => new(Level - 1, Column / 2, Row / 2);

    public static int LevelFor(float pixelsPerUnit) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Log2(pixelsPerUnit / LargestStretch / CoarsestPixelsPerUnit)), 0, FinestLevel);

    public static IEnumerable<Tile> Covering(SKRect area, int level)
    {
        area.Intersect(Sheet);
        float span = Span(level);
        for (int row = (int)((area.Top - Sheet.Top) / span); Sheet.Top + (row * span) < area.Bottom; row++)
        {
            for (int column = (int)((area.Left - Sheet.Left) / span); Sheet.Left + (column * span) < area.Right; column++)
            {
                yield return new Tile(level, column, row);
            }
        }
    }

    public string PathIn(MapStyle style) => AssetFolder.PathOf($"Map/{style.Folder}/{Level}/{Column}_{Row}.webp");

    /// <summary>Reads and decodes the picture; none if its file is missing or damaged.</summary>
    public SKImage? Load(MapStyle style)
    {
        using var codec = SKCodec.Create(PathIn(style));
        using SKBitmap? bitmap = codec is null ? null : SKBitmap.Decode(codec);
        bitmap?.SetImmutable();
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    private static float Span(int level) => Pixels / CoarsestPixelsPerUnit / (1 << level);
}
