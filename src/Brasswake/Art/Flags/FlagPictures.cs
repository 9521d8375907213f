using SkiaSharp;

namespace Brasswake.Art.Flags;

/// <summary>The nations' flags, each 60 by 40.</summary>
internal static class FlagPictures
{
    private static readonly SKRect Cloth = SKRect.Create(FlagShapes.Width, FlagShapes.Height);

    public static Picture Draw(int nation) => Picture.Record(Cloth, canvas => Draw(canvas, nation));

    private static void Draw(SKCanvas canvas, int nation)
    {
        using var pen = new Pen(canvas);
        canvas.ClipRect(Cloth, antialias: true);
        FlagDesigns.Of(nation)(pen);
        pen.Wash(Cloth, Colours.Sunlight.Faded(0.1f), Colours.Sunlight.Faded(0), Colours.Ink.Faded(0), Colours.Ink.Faded(0.14f));
    }
}
