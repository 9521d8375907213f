namespace Brasswake.Menu;

/// <summary>What the menu says of a save slot.</summary>
/// <param name="Text">The campaign and, on a second line, the date; or why there is nothing to continue.</param>
internal sealed record SlotSummary(int Number, string Text, bool ValidSave, bool IsUnreadable = false)
{
    /// <summary>The number that the player sees, counted from 1.</summary>
    public int Ordinal => Number + 1;

    public string Title => Text.Split('\n')[0].TrimEnd();

    public string? Detail => Text.Split('\n').ElementAtOrDefault(1);

    /// <summary>No file stands in the slot.</summary>
    public bool IsEmpty => !ValidSave && !IsUnreadable;

    /// <summary>The game in the slot in a few words, fit for the middle of a sentence.</summary>
    public string? Game { get; init; }

    /// <summary>Why the slot can't be read, in the words of a failed load; null where it can.</summary>
    public string? Reason { get; init; }

    /// <summary>
    /// When the slot's file was last written. Two games can read alike, and a save made after the list was read should
    /// show as new all the same.
    /// </summary>
    public DateTime? Written { get; init; }
}
