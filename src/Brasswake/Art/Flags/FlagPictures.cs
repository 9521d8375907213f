/*
 * Records a nation's flag as a picture, clipped to the cloth because round stroke ends can reach
 * past it.
 */
using SkiaSharp;

namespace Brasswake.Art.Flags;

/// <summary>The nations' flags, each 60 by 40.</summary>
internal static class FlagPictures
{
    private static readonly SKRect Cloth = SKRect.Create(FlagShapes.Width, FlagShapes.Height);

    public static Picture Draw(int nation) => Pen.Record(Cloth, pen => Draw(pen, nation));

    private static void Draw(Pen pen, int nation)
    {
        pen.Canvas.ClipRect(Cloth, antialias: true);
        FlagDesigns.Of(nation)(pen);
        // Laid over the finished design; the middle third, between the two clear colours, stays
        // untinted.
        pen.Wash(Cloth, Colours.Sunlight.Faded(0.1f), Colours.Sunlight.Faded(0), Colours.Ink.Faded(0), Colours.Ink.Faded(0.14f));
    }
}
