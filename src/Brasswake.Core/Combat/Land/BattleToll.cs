namespace Brasswake.Core.Combat.Land;

/// <summary>What a ground battle has cost one side so far.</summary>
internal sealed class BattleToll
{
    /// <summary>The prisoners are not among these men.</summary>
    public TroopLosses Losses { get; set; }

    public int prisonersTaken { get; set; }

    /// <summary>Divisions that have left the field.</summary>
    public int Retreats { get; set; }
}
