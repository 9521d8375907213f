/*
 * Keeps a painted backdrop image with the area and scale it was painted for, so that Fits can tell
 * which views it serves.
 */
using Brasswake.Art.Terrain;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>The backdrop, painted pixel for pixel for one view.</summary>
internal sealed class Plate(SKRect area, float pixelsPerUnit, SKImage image) : IDisposable
{
    public SKImage Image => image;

    public static Plate Paint(Backdrop backdrop, Projection view) =>
        new(view.Area, view.PixelsPerUnit, backdrop.Paint(view.Area, view.PixelsPerUnit));

    /// <summary>
    /// Compares exactly: the slightest pan or zoom makes it false.
    /// </summary>
    public bool Fits(Projection view) => area == view.Area && pixelsPerUnit == view.PixelsPerUnit;

    public void Dispose() => image.Dispose();
}
