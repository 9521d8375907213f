using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Map.Painting;

/// <summary>Keeps the tiles used lately, and decodes new ones in the background. For one thread at a time.</summary>
internal sealed class TileCache(MapStyle style, Action tileArrived)
{
    /// <summary>Kept beyond the tiles in view, at a megabyte each: the level above, and what was just left.</summary>
    private const int Spares = 28;

    private readonly Dictionary<Tile, Entry> entries = [];
    private long uses;

    public bool IsEmpty => entries.Count == 0;

    /// <summary>Starts to load whichever of these tiles are new. The task ends when all of them have been announced.</summary>
    public Task Request(IEnumerable<Tile> tiles) => Task.WhenAll([.. tiles.Select(Request)]);

    public SKImage? Find(Tile tile) =>
        entries.TryGetValue(tile, out Entry? entry) && entry.Picture.IsCompletedSuccessfully ? entry.Picture.Result : null;

    /// <summary>Drops the tiles that have gone unused for longest, down to those in view and the spares.</summary>
    public void Trim(int inView) => DropAllBut(inView + Spares);

    public void Clear() => DropAllBut(0);

    private Task Request(Tile tile)
    {
        if (!entries.TryGetValue(tile, out Entry? entry))
        {
            // A missing or damaged file is no picture; a failure is a fault of the game, which the map would hide.
            Task<SKImage?> picture = Task.Run(() => tile.Load(style));
            picture.ReportFailure();
            entry = entries[tile] = new Entry(picture, picture.ContinueWith(_ => tileArrived(), TaskScheduler.Default));
        }

        entry.LastUse = ++uses;
        return entry.Announcement;
    }

    private void DropAllBut(int count)
    {
        while (entries.Count > count)
        {
            (Tile tile, Entry entry) = entries.MinBy(pair => pair.Value.LastUse);
            entries.Remove(tile);
            entry.Picture.ContinueWith(
                picture => picture.Result?.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion,
                TaskScheduler.Default).ReportFailure();
        }
    }

    private sealed record Entry(Task<SKImage?> Picture, Task Announcement)
    {
        public long LastUse { get; set; }
    }
}
