using Brasswake.Core;
using SkiaSharp;

namespace Brasswake.Art.Troops;

/// <summary>The pictures of ground units: framed illustrations, 480 by 320.</summary>
internal static class TroopPictures
{
    public static Picture Draw(int imageIndex) => Picture.Record(Setting.Frame, canvas => Draw(canvas, imageIndex));

    private static void Draw(SKCanvas canvas, int imageIndex)
    {
        Army army = Army.All[imageIndex];
        var random = new GameRandom(imageIndex);
        using var pen = new Pen(canvas);
        using var frame = new SKRoundRect(Setting.Frame, 6);
        canvas.ClipRoundRect(frame, antialias: true);
        army.Setting.DrawDistance(pen, random);
        new Tableau(pen, army).Draw();
        army.Setting.DrawGrass(pen, random, Setting.Frame.Bottom - 14, 34);
    }
}
