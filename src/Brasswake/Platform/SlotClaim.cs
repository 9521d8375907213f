using System.Diagnostics.CodeAnalysis;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Platform;

/// <summary>
/// Holds a slot for the game about to be played in it, or says why it can't, in the same words wherever that is asked. The
/// menu and the command lines differ only in how they name a slot and what they offer instead.
/// </summary>
/// <param name="Named">The slot as the player knows it, in the middle of a sentence.</param>
/// <param name="Instead">What the player may do instead, in the middle of a sentence.</param>
internal sealed record SlotClaim(SaveSlot Slot, string Named, string Instead)
{
    /// <summary>The menu counts its slots from 1.</summary>
    public static SlotClaim InMenu(SaveSlot slot) => new(slot, $"slot {slot.Number + 1}", "choose another slot");

    /// <summary>A command line names a slot by the number that it was given, and by its file.</summary>
    public static SlotClaim OnCommandLine(SaveSlot slot) =>
        new(slot, $"slot {slot.Number} ({slot.FilePath})", "give another --slot");

    /// <param name="hold">The hold, which the caller lets go when the game ends.</param>
    /// <param name="refusal">Why the slot can't be held, in one sentence.</param>
    public bool TryHold([NotNullWhen(true)] out SlotHold? hold, [NotNullWhen(false)] out string? refusal)
    {
        try
        {
            hold = SlotHold.TryTake(Slot);
            refusal = hold is null ? $"Another game is being played in {Named}: {Instead}, or end that game first." : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            hold = null;
            refusal = $"{Capital(Named)} can't be held for this game: {error.Message.TrimEnd('.')}. {Capital(Instead)}.";
        }

        return hold is not null;
    }

    private static string Capital(string words) => $"{char.ToUpperInvariant(words[0])}{words[1..]}";
}
