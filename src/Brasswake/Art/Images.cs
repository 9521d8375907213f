using SkiaSharp;

namespace Brasswake.Art;

/// <summary>Scales and tints baked images.</summary>
internal static class Images
{
    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    /// <summary>Slower, for an image that may be shown at a fraction of its size.</summary>
    public static SKSamplingOptions Reducing { get; } = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>A copy at another size, multiplied by a tint.</summary>
    public static SKImage Copy(this SKImage image, SKSize size, SKColor tint)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(size.Width), (int)MathF.Ceiling(size.Height)));
        using SKPaint paint = Tinting(tint);
        surface.Canvas.DrawImage(image, SKRect.Create(size), Smooth, paint);
        return surface.Snapshot();
    }

    /// <summary>A paint that multiplies an image by a tint. A white one only fades it, which is much quicker.</summary>
    public static SKPaint Tinting(SKColor tint)
    {
        SKColor opaque = tint.WithAlpha(byte.MaxValue);
        using SKColorFilter? filter =
            opaque == SKColors.White ? null : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        return new SKPaint { Color = tint, ColorFilter = filter };
    }
}
