using SkiaSharp;

namespace Brasswake.Art.Flags;

/// <summary>The nations' flags, each 60 by 40.</summary>
internal sealed class FlagPictures
{
    private static readonly SKRect Cloth = SKRect.Create(FlagShapes.Width, FlagShapes.Height);

    private readonly Dictionary<int, Picture> drawn = [];

    public Picture Of(int nation)
    {
        if (!drawn.TryGetValue(nation, out Picture? flag))
        {
            drawn[nation] = flag = Picture.Record(Cloth, canvas => Draw(canvas, nation));
        }

        return flag;
    }

    private static void Draw(SKCanvas canvas, int nation)
    {
        using var pen = new Pen(canvas);
        canvas.ClipRect(Cloth, antialias: true);
        FlagDesigns.Of(nation)(pen);
        pen.Wash(Cloth, Colours.Sunlight.Faded(0.1f), Colours.Sunlight.Faded(0), Colours.Ink.Faded(0), Colours.Ink.Faded(0.14f));
    }
}
