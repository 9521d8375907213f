using SkiaSharp;

namespace Brasswake.Art.Troops.Soldiers;

/// <summary>What an army's soldiers wear and carry.</summary>
internal sealed record Uniform(SKColor Cloth, Headgear Headgear, SKColor HeadgearColour, SKColor Skin)
{
    public SKColor Webbing { get; init; } = new(0xFF6A4526);

    public SKColor Badge { get; init; } = new(0xFFF0C63C);

    public Weapon Weapon { get; init; } = Weapon.Bayonet;

    /// <summary>Shorts and rolled sleeves, in place of puttees and cuffs.</summary>
    public bool Tropical { get; init; }
}
