using SkiaSharp;

namespace Brasswake.Map.Painting;

/// <summary>Keeps the tiles used lately, and decodes new ones in the background. For one thread at a time.</summary>
internal sealed class TileCache(MapStyle style, Action tileArrived)
{
    /// <summary>At a megabyte each: enough for a 4K window and the level above.</summary>
    private const int Capacity = 112;

    private readonly Dictionary<Tile, Entry> entries = [];
    private long uses;

    public bool IsEmpty => entries.Count == 0;

    /// <summary>Starts to load whichever of these tiles are new. The task ends when all of them are ready.</summary>
    public Task Request(IEnumerable<Tile> tiles) => Task.WhenAll([.. tiles.Select(Request)]);

    public SKImage? Find(Tile tile) =>
        entries.TryGetValue(tile, out Entry? entry) && entry.Picture.IsCompletedSuccessfully ? entry.Picture.Result : null;

    /// <summary>Drops the tiles that have gone unused for longest, down to the capacity.</summary>
    public void Trim() => DropAllBut(Capacity);

    public void Clear() => DropAllBut(0);

    private Task Request(Tile tile)
    {
        if (!entries.TryGetValue(tile, out Entry? entry))
        {
            entry = entries[tile] = new Entry(Task.Run(() => tile.Load(style)));
            entry.Picture.ContinueWith(_ => tileArrived(), TaskScheduler.Default);
        }

        entry.LastUse = ++uses;
        return entry.Picture;
    }

    private void DropAllBut(int count)
    {
        while (entries.Count > count)
        {
            (Tile tile, Entry entry) = entries.MinBy(pair => pair.Value.LastUse);
            entries.Remove(tile);
            entry.Picture.ContinueWith(picture => picture.Result?.Dispose(), TaskScheduler.Default);
        }
    }

    private sealed record Entry(Task<SKImage?> Picture)
    {
        public long LastUse { get; set; }
    }
}
