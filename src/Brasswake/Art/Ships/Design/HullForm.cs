using Brasswake.Core;

namespace Brasswake.Art.Ships.Design;

/// <summary>The lines that a kind of hull has, whatever its size.</summary>
internal sealed class HullForm(DataRecord record)
{
    private readonly float entry = record.Real("Entry");
    private readonly float run = record.Real("Run");
    private readonly float bow = record.Real("Bow");
    private readonly float stern = record.Real("Stern");
    private readonly float sheer = record.Real("Sheer");
    private readonly float droop = record.Real("Droop");

    /// <summary>How far the stem overhangs the water, as a share of the length.</summary>
    public float Rake { get; } = record.Real("Rake");

    /// <summary>The deck's share of the beam.</summary>
    public float DeckWidth { get; } = record.Real("DeckWidth");

    /// <summary>The sea washes over a submarine or a barge, which has no rails, vents or turrets.</summary>
    public bool IsAwash { get; } = record.Flag("Awash");

    /// <summary>The share of the beam that the hull fills at a place.</summary>
    public float Fullness(float place)
    {
        const float SternRounding = 0.025f;
        float forward = Math.Max(0, 1 - (place / entry));
        float aft = Math.Max(0, 1 - ((1 - place) / run));
        float round = Math.Clamp(1 - ((1 - place) / SternRounding), 0, 0.96f);
        return float.Lerp(1, bow, MathF.Pow(forward, 2.2f)) * float.Lerp(1, stern, aft * aft) * MathF.Sqrt(1 - (round * round));
    }

    /// <summary>The deck's height at a place, in freeboards: it rises to the bow, and may sink to the stern.</summary>
    public float Sheer(float place) =>
        1 + (sheer * MathF.Pow(Math.Max(0, 1 - (place / 0.32f)), 2)) - (droop * MathF.Pow(Math.Max(0, (place - 0.7f) / 0.3f), 2));
}
