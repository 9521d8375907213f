using System.Numerics;
using SkiaSharp;

namespace Brasswake.Map;

/// <summary>What the camera sees at one moment. Map units have y to the north; the view's pixels have it downwards.</summary>
/// <param name="ZoomLevel">Half the view's height, in map units.</param>
internal readonly record struct MapViewport(Vector2 Centre, float ZoomLevel, SKSize Size)
{
    /// <summary>Half the theatre's width and height, in map units.</summary>
    public static Vector2 MapSize { get; } = new(13.5f, 10.8f);

    public float PixelsPerUnit => Size.Height / (2 * ZoomLevel);

    /// <summary>Where the middle of the map lies in the view.</summary>
    public SKPoint Origin => new((Size.Width / 2) - (Centre.X * PixelsPerUnit), (Size.Height / 2) + (Centre.Y * PixelsPerUnit));

    /// <summary>The part of the sheet that the camera can always reach.</summary>
    public SKRect Theatre => SKRect.Inflate(SKRect.Empty, MapSize.X * PixelsPerUnit, MapSize.Y * PixelsPerUnit);

    /// <summary>A point in pixels from the middle of the map: such "sheet" points don't change as the camera pans.</summary>
    public SKPoint ToSheet(Vector2 point) => new(point.X * PixelsPerUnit, -point.Y * PixelsPerUnit);
}
