/*
 * Turns a row of cross-sections into what an Easel paints: a silhouette for the flat colour and a
 * mesh of translucent washes for light and shade. The sections are copied once and never change.
 * Outlines come from the convex hull of each pair of neighbouring sections on the screen, while
 * the mesh joins the same pairs with triangles. Points, normals and washes share one flat order,
 * section * Girth + around, on which the triangles' indices rely.
 */
using System.Numerics;
using SkiaSharp;

namespace Brasswake.Art.Modelling;

/// <summary>A smooth solid stretched over a row of convex sections, each with the same number of points.</summary>
internal sealed class Loft(IEnumerable<IEnumerable<Vector3>> ribs)
{
    /// <summary>
    /// Kept as arrays because the sections are read repeatedly and by index.
    /// </summary>
    private readonly Vector3[][] sections = [.. ribs.Select(rib => rib.ToArray())];

    private int Girth => sections[0].Length;

    public SKPath Silhouette(Func<Vector3, SKPoint> project) => Outlines.Polygons(Bays(sections, project));

    /// <summary>The outline, in convex pieces, of what stands above a surface whose height is given.</summary>
    public IEnumerable<SKPoint[]> Above(Func<Vector3, float> surface, Func<Vector3, SKPoint> project) =>
        Bays([.. sections.Select(section => Cut(section, surface).ToArray())], project);

    /// <summary>The light and shade of the side that is in view.</summary>
    public SKVertices Shading(Camera camera, float gloss)
    {
        Vector3[] normals = Normals();
        SKPoint[] points = [.. sections.SelectMany(section => section).Select(camera.Project)];
        SKColor[] washes = [.. normals.Select(normal => camera.Wash(normal, gloss))];
        int winding = Winding();
        // A triangle that faces the viewer turns anticlockwise on the screen, which makes Turn
        // negative; winding corrects for sections that run the other way round. Without this test
        // the far side's washes would show too. Indices are 16 bits wide, so a loft can have at
        // most 65,536 points.
        ushort[] visible =
        [
            .. Triangles()
                .Where(corners => winding * Outlines.Turn(points[corners[0]], points[corners[1]], points[corners[2]]) < 0)
                .SelectMany(corners => corners.Select(corner => (ushort)corner)),
            .. (ReadOnlySpan<ushort>)[0, 0, 0], // No indices at all would mean every triangle.
        ];
        return SKVertices.CreateCopy(SKVertexMode.Triangles, points, null, washes, visible);
    }

    /// <summary>
    /// Hulls of fewer than three corners have no area: they arise where sections are cut away
    /// entirely or are seen edge-on as one line.
    /// </summary>
    private static IEnumerable<SKPoint[]> Bays(Vector3[][] sections, Func<Vector3, SKPoint> project) => sections
        .Zip(sections.Skip(1), (section, next) => Outlines.Hull(section.Concat(next).Select(project)))
        .Where(hull => hull.Length > 2);

    private static IEnumerable<Vector3> Cut(Vector3[] section, Func<Vector3, float> surface)
    {
        // Starting from the last point includes the edge that closes the section.
        Vector3 previous = section[^1];
        float previousHeight = previous.Z - surface(previous);
        foreach (Vector3 point in section)
        {
            float height = point.Z - surface(point);
            if ((height > 0) != (previousHeight > 0))
            {
                // The edge crosses the surface here: heights of 3 and -1 put the crossing 3/4 of
                // the way along. The divisor can't be 0, since only one of the heights is above 0.
                yield return Vector3.Lerp(previous, point, previousHeight / (previousHeight - height));
            }

            if (height > 0)
            {
                yield return point;
            }

            (previous, previousHeight) = (point, height);
        }
    }

    private IEnumerable<int[]> Triangles()
    {
        for (int first = 0; first < (sections.Length - 1) * Girth; first += Girth)
        {
            for (int around = 0; around < Girth; around++)
            {
                int corner = first + around;
                int beside = first + ((around + 1) % Girth);
                // Two triangles fill the gap between neighbouring points of two sections. With a
                // Girth of 8, point 7 wraps round to 0 and gives 7, 15, 0 and 0, 15, 8.
                yield return [corner, corner + Girth, beside];
                yield return [beside, corner + Girth, beside + Girth];
            }
        }
    }

    private Vector3[] Normals()
    {
        int winding = Winding();
        return [.. Enumerable.Range(0, sections.Length * Girth).Select(index => winding * Normal(index / Girth, index % Girth))];
    }

    /// <summary>1 when the sections run round so that the normals point outwards, else -1.</summary>
    private int Winding()
    {
        int middle = sections.Length / 2;
        // Compares each normal with the direction from the point halfway round the section. A
        // middle section shrunk to one point sums to 0, which counts as 1.
        float outwards = Enumerable.Range(0, Girth).Sum(around => Vector3.Dot(
            Normal(middle, around), sections[middle][around] - sections[middle][(around + (Girth / 2)) % Girth]));
        return outwards < 0 ? -1 : 1;
    }

    private Vector3 Normal(int section, int around)
    {
        // At either end, the end section stands in for the missing neighbour.
        Vector3 along = sections[Math.Min(section + 1, sections.Length - 1)][around] - sections[Math.Max(section - 1, 0)][around];
        Vector3 across = sections[section][(around + 1) % Girth] - sections[section][(around + Girth - 1) % Girth];
        Vector3 normal = Vector3.Cross(along, across);
        // Where points coincide, as at a pointed tip, there is no direction to normalise, and
        // dividing by the length would give NaN.
        return normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.Zero;
    }
}
