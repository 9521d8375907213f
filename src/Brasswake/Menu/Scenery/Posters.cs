/*
 * Paints one poster for each side and keeps both as images. Of picks the side's image, which is
 * painted the first time it is asked for and shared from then on, so callers must not dispose it.
 * Paint lays down the flag with its folds and darkness, then sets the fighters over it one by one,
 * each after its own shadow.
 */
using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Art.Flags;
using Brasswake.Core.Forces;
using SkiaSharp;

namespace Brasswake.Menu.Scenery;

/// <summary>Each side's flag, fading into the night, with a flight of its fighters before it.</summary>
internal static class Posters
{
    private const int Zero = 49;
    private const int Corsair = 27;
    private const float PixelsPerUnit = 2;
    private const float FoldSlant = 22;

    private static readonly SKRect Sheet = SKRect.Create(600, 400);
    private static readonly float[] Folds = [-310, -170, 10, 140, 290];
    private static readonly Lighting Cloth = new(0xFFE8D2B0, Colours.Ink);
    private static readonly Lighting Daylight = new(0xFFFFF4E4, Colours.Ink);

    /// <summary>
    /// Listed from the smallest to the largest, because later fighters are painted over earlier
    /// ones.
    /// </summary>
    private static readonly Station[] Zeros =
        [new(Zero, 490, 95, 11, 0.3f), new(Zero, 105, 150, 15, 0.2f), new(Zero, 345, 235, 33)];

    private static readonly Station[] Corsairs =
        [new(Corsair, 490, 95, 12, 0.2f), new(Corsair, 495, 300, 15, 0.1f), new(Corsair, 235, 205, 33)];

    private static readonly Lazy<SKImage> Japanese = new(() => Paint(Nations.JAPAN, Facing.Right, Zeros));
    private static readonly Lazy<SKImage> Allied = new(() => Paint(Nations.US, Facing.Left, Corsairs));

    /// <summary>
    /// Any team but the Axis gets the Allied poster.
    /// </summary>
    public static SKImage Of(int team) => (team == Teams.AXIS ? Japanese : Allied).Value;

    private static SKImage Paint(int nation, Facing facing, Station[] flight)
    {
        using Picture poster = Pen.Record(Sheet, pen =>
        {
            PaintFlag(pen, nation);
            foreach (Station station in flight)
            {
                using Picture fighter = AircraftPictures.Draw(station.Type, facing).Picture;
                PaintShadow(pen.Canvas, fighter, station);
                Daylight.DrawBacklit(pen.Canvas, fighter, station);
            }
        });
        return poster.ToImage(PixelsPerUnit);
    }

    private static void PaintFlag(Pen pen, int nation)
    {
        using Picture flag = FlagPictures.Draw(nation);
        // The scale stretches the flag across the sheet's full width. Lighting doesn't read a
        // station's type, so the nation there has no effect.
        Cloth.Draw(pen.Canvas, flag, new Station(nation, 0, 0, Sheet.Width / FlagShapes.Width));
        using (pen.At(new SKPoint(Sheet.MidX, Sheet.MidY), degrees: FoldSlant))
        {
            foreach (float fold in Folds)
            {
                pen.Haze(new SKPoint(fold, 0), 52, Sheet.Width, Colours.Ink.Faded(0.42f));
                // The light lies 58 units beside its shade: the fold at 10 has its shade at 10 and
                // its sunlight at 68, both measured from the sheet's centre along the slanted
                // axes.
                pen.Haze(new SKPoint(fold + 58, -80), 26, Sheet.Height, Colours.Sunlight.Faded(0.13f));
            }
        }

        // Comes after the folds so that they darken with the cloth; the fighters are painted later
        // and keep their brightness.
        pen.Wash(Sheet, Colours.Ink.Faded(0.1f), Colours.Ink.Faded(0.4f), Colours.Ink.Faded(0.88f));
    }

    private static void PaintShadow(SKCanvas canvas, Picture fighter, Station station)
    {
        // The shadow falls farther from a larger fighter: at scale 33 it moves 16.5 across and 33
        // down. Only the shadow is drawn here, so the fighter itself must follow.
        using var blur = SKImageFilter.CreateDropShadowOnly(station.Scale / 2, station.Scale, 7, 7, Colours.Ink.Faded(0.7f));
        using var paint = new SKPaint { ImageFilter = blur };
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.SaveLayer(paint);
        fighter.Draw(canvas, station.At, station.Scale);
    }
}
