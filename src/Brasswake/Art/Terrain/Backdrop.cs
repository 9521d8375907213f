using Brasswake.Art.Terrain.Props;
using Brasswake.Core;
using SkiaSharp;
using static Brasswake.Core.Map.TerrainDictionary;

namespace Brasswake.Art.Terrain;

/// <summary>
/// The country in which a place's battles are replayed, in stage units with y down. It never changes once made,
/// so any thread may paint any part of it, at whatever scale the window asks for.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private static readonly SKRect Furnished = new(-9, -7, 9, 4.5f);

    private readonly Ground ground;
    private readonly Prop[] props;

    public Backdrop(TerrainID terrain, bool coastal)
    {
        var biome = Biome.Of(terrain);
        Shoreline = new Shoreline(coastal ? biome.Coast : Coast.Inland, (int)terrain);
        ground = new Ground(biome, Shoreline);
        props = new Landscaper(biome, Shoreline, new GameRandom((int)terrain)).Furnish(Furnished);
    }

    public Shoreline Shoreline { get; }

    /// <param name="share">The share of the processor that the rows are painted in; by default every processor.</param>
    /// <param name="cancellation">Stops the painting before every row is painted.</param>
    public SKImage Paint(SKRect area, float pixelsPerUnit, Share? share = null, CancellationToken cancellation = default)
    {
        var size = new SKSizeI((int)MathF.Ceiling(area.Width * pixelsPerUnit), (int)MathF.Ceiling(area.Height * pixelsPerUnit));
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        (share ?? Share.Whole()).For(size.Height, row => PaintRow(bitmap, row, area, pixelsPerUnit), cancellation);
        using var canvas = new SKCanvas(bitmap);
        using var pen = new Pen(canvas);
        using (pen.At(new SKPoint(-area.Left * pixelsPerUnit, -area.Top * pixelsPerUnit), pixelsPerUnit))
        {
            Airfield.Draw(pen);
        }

        StampProps(canvas, area, pixelsPerUnit);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose() => props.Select(prop => prop.Picture).Distinct().DisposeAll();

    private unsafe void PaintRow(SKBitmap bitmap, int row, SKRect area, float pixelsPerUnit)
    {
        var pixels = new Span<SKColor>((void*)bitmap.GetAddress(0, row), bitmap.Width);
        float y = area.Top + (row / pixelsPerUnit);
        for (int column = 0; column < pixels.Length; column++)
        {
            pixels[column] = ground.ColourAt(area.Left + (column / pixelsPerUnit), y).ToColour();
        }
    }

    /// <summary>Thousands of props share a few pictures, so each picture is baked once and stamped on whole pixels.</summary>
    private void StampProps(SKCanvas canvas, SKRect area, float pixelsPerUnit)
    {
        float scale = Landscaper.PropScale * pixelsPerUnit;
        SKRect reach = SKRect.Inflate(area, 0.4f, 0.4f);
        Prop[] seen = [.. props.Where(prop => reach.Contains(prop.Foot))];
        Dictionary<Picture, SKImage> stamps =
            seen.Select(prop => prop.Picture).Distinct().AsParallel()
                .ToDictionary(picture => picture, picture => picture.ToImage(scale));
        foreach ((Picture picture, SKPoint foot) in seen)
        {
            float x = ((foot.X - area.Left) * pixelsPerUnit) + (picture.Bounds.Left * scale);
            float y = ((foot.Y - area.Top) * pixelsPerUnit) + (picture.Bounds.Top * scale);
            canvas.DrawImage(stamps[picture], MathF.Round(x), MathF.Round(y));
        }

        stamps.Values.DisposeAll();
    }
}
