using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>A replay's plates and cutouts, for frames of one size, prepared before the replay began.</summary>
/// <param name="shown">For each scene, whether the replay was foreseen to show it.</param>
internal sealed class Opening(SKSize pixels, IReadOnlyList<bool> shown, Plates plates, Cutouts cutouts) : IDisposable
{
    public Plates Plates => plates;

    public Cutouts Cutouts => cutouts;

    public bool Fits(SKSize size, IReadOnlyList<bool> scenes) => size == pixels && scenes.SequenceEqual(shown);

    /// <summary>
    /// Only for an opening that wasn't used: the painter that uses one takes over its plates and its cutouts.
    /// </summary>
    public void Dispose() => Release();

    /// <inheritdoc cref="Dispose"/>
    /// <returns>Completes once nothing is painted for the opening any more, and its plates are let go of.</returns>
    public Task Release()
    {
        Task stopped = plates.Release();
        cutouts.Dispose();
        return stopped;
    }
}
