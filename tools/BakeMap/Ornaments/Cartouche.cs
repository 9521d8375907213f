/*
 * Draws the title panel around a given centre: the frame first, then the lettering and the scale
 * bar on top of it. Draw moves the canvas origin to the centre, so the other measurements are in
 * dots from the panel's middle, with negative y above it. The bar's length comes from the
 * projection's own scale and follows any change to it.
 */
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Layers;
using SkiaSharp;

namespace Brasswake.BakeMap.Ornaments;

/// <summary>The paper chart's title panel, with a scale of nautical miles.</summary>
internal sealed class Cartouche(SKCanvas canvas, Fonts fonts, Colour ink, Colour paper)
{
    private const int ScaleSteps = 5;
    private const int MilesPerStep = 200;
    private const double KilometresPerMile = 1.852;
    private static readonly SKRect Panel = new(-620, -330, 620, 330);

    public void Draw(SKPoint centre)
    {
        // Paired with Restore at the end, so the caller's origin comes back.
        canvas.Save();
        canvas.Translate(centre);
        DrawPanel();
        var roman = new Lettering(canvas, fonts.Roman, ink.ToSkia());
        var italic = new Lettering(canvas, fonts.Italic, ink.ToSkia());
        roman.Across("GENERAL CHART OF THE", new SKPoint(0, -210), 50, 0.25f);
        new Lettering(canvas, fonts.Bold, ink.ToSkia()).Across("PACIFIC OCEAN", new SKPoint(0, -100), 116, 0.08f);
        italic.Across("and the Eastern Seas, from the latest surveys", new SKPoint(0, 10), 52);
        roman.Across("AZIMUTHAL EQUIDISTANT PROJECTION · 1941", new SKPoint(0, 88), 33, 0.14f);
        DrawScale(roman, top: 196);
        italic.Across("Nautical Miles", new SKPoint(0, 252), 38);
        canvas.Restore();
    }

    private void DrawPanel()
    {
        using SKPaint fill = Paints.Fill(paper.ToSkia(0.92f));
        using SKPaint heavy = Paints.Pen(ink.ToSkia(), 7);
        using SKPaint light = Paints.Pen(ink.ToSkia(), 2.2f);
        canvas.DrawRect(Panel, fill);
        canvas.DrawRect(Panel, heavy);
        canvas.DrawRect(SKRect.Inflate(Panel, -18, -18), light);
    }

    private void DrawScale(Lettering figures, float top)
    {
        // One step is 200 * 1.852 = 370.4 km, turned into dots.
        const float Step = (float)(MilesPerStep * KilometresPerMile * Projection.DotsPerKilometre);
        // Half the full length to the left, which centres the bar.
        const float Left = -Step * ScaleSteps / 2;
        const float Thickness = 14;
        using SKPaint fill = Paints.Fill(ink.ToSkia());
        using SKPaint pen = Paints.Pen(ink.ToSkia(), 2.2f);
        canvas.DrawRect(Left, top, Step * ScaleSteps, Thickness, pen);
        // Five steps need six figures, 0 to 1000, so the loop includes the end.
        for (int step = 0; step <= ScaleSteps; step++)
        {
            figures.Across($"{step * MilesPerStep}", new SKPoint(Left + (step * Step), top - 26), 30);
            // Fills steps 0, 2 and 4. The last pass, 5, only writes a figure; with an even
            // ScaleSteps it would also fill a block past the bar's end.
            if (step % 2 == 0)
            {
                canvas.DrawRect(Left + (step * Step), top, Step, Thickness, fill);
            }
        }
    }
}
