using System.Numerics;
using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Ships.Pieces;

/// <summary>A mast, a yard, a boom or a gun barrel.</summary>
internal sealed class Spar(Vector3 from, Vector3 to, float thickness, SKColor colour)
    : Piece([from, to, from + new Vector3(0, thickness / 2, 0), to - new Vector3(0, thickness / 2, 0)])
{
    public override void Paint(Easel easel, Shadows shadows) => easel.Rod(from, to, thickness, colour);
}
