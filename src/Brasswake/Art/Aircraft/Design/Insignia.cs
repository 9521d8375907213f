using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Core;
using SkiaSharp;

namespace Brasswake.Art.Aircraft.Design;

/// <summary>A nation's marking: shapes laid one on another, and the stripes on the fin.</summary>
internal sealed class Insignia(DataRecord record)
{
    private readonly (EmblemShape Shape, float Size, SKColor Colour)[] layers =
    [
        .. record.Phrases("Layers")
            .Select(words => (record.ChoiceOf<EmblemShape>(words[0]), record.RealOf(words[1]), record.ColourOf(words[2]))),
    ];

    public bool OnPortWingOnly { get; } = record.Flag("PortWingOnly");

    /// <summary>The fin flash, from front to back.</summary>
    public IReadOnlyList<SKColor> Flash { get; } = [.. record.Items("Flash").Select(record.ColourOf)];

    /// <summary>Paints the marking, given the vectors from its centre to its side and to its top.</summary>
    public void Paint(Skin skin, Vector2 centre, Vector2 side, Vector2 top)
    {
        foreach ((EmblemShape shape, float size, SKColor colour) in layers)
        {
            skin.Fill([.. Outline(shape, size).Select(point => centre + (side * point.X) + (top * point.Y))], colour);
        }
    }

    private static IEnumerable<Vector2> Outline(EmblemShape shape, float size) => shape switch
    {
        EmblemShape.Star => Rays(5, size, 0.382f),
        EmblemShape.Sun => Rays(12, size, 0.55f),
        EmblemShape.Triangle => Rays(3, -size, 0.5f),
        EmblemShape.Bars => Bar(1.55f + size, size),
        _ => Steps.Round(32).Select(point => point * size),
    };

    private static Vector2[] Bar(float reach, float height) =>
        [new(-reach, height), new(reach, height), new(reach, -height), new(-reach, -height)];

    private static IEnumerable<Vector2> Rays(int count, float size, float hollow) =>
        Steps.Round(2 * count).Select((point, index) => new Vector2(point.Y, point.X) * size * (index % 2 == 0 ? 1 : hollow));
}
