using System.Numerics;
using SkiaSharp;

namespace Brasswake.BakeMap.Imaging;

/// <summary>A colour that can be mixed without rounding; its channels run from 0 to 1.</summary>
internal readonly record struct Colour(Vector3 Channels)
{
    public static Colour operator *(Colour colour, float brightness) => new(colour.Channels * brightness);

    public static Colour Hex(int rgb) => new(new Vector3(rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF) / byte.MaxValue);

    /// <summary>This colour under a coat of opaque paint.</summary>
    public Colour Mix(Colour paint, float opacity) => new(Vector3.Lerp(Channels, paint.Channels, Math.Clamp(opacity, 0, 1)));

    /// <summary>This colour under a transparent wash, which can only darken it.</summary>
    public Colour Glaze(Colour wash, float strength) => Mix(new Colour(Channels * wash.Channels), strength);

    public SKColor ToSkia(float opacity = 1) => new(Byte(Channels.X), Byte(Channels.Y), Byte(Channels.Z), Byte(opacity));

    private static byte Byte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * byte.MaxValue) + 0.5f);
}
