using System.Numerics;

namespace Brasswake.Map;

/// <summary>The proportions of a straight arrow between two points of the map.</summary>
internal readonly record struct LineRendererArrow(Vector2 ArrowOrigin, Vector2 ArrowTarget)
{
    /// <summary>The shaft's width as a share of the head's.</summary>
    public const float ShaftWidth = 0.4f;

    private const float HeadLength = 0.4f;

    public float Length => Vector2.Distance(ArrowOrigin, ArrowTarget);

    /// <summary>The head's share of the length. An arrow shorter than one unit shrinks its head to match.</summary>
    public float PercentHead => HeadLength / Math.Max(Length, 1);
}
