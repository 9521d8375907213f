using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Map;

/// <summary>What the map shows of a place. It is a copy, so a capture shows only at the next update.</summary>
internal sealed record LocationMarker(Location Location, ForceIcons Allied, ForceIcons Japanese)
{
    /// <summary>The icon scale of a place of size 50.</summary>
    public const float UsualIconScale = 0.12f;

    private const float LeastIconScale = 0.06f;
    private const float IconScalePerHundred = 0.12f;

    public int Team { get; } = Location.Team;

    public float IconScale { get; } = (Location.Size * IconScalePerHundred / 100) + LeastIconScale;

    public ForceIcons ForcesOf(int team) => team == Teams.ALLIED ? Allied : Japanese;
}
