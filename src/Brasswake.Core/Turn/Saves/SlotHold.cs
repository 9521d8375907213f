using Brasswake.Core.Files;

namespace Brasswake.Core.Turn.Saves;

/// <summary>
/// A game's claim on its slot while it is played: no other game, in this program or another, can start in the slot or be
/// continued from it until this one lets go. Two games taking turns at one file would each overwrite the other's saves.
/// </summary>
public sealed class SlotHold : IDisposable
{
    private readonly FileLock held;

    private SlotHold(SaveSlot slot, FileLock held)
    {
        Slot = slot;
        this.held = held;
    }

    public SaveSlot Slot { get; }

    /// <summary>The file beside the save whose lock is the hold. It stays when the hold is let go.</summary>
    public static string LockPathOf(SaveSlot slot) => $"{slot.FilePath}.lock";

    /// <summary>Holds the slot, unless another game is being played in it.</summary>
    /// <returns>The hold; or null while another game holds the slot.</returns>
    /// <exception cref="IOException">The lock beside the save can't be made or opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static SlotHold? TryTake(SaveSlot slot) =>
        FileLock.TryTake(LockPathOf(slot)) is { } held ? new SlotHold(slot, held) : null;

    public void Dispose() => held.Dispose();
}
