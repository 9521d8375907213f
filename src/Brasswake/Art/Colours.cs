using SkiaSharp;

namespace Brasswake.Art;

/// <summary>The ink and the light that all pictures share, and the mixing of paints.</summary>
internal static class Colours
{
    /// <summary>The cool near-black of outlines and shadows.</summary>
    public static SKColor Ink { get; } = new(0xFF0C131E);

    /// <summary>The warm near-white of highlights.</summary>
    public static SKColor Sunlight { get; } = new(0xFFFFF8E6);

    public static SKColor Mix(this SKColor colour, SKColor other, float amount)
    {
        return new(Blend(colour.Red, other.Red), Blend(colour.Green, other.Green), Blend(colour.Blue, other.Blue), colour.Alpha);

        byte Blend(byte from, byte to) => (byte)float.Lerp(from, to, Math.Clamp(amount, 0, 1));
    }

    public static SKColor Shaded(this SKColor colour, float amount) => colour.Mix(Ink, amount);

    public static SKColor Lit(this SKColor colour, float amount) => colour.Mix(Sunlight, amount);

    public static SKColor Faded(this SKColor colour, float opacity) => colour.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1)));
}
