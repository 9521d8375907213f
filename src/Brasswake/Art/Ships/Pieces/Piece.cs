using System.Numerics;
using Brasswake.Art.Modelling;

namespace Brasswake.Art.Ships.Pieces;

/// <summary>Something that stands on a hull, and is painted whole, before or after each of its neighbours.</summary>
internal abstract class Piece(Vector3[] corners)
{
    public IReadOnlyList<Vector3> Corners => corners;

    public Vector3 Min { get; } = corners.Aggregate(Vector3.Min);

    public Vector3 Max { get; } = corners.Aggregate(Vector3.Max);

    public abstract void Paint(Easel easel, Shadows shadows);
}
