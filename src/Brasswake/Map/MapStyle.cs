using SkiaSharp;

namespace Brasswake.Map;

/// <summary>One of the map's three looks: its tiles, and the colours of what is drawn over them.</summary>
/// <param name="Surround">What lies beyond the edge of the sheet.</param>
/// <param name="Halo">Sets labels and lines off from the ground under them.</param>
/// <param name="Accent">The colour of the range circle.</param>
internal sealed record MapStyle(
    string Folder, SKColor Surround, SKColor Label, SKColor Halo, SKColor Accent, SKColor Road, SKColor RoadEdge)
{
    private static readonly SKColor DarkBrown = (SKColor)new SKColorF(0.3f, 0.15f, 0);
    private static readonly SKColor PalePink = (SKColor)new SKColorF(0.84f, 0.66f, 0.66f);

    private static readonly MapStyle[] Styles =
    [
        new("satellite", 0xFF07131F, SKColors.White, 0xD0071019, 0xFFFFDF94, DarkBrown, 0xA0F0DDB0),
        new("traditional", 0xFF2B2118, 0xFF261A0E, 0xE0F6EFDA, 0xFF8F4A0C, PalePink, 0xD07A3B2E),
        new("japanese", 0xFF26221E, 0xFF191512, 0xE0F5EEDD, 0xFF8F4A0C, PalePink, 0xD06B3A34),
    ];

    /// <summary>The look that a value of the map-style option stands for.</summary>
    public static MapStyle Of(int option) => Styles[option];
}
