using SkiaSharp;

namespace Brasswake.Art.Ships;

/// <summary>A ship under way, in metres about the middle of its waterline, with the points that effects start from.</summary>
/// <param name="Wake">The foam and the shadow on the water, to be drawn under the picture.</param>
internal sealed record ShipPicture(
    Picture Picture, Picture Wake, float Length, SKPoint Bow, IReadOnlyList<SKPoint> Guns, IReadOnlyList<SKPoint> Funnels)
    : IDisposable
{
    public void Dispose()
    {
        Picture.Dispose();
        Wake.Dispose();
    }
}
