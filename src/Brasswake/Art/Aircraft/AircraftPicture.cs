using SkiaSharp;

namespace Brasswake.Art.Aircraft;

/// <summary>An aircraft in flight, drawn in metres about its middle, with the points that effects start from.</summary>
internal sealed record AircraftPicture(Picture Picture, float Length, float Span, SKPoint Nose, IReadOnlyList<SKPoint> Engines)
    : IDisposable
{
    public void Dispose() => Picture.Dispose();
}
