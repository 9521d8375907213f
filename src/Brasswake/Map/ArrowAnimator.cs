using System.Numerics;
using Brasswake.Core.Map;

namespace Brasswake.Map;

/// <summary>One order's arrow. It grows from its origin to its target each time that it is shown.</summary>
internal sealed class ArrowAnimator(Location from, Location to, int team, Action changed)
{
    /// <summary>In arrow lengths a second.</summary>
    private const float LerpSpeed = 2;

    public Location From => from;

    public Location To => to;

    public int Team => team;

    public bool IsVisible
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RestartGrowth();
            }
        }
    }

    /// <summary>The share of its length that the arrow has reached.</summary>
    public float Lerp { get; private set; }

    public bool IsGrowing => IsVisible && Lerp < 1;

    /// <summary>The arrow as far as it has grown.</summary>
    public LineRendererArrow Line => new(from.Position, Vector2.Lerp(from.Position, to.Position, Lerp));

    public void GrowArrow(float frameTime)
    {
        if (IsGrowing)
        {
            Lerp = Math.Min(Lerp + (LerpSpeed * frameTime), 1);
            changed();
        }
    }

    private void RestartGrowth()
    {
        Lerp = 0;
        changed();
    }
}
