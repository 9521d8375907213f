/*
 * Maps flat coordinates onto a curved surface through the wrap function and has the easel project
 * and paint the result. Edges are cut into short chords first, since wrapping only their ends
 * would draw them straight through the curve.
 */
using System.Numerics;
using SkiaSharp;

namespace Brasswake.Art.Modelling;

/// <summary>A curved surface laid flat, in metres, so that markings can be painted on it as on paper.</summary>
internal sealed class Skin(Easel easel, SKRect extent, Func<float, float, Vector3> wrap)
{
    private const float LongestChord = 0.125f;

    public SKRect Extent => extent;

    public void Fill(IEnumerable<Vector2> corners, SKColor colour) =>
        easel.Fill(Wrap([.. corners, corners.First()]), colour);

    public void Patch(SKRect area, SKColor colour) => Fill(
        [new(area.Left, area.Top), new(area.Right, area.Top), new(area.Right, area.Bottom), new(area.Left, area.Bottom)], colour);

    public void Line(Vector2[] points, SKColor colour, float weight = 1) => easel.Line(Wrap(points), colour, weight);

    /// <summary>
    /// An edge 1 long gets 8 chords; beyond 3 the limit of 24 makes them longer. Each edge drops
    /// its start, which the previous one already gave.
    /// </summary>
    private IEnumerable<Vector3> Wrap(Vector2[] points) => points
        .Zip(points.Skip(1), (from, to) => Steps
            .Between(0, 1, Math.Clamp((int)(Vector2.Distance(from, to) / LongestChord), 1, 24))
            .Skip(1)
            .Select(part => Vector2.Lerp(from, to, part)))
        .SelectMany(edge => edge)
        .Prepend(points[0])
        .Select(point => wrap(point.X, point.Y));
}
