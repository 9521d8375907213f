using SkiaSharp;

namespace Brasswake.Map.Layout;

/// <summary>One place where a label or a block of badges could lie.</summary>
/// <param name="Cost">How poorly it would read there, other captions aside.</param>
internal sealed record Spot(SKRect Area, Leader? Leader, float Cost)
{
    /// <summary>Two captions closer than this, side by side, run together and read as one.</summary>
    private const float ElbowRoom = 4;

    /// <summary>Holds the area, its elbow room and its leader.</summary>
    public SKRect Bounds { get; } =
        SKRect.Inflate(Leader is { } line ? SKRect.Union(Area, SKRect.Create(line.From, SKSize.Empty)) : Area, ElbowRoom, 0);

    public bool Covers(Spot other) => Area.IntersectsWith(other.Area);

    public bool Crowds(Spot other) => SKRect.Inflate(Area, ElbowRoom, 0).IntersectsWith(other.Area);

    /// <summary>Whether the leader of either runs through the other or across its leader.</summary>
    public bool Tangles(Spot other) => Cuts(other) || other.Cuts(this);

    private bool Cuts(Spot other) =>
        Leader is { } line && (line.Crosses(other.Area) || (other.Leader is { } otherLine && line.Crosses(otherLine)));
}
