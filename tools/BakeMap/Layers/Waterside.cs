/*
 * Chooses which shores are large enough to draw at one level, turns them into paths and rasterises
 * those into masks. Sizes are judged in pixels of the level, so small islands and lakes drop out
 * as the map gets coarser. Remote islets are the exception: they are kept as atolls and drawn with
 * a thick pen. The paths live until Dispose, so users of Lakes and Rivers must not outlast this
 * object.
 */
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Sources;
using SkiaSharp;

namespace Brasswake.BakeMap.Layers;

/// <summary>The coasts, lakes and rivers that are worth drawing at one level.</summary>
internal sealed class Waterside : IDisposable
{
    private const float SmallestIslandPixels = 3;
    private const float SmallestLakePixels = 22;
    private const float AtollIsletPixels = 6;
    private const float AtollWidthNibs = 2.6f;

    private readonly Sheet sheet;
    private readonly SKPath[] coasts;
    private readonly SKPath[] atolls;

    public Waterside(Survey survey, Sheet sheet)
    {
        this.sheet = sheet;
        IEnumerable<Outline> land = survey.Shores[ShoreKind.Coast];
        // At level 0 a pixel is 8 by 8 dots, so an island needs 3 * 64 = 192 square dots; at the
        // finest level 3 are enough.
        coasts = Trace(land.Where(coast => PixelsIn(coast) >= SmallestIslandPixels));
        Lakes = Trace(survey.Shores[ShoreKind.Lake].Where(lake => PixelsIn(lake) >= SmallestLakePixels));

        // Specks of land far out at sea are bases in the game, so they are drawn larger than life.
        atolls = Trace(land.Where(isle => PixelsIn(isle) < AtollIsletPixels && survey.IsInOpenOcean(isle.Points[0])));
        // Rivers have no size test, as an open line encloses no meaningful area.
        Rivers = Trace(survey.Rivers);
    }

    public IReadOnlyList<SKPath> Lakes { get; }

    public IReadOnlyList<SKPath> Rivers { get; }

    /// <summary>How much of each pixel lies within a coast, lakes included.</summary>
    public Field LandMask() => Mask(coasts, atolls);

    public Field LakeMask() => Mask(Lakes, []);

    public void Dispose()
    {
        foreach (SKPath path in coasts.Concat(atolls).Concat(Lakes).Concat(Rivers))
        {
            path.Dispose();
        }
    }

    private double PixelsIn(Outline shore) => shore.Area / (sheet.DotsPerPixel * sheet.DotsPerPixel);

    /// <summary>
    /// Points under 0.9 of a pixel from the last one kept are skipped, which keeps coarse levels
    /// light.
    /// </summary>
    private SKPath[] Trace(IEnumerable<Outline> outlines) => [.. outlines.Select(line => line.ToPath(0.9f * sheet.DotsPerPixel))];

    private Field Mask(IEnumerable<SKPath> areas, IEnumerable<SKPath> specks)
    {
        using var picture = new SKBitmap(sheet.PixelWidth, sheet.PixelHeight, SKColorType.Alpha8, SKAlphaType.Premul);
        using SKCanvas canvas = sheet.CanvasOn(picture);
        using SKPaint fill = Paints.Fill(SKColors.White);
        canvas.Clear();
        foreach (SKPath area in areas)
        {
            canvas.DrawPath(area, fill);
        }

        // Specks are only outlined, but the pen is wide enough to show them: at level 0 it is 2.6
        // * 3.375 = 8.8 dots, just over a pixel.
        canvas.Stroke(specks, SKColors.White, AtollWidthNibs * sheet.Nib);
        (byte[] cover, int stride) = (picture.Bytes, picture.RowBytes);
        // Rows are found by stride, as they may be padded beyond the picture's width.
        return Field.Generate(picture.Width, picture.Height, (x, y) => cover[(y * stride) + x] / (float)byte.MaxValue);
    }
}
