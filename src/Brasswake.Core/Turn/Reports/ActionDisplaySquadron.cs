using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Turn.Reports;

/// <summary>What the replay knows of one squadron in one role at one location.</summary>
public sealed class ActionDisplaySquadron(AircraftType type, int index, int strength, int role, int team, int fate)
{
    public const int FATE_LOSS = 0;
    public const int FATE_ABORT = 1;
    public const int FATE_SUCCESS = 2;

    public const int ROLE_CAP = 0;
    public const int ROLE_NAVALSTRIKE = 1;
    public const int ROLE_STRIKE = 2;
    public const int ROLE_INTERCEPT_NAVALSTRIKE = 3;
    public const int ROLE_INTERCEPT_STRIKE = 4;
    public const int ROLE_KAMIKAZE = 6;
    public const int ROLE_NUCLEARSTRIKE = 7;
    public const int ROLE_RECON = 8;

    public AircraftType Type { get; } = type;

    /// <summary>The aircraft that it had when first booked.</summary>
    public int Strength { get; } = strength;

    public int Role { get; } = role;

    public int Team { get; } = team;

    public int Fate { get; internal set; } = fate;

    /// <summary>The squadron's slot.</summary>
    public int Index { get; } = index;
}
