/*
 * Holds one fixed set of colours for each side, and the outline and white that both share. Colours
 * are written as alpha, red, green, blue.
 */
using Brasswake.Core.Forces;
using SkiaSharp;

namespace Brasswake.Map.Painting;

/// <summary>The colours that stand for a side on the map.</summary>
internal sealed record SideColours(SKColor Emblem, SKColor Badge, SKColor Arrow)
{
    /// <summary>
    /// The arrow's alpha of C8, 200 of 255, lets the map show through.
    /// </summary>
    private static readonly SideColours Allied = new(0xFF1C4A9E, 0xFF2B74D1, 0xC878B6F5);
    private static readonly SideColours Japanese = new(0xFFCE2430, 0xFFD0342F, 0xC8F56A5A);

    public static SKColor Outline { get; } = new(0xE00A111B);

    public static SKColor White { get; } = new(0xFFFCF9F0);

    public static SideColours Of(int team) => team == Teams.ALLIED ? Allied : Japanese;
}
