namespace Brasswake.Core.Turn.Saves;

/// <summary>What came of saving a turn.</summary>
/// <param name="Error">Why the save failed, fit to show to the player. The slot then still holds its earlier game.</param>
public sealed record SaveResult(bool Saved, string? Error)
{
    public static SaveResult Success { get; } = new(true, null);

    /// <summary>There was nothing to do: the game is decided, or has no slot.</summary>
    public static SaveResult NotSaved { get; } = new(false, null);

    /// <summary>
    /// What the player should know of a save that was made: that the disk may not keep it through a power cut, or that
    /// nothing keeps another game out of its slot.
    /// </summary>
    public string? Warning { get; init; }
}
