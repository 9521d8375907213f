using System.Numerics;
using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Ships.Pieces;

/// <summary>Orders pieces so that each comes after all that it hides.</summary>
internal sealed class PaintingOrder
{
    /// <summary>Pieces that overlap by less than so many metres only touch.</summary>
    private const float Touch = 0.05f;

    private readonly IReadOnlyList<Piece> pieces;
    private readonly Vector3 toViewer;
    private readonly SKRect[] areas;
    private readonly bool[] reached;
    private readonly List<Piece> order = [];

    private PaintingOrder(IReadOnlyList<Piece> pieces, Camera camera)
    {
        this.pieces = pieces;
        toViewer = camera.ToViewer;
        areas = [.. pieces.Select(piece => Area([.. piece.Corners.Select(camera.Project)]))];
        reached = new bool[pieces.Count];
    }

    public static IReadOnlyList<Piece> Of(IReadOnlyList<Piece> pieces, Camera camera)
    {
        var sorter = new PaintingOrder(pieces, camera);
        for (int index = 0; index < pieces.Count; index++)
        {
            sorter.Place(index);
        }

        return sorter.order;
    }

    private static SKRect Area(SKPoint[] points) => new(
        points.Min(point => point.X), points.Min(point => point.Y), points.Max(point => point.X), points.Max(point => point.Y));

    private void Place(int index)
    {
        if (reached[index])
        {
            return;
        }

        reached[index] = true;
        for (int other = 0; other < pieces.Count; other++)
        {
            if (areas[index].IntersectsWithInclusive(areas[other]) && Hides(pieces[index], pieces[other]))
            {
                Place(other);
            }
        }

        order.Add(pieces[index]);
    }

    /// <summary>Of two pieces that run into each other, the one that is more nearly clear in front hides the other.</summary>
    private bool Hides(Piece piece, Piece other) => Intrusion(piece, other) > Math.Max(Touch, Intrusion(other, piece));

    /// <summary>How far a piece would have to move away, along the best axis, to lie wholly beyond another.</summary>
    private float Intrusion(Piece piece, Piece other) => Enumerable.Range(0, 3).Min(axis =>
        toViewer[axis] > 0 ? piece.Max[axis] - other.Min[axis] : other.Max[axis] - piece.Min[axis]);
}
