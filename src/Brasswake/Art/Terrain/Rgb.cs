using System.Numerics;
using SkiaSharp;

namespace Brasswake.Art.Terrain;

/// <summary>Colours as vectors from 0 to 255, which blend quickly when every pixel is worked out.</summary>
internal static class Rgb
{
    public static Vector3 Of(int hex) => new((hex >> 16) & 0xFF, (hex >> 8) & 0xFF, hex & 0xFF);

    public static SKColor ToColour(this Vector3 rgb)
    {
        Vector3 held = Vector3.ClampNative(rgb, Vector3.Zero, new Vector3(255));
        return new SKColor((byte)held.X, (byte)held.Y, (byte)held.Z);
    }
}
