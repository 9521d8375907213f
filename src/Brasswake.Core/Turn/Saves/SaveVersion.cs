namespace Brasswake.Core.Turn.Saves;

/// <summary>The first version of the save file to hold each thing. Every older layout still loads.</summary>
internal static class SaveVersion
{
    public const int DivisionExperience = 108;
    public const int DivisionCasualties = 111;
    public const int CasualtyTotals = 114;
    public const int StaticDivisions = 115;
    public const int ShipRecords = 121;
    public const int DivisionMorale = 122;
    public const int CarrierShips = 130;
    public const int IntelLevels = 142;
    public const int PilotExperience = 145;

    /// <summary>What this version writes, and the latest that it reads: a later one is refused unread.</summary>
    public const int Current = 145;
}
