using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Design;
using SkiaSharp;

namespace Brasswake.Art.Ships.Pieces;

/// <summary>Gives a deck the grain of its planks, the brass strips of its linoleum, or the seams of its plates.</summary>
internal sealed class Planking(Easel easel, ShipLivery livery)
{
    private static readonly SKColor Brass = new(0xFFD8B562);

    /// <summary>Covers the level rectangle between two corners. The caller keeps the paint within the deck.</summary>
    public void Lay(Vector3 aft, Vector3 forward)
    {
        if (livery.Covering == DeckCovering.Planks)
        {
            LayPlanks(aft, forward);
            return;
        }

        SKColor seam = livery.Covering == DeckCovering.Linoleum ? Brass.Faded(0.5f) : Colours.Ink.Faded(0.16f);
        foreach (float x in Steps.Between(aft.X, forward.X, 1 + (int)((forward.X - aft.X) / 3)))
        {
            easel.Line([aft with { X = x }, forward with { X = x }], seam, 0.5f);
        }
    }

    private void LayPlanks(Vector3 aft, Vector3 forward)
    {
        const int Strakes = 26;
        var chance = new Random(Strakes);
        foreach (float y in Steps.Between(aft.Y, forward.Y, Strakes))
        {
            easel.Line([aft with { Y = y }, forward with { Y = y }], Colours.Ink.Faded(0.14f), 0.5f);
            foreach (SKColor tone in (SKColor[])[Colours.Ink, Colours.Sunlight, Colours.Ink, Colours.Sunlight])
            {
                float start = 0.8f * chance.NextSingle();
                Vector3[] plank = [Vector3.Lerp(aft, forward, start), Vector3.Lerp(aft, forward, start + 0.2f)];
                easel.Line(plank.Select(end => end with { Y = y }), tone.Faded(0.08f), 2);
            }
        }
    }
}
