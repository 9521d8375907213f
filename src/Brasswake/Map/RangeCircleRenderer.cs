using System.Numerics;
using Brasswake.Core.Forces;

namespace Brasswake.Map;

/// <summary>The circle that shows how far the selected units reach.</summary>
internal sealed class RangeCircleRenderer(Action changed)
{
    /// <summary>In map units; none while the circle is hidden.</summary>
    public (Vector2 Centre, float Radius)? Circle { get; private set; }

    /// <param name="radius">In kilometres.</param>
    public void SetupCircle(Vector2 centre, float radius)
    {
        Circle = (centre, radius / Utilities.Units2KM);
        changed();
    }

    public void Hide()
    {
        Circle = null;
        changed();
    }
}
