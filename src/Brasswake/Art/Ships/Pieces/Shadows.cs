using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Ships.Pieces;

/// <summary>Paints the shadows that a ship's pieces throw on its decks and roofs.</summary>
internal sealed class Shadows(Easel easel, IReadOnlyList<Piece> pieces)
{
    /// <summary>Shadows a level surface that lies between two values of X. The caller keeps the paint within it.</summary>
    public void Cast(float level, float aft, float forward)
    {
        using SKPath shadow = Outlines.Polygons(pieces
            .Where(piece => piece.Max.Z > level + 0.3f)
            .Where(piece => Math.Max(piece.Min.X - forward, aft - piece.Max.X) < piece.Max.Z - level)
            .Select(piece => Outlines.Hull(piece.Corners.Select(corner => easel.Camera.ProjectShadow(corner, level)))));
        easel.Pen.Fill(shadow, Colours.Ink.Faded(0.36f));
    }
}
