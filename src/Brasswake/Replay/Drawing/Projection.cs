using System.Numerics;
using Brasswake.Replay.Directing;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>How the stage falls on so many pixels, from one viewpoint.</summary>
internal sealed class Projection
{
    /// <summary>A window narrower than this sees more sky and sea rather than less of the fleets.</summary>
    private const float NarrowestAspect = 1.75f;

    /// <summary>A window wider than this would see past the end of the scenery.</summary>
    private const float WidestAspect = 2.6f;

    public Projection(SKSize pixels, Viewpoint viewpoint)
    {
        float viewHeight = Math.Clamp(pixels.Height, pixels.Width / WidestAspect, pixels.Width / NarrowestAspect);
        PixelsPerUnit = viewHeight / (2 * viewpoint.Size);
        var size = new SKSize(pixels.Width / PixelsPerUnit, pixels.Height / PixelsPerUnit);
        var corner = new SKPoint(viewpoint.Position.X - (size.Width / 2), -viewpoint.Position.Y - (size.Height / 2));
        Area = SKRect.Create(corner, size);
    }

    public float PixelsPerUnit { get; }

    /// <summary>The part of the backdrop that is in view, with y down.</summary>
    public SKRect Area { get; }

    public SKPoint ToScreen(Vector2 point) => new((point.X - Area.Left) * PixelsPerUnit, (-point.Y - Area.Top) * PixelsPerUnit);

    public bool Sees(Vector2 point, float radius) => SKRect.Inflate(Area, radius, radius).Contains(point.X, -point.Y);
}
