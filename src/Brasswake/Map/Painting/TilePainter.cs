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

    /// <summary>Set while hidden: the first picture after that waits for its own tiles, even if some were loaded ahead.</summary>
    private bool isUnseen;

    /// <summary>The screen's pixels to each of the view's, as the last picture found them.</summary>
    private float screenScale = 1;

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
            screenScale = canvas.TotalMatrix.ScaleX / viewport.PixelsPerUnit;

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
            isUnseen = true;
            cache.Clear();
        }

        NativeHeap.GiveBack();
    }

    /// <summary>Starts to load the tiles of a view, for the map to be shown in it soon. Completes once they have arrived.</summary>
    public Task Preload(MapViewport viewport)
    {
        float pixelsPerUnit = viewport.PixelsPerUnit;
        SKPoint origin = viewport.Origin;
        lock (gate)
        {
            // A pixel more all round, as a canvas's clip is taken.
            SKRect visible = SKRect.Inflate(
                SKRect.Create(-origin.X, -origin.Y, viewport.Size.Width, viewport.Size.Height), 1 / screenScale, 1 / screenScale);
            visible = new SKRect(
                visible.Left / pixelsPerUnit, visible.Top / pixelsPerUnit, visible.Right / pixelsPerUnit, visible.Bottom / pixelsPerUnit);
            return cache.Request(WithStandIns(Tile.Covering(visible, Tile.LevelFor(screenScale * pixelsPerUnit))));
        }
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
        bool isFirstPicture = cache.IsEmpty || isUnseen;
        Task loading = cache.Request(WithStandIns(tiles));
        if (isFirstPicture)
        {
            loading.Wait();
            isUnseen = false;
        }
    }

    /// <summary>The coarsest level is always kept, so that every tile has a stand-in.</summary>
    private static IEnumerable<Tile> WithStandIns(IEnumerable<Tile> tiles) => [.. Tile.Covering(Tile.Sheet, 0), .. tiles];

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
