using Brasswake.Art;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Map.Painting;

/// <summary>Paints the land and the sea. A tile that is still loading is stood in for by a coarser one.</summary>
internal sealed class TilePainter(MapStyle style, Action tileArrived)
{
    private readonly TileCache cache = new(style, tileArrived);
    private readonly Lock gate = new();
    private bool isHidden;

    public bool HoldsTiles
    {
        get
        {
            lock (gate)
            {
                return !cache.IsEmpty;
            }
        }
    }

    public void Paint(SKCanvas canvas, MapViewport viewport)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(viewport.PixelsPerUnit);
        SKRect visible = canvas.LocalClipBounds;
        if (!Tile.Sheet.Contains(visible))
        {
            canvas.DrawColor(style.Surround);
        }

        canvas.ClipRect(Tile.Sheet);
        Tile[] tiles = [.. Tile.Covering(visible, Tile.LevelFor(canvas.TotalMatrix.ScaleX))];
        lock (gate)
        {
            // A frame that was on its way before the map was hidden: nobody will see it, so it may not load tiles.
            if (isHidden)
            {
                return;
            }

            Load(tiles);
            foreach (Tile tile in tiles)
            {
                Paint(canvas, tile);
            }

            cache.Trim(tiles.Length);
        }
    }

    /// <summary>Gives the tiles' memory back. The next picture waits for its own tiles, and so is never blurred.</summary>
    public void Unload()
    {
        lock (gate)
        {
            cache.Clear();
        }
    }

    /// <summary>Unloads the tiles, and loads none until the map is shown again.</summary>
    public void Hide()
    {
        lock (gate)
        {
            isHidden = true;
            cache.Clear();
        }

        NativeHeap.GiveBack();
    }

    public void Show()
    {
        lock (gate)
        {
            isHidden = false;
        }
    }

    private void Load(Tile[] tiles)
    {
        bool isFirstPicture = cache.IsEmpty;

        // The coarsest level is always kept, so that every tile has a stand-in.
        Task loading = cache.Request([.. Tile.Covering(Tile.Sheet, 0), .. tiles]);
        if (isFirstPicture)
        {
            loading.Wait();
        }
    }

    private void Paint(SKCanvas canvas, Tile tile)
    {
        for (Tile source = tile; source.Level >= 0; source = source.Parent)
        {
            if (cache.Find(source) is { } picture)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.ClipRect(tile.Area);
                canvas.DrawImage(picture, source.Area, Images.Smooth);
                return;
            }
        }
    }
}
