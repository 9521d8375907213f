/*
 * Draws text letter by letter, so that it can be spaced out and bent. Across and AlongParallel
 * each give Spaced a function from an offset along the text to a point on the sheet, while Down
 * calls Across once for each character. The canvas and typeface belong to the caller and are not
 * disposed here.
 */
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Layers;
using Brasswake.BakeMap.Sources;
using SkiaSharp;

namespace Brasswake.BakeMap.Ornaments;

/// <summary>Sets text in one face and colour, centred on a point. Sizes are in dots and spacing is a share of the size.</summary>
internal sealed class Lettering(SKCanvas canvas, SKTypeface face, SKColor colour)
{
    public void Across(string text, SKPoint centre, float size, float spacing = 0) =>
        Spaced(text, size, spacing, offset => centre + new SKPoint(offset, 0));

    /// <summary>Bends the text along the parallel through its centre.</summary>
    public void AlongParallel(string text, GeoPoint centre, float size, float spacing)
    {
        SKPoint East(double degrees) => Projection.ToSheet(centre with { Longitude = centre.Longitude + degrees });
        // The scale is measured over the one degree around the centre and then used for the whole
        // text.
        float dotsPerDegree = SKPoint.Distance(East(-0.5), East(0.5));
        Spaced(text, size, spacing, offset => East(offset / dotsPerDegree));
    }

    /// <summary>Sets the characters upright in a column.</summary>
    public void Down(string text, SKPoint centre, float size, float spacing)
    {
        for (int index = 0; index < text.Length; index++)
        {
            // Offsets are symmetrical about the centre: three characters of size 100 with a
            // spacing of 0.1 fall at -110, 0 and 110.
            float offset = (index - ((text.Length - 1) / 2f)) * size * (1 + spacing);
            Across($"{text[index]}", centre + new SKPoint(0, offset), size);
        }
    }

    private void Spaced(string text, float size, float spacing, Func<float, SKPoint> pointAt)
    {
        const float BaselineDrop = 0.35f;
        using var font = new SKFont(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        using SKPaint ink = Paints.Fill(colour);
        // Widths are paired with characters by position, so each character must map to one glyph.
        float[] widths = [.. font.GetGlyphWidths(text).Select(width => width + (spacing * size))];
        float offset = -widths.Sum() / 2;
        foreach ((char letter, float width) in text.Zip(widths))
        {
            // The letter is turned to the chord between the two ends of its own space.
            SKPoint heading = pointAt(offset + width) - pointAt(offset);
            canvas.Save();
            canvas.Translate(pointAt(offset + (width / 2)));
            canvas.RotateRadians(MathF.Atan2(heading.Y, heading.X));
            // Puts the baseline below the point, 35 dots at size 100, so that the letters' middle
            // lies near it.
            canvas.DrawText($"{letter}", 0, BaselineDrop * size, SKTextAlign.Center, font, ink);
            canvas.Restore();
            offset += width;
        }
    }
}
