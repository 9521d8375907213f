using System.Numerics;
using SkiaSharp;

namespace Brasswake.BakeTitle;

/// <summary>Paints the sunrise behind the menu, a ray at a time.</summary>
internal static class Program
{
    private const int BadInputStatus = 2;
    private const int Width = 2560;
    private const int Height = 1440;
    private const int Quality = 88;
    private const int SamplesAcross = 2;

    private const float FocalLength = 0.7f * Width;
    private const float Horizon = 0.31f * Height;

    /// <summary>The camera looks straight at the sun, which stands to the right of the picture's middle.</summary>
    private const float SunColumn = 0.7f * Width;

    private static int Main(string[] arguments)
    {
        if (arguments is not [string output])
        {
            Console.Error.WriteLine("Usage: BakeTitle OUTPUT.webp");
            return BadInputStatus;
        }

        var sea = new Sea();
        var pixels = new SKColor[Width * Height];
        Parallel.For(0, pixels.Length, index => pixels[index] = Develop(Expose(sea, index % Width, index / Width)));

        using var picture = new SKBitmap(Width, Height) { Pixels = pixels };
        using FileStream file = File.Create(output);
        picture.Encode(file, SKEncodedImageFormat.Webp, Quality);
        return 0;
    }

    private static Vector3 Expose(Sea sea, int column, int row)
    {
        Vector3 light = Vector3.Zero;
        for (int sample = 0; sample < SamplesAcross * SamplesAcross; sample++)
        {
            float x = column + ((float)(sample % SamplesAcross) / SamplesAcross);
            float y = row + ((float)(sample / SamplesAcross) / SamplesAcross);
            var ray = Vector3.Normalize(new Vector3(x - SunColumn, Horizon - y, FocalLength));
            light += ray.Y >= 0 ? Sky.Seen(ray) : sea.Seen(ray, 1 / FocalLength);
        }

        return light / (SamplesAcross * SamplesAcross);
    }

    // Bright light rolls off as it does on film, so the sun goes white through gold.
    private static SKColor Develop(Vector3 light)
    {
        return new SKColor(Tone(light.X), Tone(light.Y), Tone(light.Z));

        static byte Tone(float amount) => (byte)(255 * MathF.Pow(1 - MathF.Exp(-amount), 1 / 2.2f));
    }
}
