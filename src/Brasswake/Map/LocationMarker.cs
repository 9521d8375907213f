using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Map;

/// <summary>What the map shows of a place. It is a copy, so a capture shows only at the next update.</summary>
internal sealed record LocationMarker(Location Location, ForceIcons Allied, ForceIcons Japanese)
{
    public int Team { get; } = Location.Team;

    /// <summary>0.12 for a place of size 50.</summary>
    public float IconScale { get; } = (Location.Size * 0.12f / 100) + 0.06f;

    public ForceIcons ForcesOf(int team) => team == Teams.ALLIED ? Allied : Japanese;
}
