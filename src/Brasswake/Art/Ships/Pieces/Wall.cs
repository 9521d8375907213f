using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Design;

namespace Brasswake.Art.Ships.Pieces;

/// <summary>One side of a block, with its corners as seen from outside.</summary>
internal readonly record struct Wall(Vector3 LowLeft, Vector3 LowRight, Vector3 HighRight, Vector3 HighLeft)
{
    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(LowRight - LowLeft, HighLeft - LowLeft));

    public float Height => HighLeft.Z - LowLeft.Z;

    private float Width => Vector3.Distance(LowLeft, LowRight);

    public bool Faces(Camera camera) => Vector3.Dot(Normal, camera.ToViewer) > 0;

    /// <summary>The corners of a patch, given in shares of the width and of the height.</summary>
    public Vector3[] Patch(float left, float right, float low, float high) =>
        [Point(left, low), Point(right, low), Point(right, high), Point(left, high)];

    /// <summary>The corners of each opening in a row under the roof.</summary>
    public IEnumerable<Vector3[]> Cut(Openings openings) => openings switch
    {
        Openings.Windows => Row(spacing: 1.1f, width: 0.85f, height: 0.85f),
        Openings.Portholes => Row(spacing: 2.4f, width: 0.45f, height: 0.45f),
        Openings.Bays => Row(spacing: 11, width: 6, height: 2.6f),
        _ => [],
    };

    private IEnumerable<Vector3[]> Row(float spacing, float width, float height)
    {
        int count = (int)MathF.Round(Width / spacing);
        float head = 1 - Math.Min(0.25f, 0.8f / Height);
        float half = Math.Min(width / Width, 0.8f / count) / 2;
        for (int index = 0; index < count; index++)
        {
            float middle = (index + 0.5f) / count;
            yield return Patch(middle - half, middle + half, head - Math.Min(0.4f, height / Height), head);
        }
    }

    private Vector3 Point(float across, float up) =>
        Vector3.Lerp(Vector3.Lerp(LowLeft, LowRight, across), Vector3.Lerp(HighLeft, HighRight, across), up);
}
