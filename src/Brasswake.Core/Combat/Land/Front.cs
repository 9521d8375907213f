using System.Collections.Immutable;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Combat.Land;

/// <summary>The troops at one place as they stood when the land phase began. Losses and retreats don't change it.</summary>
internal sealed class Front
{
    public Front(Location location, ImmutableArray<Division> divisions)
    {
        Location = location;
        Divisions = divisions;
        foreach (Division division in divisions)
        {
            Armies[division.Team].Add(division);
            Nationalists += division.Nationality == Nations.REPUBLIC_OF_CHINA ? division.Strength : 0;
            Communists += division.Nationality == Nations.COMMUNIST_CHINA ? division.Strength : 0;
        }
    }

    public Location Location { get; }

    public ImmutableArray<Division> Divisions { get; }

    /// <summary>By side.</summary>
    public Army[] Armies { get; } = [new(), new()];

    /// <summary>Men of the Chinese Nationalist divisions.</summary>
    public int Nationalists { get; }

    /// <summary>Men of the Chinese Communist divisions.</summary>
    public int Communists { get; }

    public bool HasBattle => Armies[Teams.AXIS].Men > 0 && Armies[Teams.ALLIED].Men > 0;

    /// <summary>The two Chinese armies fall out wherever they have no common enemy.</summary>
    public bool HasSkirmish => Armies[Teams.AXIS].Men == 0 && Nationalists > 0 && Communists > 0;
}
