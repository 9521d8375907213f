/*
 * Draws a compass rose at a place on the globe, aligned with the meridian there, since north is
 * not straight up everywhere on this projection. Draw sets up a canvas on which the rose is
 * upright with a radius of 100, and the helpers use those units. They work by turning the canvas
 * and drawing the same upright shape again, so each must leave the rotation as it found it. Later
 * shapes cover earlier ones.
 */
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Layers;
using Brasswake.BakeMap.Sources;
using SkiaSharp;

namespace Brasswake.BakeMap.Ornaments;

/// <summary>An engraved sixteen-point rose within a ring of degrees, turned to true north where it stands.</summary>
internal sealed class CompassRose(SKCanvas canvas, Fonts fonts, Colour ink, Colour paper, Colour accent)
{
    // The rose is drawn at this radius about the origin, and scaled to size.
    private const float Radius = 100;

    public void Draw(GeoPoint place, float radius)
    {
        SKPoint centre = Projection.ToSheet(place);
        // The step on the sheet from the place to a point one degree further north.
        SKPoint north = Projection.ToSheet(place with { Latitude = place.Latitude + 1 }) - centre;
        canvas.Save();
        canvas.Translate(centre);
        // Gives 0 when north points straight up, as y runs downwards, and a quarter turn clockwise
        // when it points right.
        canvas.RotateRadians(MathF.Atan2(north.X, -north.Y));
        canvas.Scale(radius / Radius);
        DrawRing();
        // Eight points from 22.5, four from 45 and four from 0 degrees make sixteen. The longest
        // come last so that they lie over the shorter ones.
        DrawPoints(count: 8, first: 22.5f, length: 52, halfWidth: 5, accent);
        DrawPoints(count: 4, first: 45, length: 68, halfWidth: 8, ink);
        DrawPoints(count: 4, first: 0, length: 98, halfWidth: 10.5f, ink);
        new Lettering(canvas, fonts.Bold, accent.ToSkia()).Across("N", new SKPoint(0, -113), 21);
        canvas.Restore();
    }

    private void DrawRing()
    {
        using SKPaint wash = Paints.Fill(paper.ToSkia(0.5f));
        using SKPaint pen = Paints.Pen(ink.ToSkia(0.85f), 0.45f);
        canvas.DrawCircle(0, 0, Radius, wash);
        foreach (float radius in (float[])[Radius, 98, 91, 78, 44, 42])
        {
            canvas.DrawCircle(0, 0, radius, pen);
        }

        var figures = new Lettering(canvas, fonts.Roman, ink.ToSkia());
        for (int degrees = 0; degrees < 360; degrees += 2)
        {
            // Ticks stand every 2 degrees, with longer ones at each 10.
            canvas.DrawLine(0, -91, 0, degrees % 10 == 0 ? -98 : -94.5f, pen);
            // Figures appear at 30, 60, 120 and so on; the four quarters are left without one.
            if (degrees % 30 == 0 && degrees % 90 != 0)
            {
                figures.Across($"{degrees}", new SKPoint(0, -84.5f), 8.5f);
            }

            // 180 turns of 2 degrees make a full circle, so the canvas ends where it began.
            canvas.RotateDegrees(2);
        }
    }

    private void DrawPoints(int count, float first, float length, float halfWidth, Colour shade)
    {
        using SKPaint pen = Paints.Pen(ink.ToSkia(), 0.45f);
        canvas.RotateDegrees(first);
        for (int point = 0; point < count; point++)
        {
            // A negative width puts the paper-coloured half on the left; the shaded half follows
            // on the right, giving an engraved look.
            DrawFacet(length, -halfWidth, paper, pen);
            DrawFacet(length, halfWidth, shade.Mix(paper, 0.15f), pen);
            canvas.RotateDegrees(360f / count);
        }

        // The loop has made one full turn, so only the first offset is left to undo.
        canvas.RotateDegrees(-first);
    }

    private void DrawFacet(float length, float shoulder, Colour colour, SKPaint pen)
    {
        using SKPaint fill = Paints.Fill(colour.ToSkia());
        using var facet = new SKPath();
        // The shoulder lies on the diagonal, as far up as it is out: a half-width of 8 puts it at
        // (8, -8).
        facet.AddPoly([SKPoint.Empty, new SKPoint(shoulder, -Math.Abs(shoulder)), new SKPoint(0, -length)]);
        canvas.DrawPath(facet, fill);
        canvas.DrawPath(facet, pen);
    }
}
