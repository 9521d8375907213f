/*
 * Reads a ship's colours, side pattern, deck covering and ensign from one record when it is
 * constructed, and holds them unchanged for the builders and painters.
 */
using Brasswake.Art.Modelling;
using Brasswake.Core;
using SkiaSharp;

namespace Brasswake.Art.Ships.Design;

/// <summary>A ship's paints, and those of its ensign and its aircraft.</summary>
internal sealed class ShipLivery(DataRecord record)
{
    public SKColor Paint { get; } = record.Colour("Paint");

    public HullPattern Pattern { get; } = record.Choice<HullPattern>("Pattern");

    /// <summary>
    /// Falls back on the hull paint, so painters can use it without a null check.
    /// </summary>
    public SKColor Second { get; } = record.OptionalColour("Second") ?? record.Colour("Paint");

    public DeckCovering Covering { get; } = record.Choice<DeckCovering>("Covering");

    public SKColor Deck { get; } = record.Colour("Deck");

    public SKColor Roofs { get; } = record.Colour("Roofs");

    public SKColor Aircraft { get; } = record.Colour("Aircraft");

    public Ensign Ensign { get; } = record.Choice<Ensign>("Ensign");
}
