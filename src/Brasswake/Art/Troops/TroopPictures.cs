/*
 * Paints an army's illustration from back to front within a rounded frame: the setting's distance,
 * the tableau, then the grass.
 */
using Brasswake.Core;
using SkiaSharp;

namespace Brasswake.Art.Troops;

/// <summary>The pictures of ground units: framed illustrations, 480 by 320.</summary>
internal static class TroopPictures
{
    public static Picture Draw(int imageIndex) => Pen.Record(Setting.Frame, pen => Draw(pen, imageIndex));

    private static void Draw(Pen pen, int imageIndex)
    {
        Army army = Army.All[imageIndex];
        // The distance and the grass share this generator, made from the picture's index, so the
        // order of those two calls matters.
        var random = new GameRandom(imageIndex);
        using var frame = new SKRoundRect(Setting.Frame, 6);
        pen.Canvas.ClipRoundRect(frame, antialias: true);
        army.Setting.DrawDistance(pen, random);
        new Tableau(pen, army).Draw();
        army.Setting.DrawGrass(pen, random, Setting.Frame.Bottom - 14, 34);
    }
}
