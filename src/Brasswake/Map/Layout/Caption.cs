using SkiaSharp;

namespace Brasswake.Map.Layout;

/// <summary>A label or a block of badges that is looking for room among its rivals.</summary>
internal sealed class Caption
{
    private const float TangleCost = 22;
    private const float CrowdingCost = 5;

    /// <summary>What each round of dispute adds to a spot's price, until one of the rivals gives way.</summary>
    private const float GrudgeStep = 4;

    private readonly Spot[] spots;
    private readonly float[] grudges;
    private readonly SKRect range;
    private Caption[] rivals = [];
    private int chosen = -1;

    public Caption(IEnumerable<Spot> spots)
    {
        this.spots = [.. spots.OrderBy(spot => spot.Cost)];
        grudges = new float[this.spots.Length];
        range = this.spots.Select(spot => spot.Bounds).DefaultIfEmpty().Aggregate(SKRect.Union);
    }

    /// <summary>None until the caption has chosen, and after it has withdrawn.</summary>
    public Spot? Spot => chosen < 0 ? null : spots[chosen];

    public bool IsCovered => Spot is { } own && Array.Exists(rivals, rival => rival.Spot?.Covers(own) == true);

    public bool IsDisputed => Spot is { } own
        && Array.Exists(rivals, rival => rival.Spot is { } other && (other.Covers(own) || other.Tangles(own)));

    public void Meet(IEnumerable<Caption> captions) =>
        rivals = [.. captions.Where(other => other != this && other.range.IntersectsWith(range))];

    /// <summary>Moves to the cheapest spot, given where the rivals lie now and the price of covering one.</summary>
    public void Choose(float coverCost)
    {
        float lowest = float.PositiveInfinity;
        for (int index = 0; index < spots.Length && spots[index].Cost < lowest; index++)
        {
            float cost = spots[index].Cost + grudges[index] + Friction(spots[index], coverCost);
            if (cost < lowest)
            {
                (lowest, chosen) = (cost, index);
            }
        }
    }

    public void Resent() => grudges[chosen] += GrudgeStep;

    public void Forgive() => Array.Clear(grudges);

    public void Withdraw() => chosen = -1;

    private float Friction(Spot spot, float coverCost)
    {
        float cost = 0;
        foreach (Caption rival in rivals)
        {
            if (rival.Spot is { } other && other.Bounds.IntersectsWith(spot.Bounds))
            {
                cost += other.Covers(spot) ? coverCost : 0;
                cost += other.Tangles(spot) ? TangleCost : 0;
                cost += other.Crowds(spot) ? CrowdingCost : 0;
            }
        }

        return cost;
    }
}
