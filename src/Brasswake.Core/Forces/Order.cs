using Brasswake.Core.Map;

namespace Brasswake.Core.Forces;

/// <summary>What one unit is to do this turn, and where.</summary>
public sealed class Order
{
    public const int ORDER_MOVE_GROUND = 1;
    public const int ORDER_REBASE = 100;
    public const int ORDER_CAP = 101;
    public const int ORDER_STRIKE = 102;
    public const int ORDER_NAVALSTRIKE = 103;
    public const int ORDER_KAMIKAZE = 104;
    public const int ORDER_NUCLEARSTRIKE = 105;
    public const int ORDER_RECON = 106;
    public const int ORDER_MOVE_SEA = 200;
    public const int ORDER_BOMBARD = 201;
    public const int ORDER_CONVOYATTACK = 202;

    /// <summary>Makes the order and hands it to its unit.</summary>
    public Order(Unit unit, Location location, int type)
    {
        Unit = unit;
        Location = location;
        Type = type;
        unit.Order = this;
    }

    public Unit Unit { get; }

    /// <summary>The target.</summary>
    public Location Location { get; }

    public int Type { get; }

    /// <summary>Whether the code is for a flight that returns to its base, and so is bound by the combat radius.</summary>
    public static bool IsAirMission(int type) => type is >= ORDER_CAP and <= ORDER_RECON;

    public static string GetDescription(int type) => type switch
    {
        ORDER_MOVE_GROUND or ORDER_MOVE_SEA => "Move to",
        ORDER_REBASE => "Rebase to",
        ORDER_CAP => "Combat air patrol",
        ORDER_STRIKE => "Ground strike",
        ORDER_NAVALSTRIKE => "Naval strike",
        ORDER_KAMIKAZE => "Kamikaze strike",
        ORDER_NUCLEARSTRIKE => "Nuclear strike",
        ORDER_RECON => "Recon",
        ORDER_BOMBARD => "Bombard",
        ORDER_CONVOYATTACK => "Convoy attack",
        _ => "INVALID ORDER CODE",
    };
}
