/*
 * Reads the semi-bold Inter font from the application's assets once, when the class is
 * initialised, and keeps that one typeface for painting with Skia.
 */
using Avalonia.Platform;
using SkiaSharp;

namespace Brasswake.Theme;

/// <summary>The theme's font, for what is painted with Skia.</summary>
internal static class Typefaces
{
    public static SKTypeface Label { get; } = Load("avares://Avalonia.Fonts.Inter/Assets/Inter-SemiBold.ttf");

    private static SKTypeface Load(string address)
    {
        using Stream stream = new StandardAssetLoader().Open(new Uri(address));
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
