using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Turn.Reports;

/// <summary>What the replay knows of one division in one role at one location. Its strengths are those first booked.</summary>
public sealed class ActionDisplayDivision(int strength, int armour, int guns, int role, int team, int index, DivisionType type)
{
    public const int ROLE_DEFENDING = 0;
    public const int ROLE_ATTACKING = 1;
    public const int ROLE_LANDING = 2;
    public const int ROLE_LEAVING = 3;

    public int Strength { get; } = strength;

    public int Armour { get; } = armour;

    public int Guns { get; } = guns;

    public int Team { get; } = team;

    public int Role { get; } = role;

    /// <summary>The division's slot.</summary>
    public int Index { get; } = index;

    public DivisionType Type { get; } = type;

    public int Losses_Men { get; internal set; }

    public int Losses_Armour { get; internal set; }

    public int Losses_Guns { get; internal set; }
}
