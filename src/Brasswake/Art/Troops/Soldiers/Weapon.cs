/*
 * Describes weapons as path data for Soldier.DrawWeapon, which paints the wood, then the steel
 * lines, then the blade in a frame that starts at the butt.
 */
using SkiaSharp;

namespace Brasswake.Art.Troops.Soldiers;

/// <summary>A weapon that lies along the x axis, with its butt at the origin.</summary>
internal sealed record Weapon(string Wood, SKColor WoodColour, string Steel, string Blade)
{
    private const string Stock = "M0 -1.6L10 -1.4L13 -2.4L50 -2.2V-0.2L24 1.2L13 1L10 1.6L0.5 5Z";
    private const string Action =
        "M14 -2.8H25M25 -2.4H57M55.5 -2.4V-4M17 -2.8L16 -0.6M15 1.4Q17 4.4 20 1.4M36 -2.4V0.4M48 -2.4V0";

    /// <summary>
    /// Must stay above the properties that use it: static initialisers run in textual order, and a
    /// later one would leave them a default, transparent colour.
    /// </summary>
    private static readonly SKColor Walnut = new(0xFF7A4522);

    public static Weapon Rifle { get; } = new(Stock, Walnut, Action, "");

    public static Weapon Bayonet { get; } = new(Stock, Walnut, Action, "M54 -1.4L71 -1.4L68 0L54 0.2Z");

    public static Weapon BambooSpear { get; } =
        new("M-10 -1.6H76L70 0.8H-10Z", 0xFFB9B25A, "M2 -1.2V0.4M18 -1.2V0.4M34 -1.2V0.4M50 -1.2V0.4M64 -1.2V0.4", "");

    /// <summary>
    /// The hilt is centred on the origin, so the grip point falls in the hand and not at one end.
    /// </summary>
    public static Weapon Sabre { get; } =
        new("M-4 -1H4V1H-4Z", Walnut, "M4.5 -2.6V2.6Q0 5 -4 1", "M5 -1Q26 -0.6 42 -6Q28 1.8 5 1Z");
}
