/*
 * Records one replay figure as a Picture: a haze first, then the figure inside a layer that gives
 * it its edges. The public Draw opens that layer through Highlight and closes it itself, so what
 * is drawn between the two gets the edges and the haze does not. A standard goes to PlantFlag with
 * the nation; the others go to the private Draw with the army at the image index.
 */
using Brasswake.Art.Flags;
using Brasswake.Art.Troops.Soldiers;
using SkiaSharp;

namespace Brasswake.Art.Troops;

/// <summary>An army's men, tanks and guns one by one, for the replay. Each stands on the origin; a man is 100 high.</summary>
internal static class TroopFigures
{
    private const float PoleHeight = 200;

    private static readonly SKColor Burlap = new(0xFFB8A478);
    private static readonly SKColor Pole = new(0xFF6A4C2C);
    private static readonly SKPoint[] Sandbags = [new(24, -15), new(39, -25), new(50, -13), new(28, -3), new(56, -2)];

    public static Picture Draw(int imageIndex, int nation, Figure figure, Facing facing) => Pen.Record(pen =>
    {
        float reach = figure is Figure.Tank or Figure.Gun ? 170 : 46;
        // Drawn before the mirroring, so its centre lies to the right whichever way the figure
        // faces: 34 across for a tank or gun, 9.2 for the rest.
        pen.Haze(new SKPoint(reach * 0.2f, 0), reach, 8 + (reach * 0.1f), Colours.Ink.Faded(0.5f));
        Highlight(pen.Canvas);
        if (figure == Figure.Standard)
        {
            PlantFlag(pen, nation);
        }
        else
        {
            pen.Canvas.Scale(facing == Facing.Right ? 1 : -1, 1);
            Draw(pen, Army.All[imageIndex], figure);
        }

        // Closes the layer that Highlight opened, which is when the edges appear, and undoes the
        // mirroring with it.
        pen.Canvas.Restore();
    });

    /// <summary>Khaki is made to vanish among grass, so what is drawn next gets a sunlit edge within a dark one.</summary>
    private static void Highlight(SKCanvas canvas)
    {
        using var sunlit = SKImageFilter.CreateDropShadow(-0.9f, -0.9f, 0.3f, 0.3f, Colours.Sunlight);
        using var inked = SKImageFilter.CreateDropShadow(0, 0, 1.4f, 1.4f, Colours.Ink, sunlit);
        using var edged = SKImageFilter.CreateDropShadow(0.8f, 0.8f, 1.2f, 1.2f, Colours.Ink, inked);
        using var paint = new SKPaint { ImageFilter = edged };
        canvas.SaveLayer(paint);
    }

    private static void Draw(Pen pen, Army army, Figure figure)
    {
        switch (figure)
        {
            case Figure.Charging:
                new Soldier(pen, army.Uniform, Pose.Charging).Draw();
                break;
            case Figure.Advancing:
                new Soldier(pen, army.Uniform, Pose.Advancing).Draw();
                break;
            case Figure.Kneeling:
                DigIn(pen, army.Uniform);
                break;
            case Figure.Tank:
                army.Tank.Draw(pen);
                break;
            case Figure.Gun:
                FieldGun.Draw(pen);
                break;
        }
    }

    private static void DigIn(Pen pen, Uniform uniform)
    {
        new Soldier(pen, uniform, Pose.Kneeling).Draw();
        foreach (SKPoint bag in Sandbags)
        {
            using SKAutoCanvasRestore frame = pen.At(bag);
            pen.Solid("M-15 -3Q-14 -8 -7 -7H8Q15 -8 15 -2Q16 5 9 5H-8Q-16 5 -15 -3Z", Burlap, 2.4f);
        }
    }

    /// <summary>The cloth is drawn in upright strips, each lifted and shaded by the wave that runs along it.</summary>
    private static void PlantFlag(Pen pen, int nation)
    {
        using Picture flag = FlagPictures.Draw(nation);
        pen.Line(SKPoint.Empty, new SKPoint(0, -PoleHeight), Pole, 4);
        using SKAutoCanvasRestore hoist = pen.At(new SKPoint(2, 4 - PoleHeight), scale: 1.9f);
        // Each strip is one unit wide. At x = 25 the wave swings 2 units either way, against 1 at
        // the pole, and the cloth sags by 1.5.
        for (float x = 0; x < flag.Bounds.Width; x++)
        {
            (float rise, float slope) = MathF.SinCos(x * 0.17f);
            using SKAutoCanvasRestore strip = pen.At(new SKPoint(0, (rise * (1 + (x * 0.04f))) + (x * 0.06f)));
            // The whole flag is drawn again for each strip and cut down to it here. The strip's
            // frame is restored at the end of each pass, so the cuts don't add up.
            pen.Canvas.ClipRect(SKRect.Create(x, -1, 1, flag.Bounds.Height + 2));
            flag.Draw(pen.Canvas, SKPoint.Empty, 1);
            pen.Box(x - 1, 0, 3, flag.Bounds.Height, Colours.Ink.Faded(0.12f + (slope * 0.12f)));
        }
    }
}
