using SkiaSharp;

namespace Brasswake.Art.Terrain;

/// <summary>An oval of open ground.</summary>
internal sealed record Clearing(SKPoint Centre, float HalfWidth, float HalfHeight)
{
    public static Clearing Battlefield { get; } = new(new(0, -1.45f), 2.9f, 1.1f);

    public static Clearing Village { get; } = new(new(-1.55f, -2.9f), 0.85f, 0.48f);

    /// <summary>Below 1 inside the clearing, and above 1 outside it.</summary>
    public float Reach(SKPoint point) => new SKPoint((point.X - Centre.X) / HalfWidth, (point.Y - Centre.Y) / HalfHeight).Length;
}
