/*
 * Holds one paint scheme read from a record. The second and wing colours fall back to the upper
 * one here, while the cowling, tail and leading edge may stay null.
 */
using Brasswake.Art.Modelling;
using Brasswake.Core;
using SkiaSharp;

namespace Brasswake.Art.Aircraft.Design;

/// <summary>A paint scheme. The parts that have no colour of their own wear the upper one.</summary>
internal sealed class Livery(DataRecord record)
{
    public SKColor Upper { get; } = record.Colour("Upper");

    public Camouflage Pattern { get; } = record.Choice<Camouflage>("Pattern");

    public SKColor Second { get; } = record.OptionalColour("Second") ?? record.Colour("Upper");

    public SKColor Under { get; } = record.Colour("Under");

    public SKColor Wings { get; } = record.OptionalColour("Wings") ?? record.Colour("Upper");

    /// <summary>
    /// Null leaves the choice to the painter: an inline cowling's band falls back to a shaded upper
    /// colour.
    /// </summary>
    public SKColor? Cowling { get; } = record.OptionalColour("Cowling");

    public SKColor? Tail { get; } = record.OptionalColour("Tail");

    public SKColor? LeadingEdge { get; } = record.OptionalColour("LeadingEdge");

    public float Gloss => Pattern == Camouflage.Metal ? 0.7f : 0.3f;
}
