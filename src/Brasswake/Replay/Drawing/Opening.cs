using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>The first view of a replay, painted, and its cast baked, for frames of one size, before the replay began.</summary>
internal sealed class Opening(SKSize pixels, Plate plate, Cutouts cutouts) : IDisposable
{
    public SKSize Pixels => pixels;

    public Plate Plate => plate;

    public Cutouts Cutouts => cutouts;

    /// <summary>Only for an opening that wasn't used: the painter that uses one takes over its plate and its cutouts.</summary>
    public void Dispose()
    {
        plate.Dispose();
        cutouts.Dispose();
    }
}
