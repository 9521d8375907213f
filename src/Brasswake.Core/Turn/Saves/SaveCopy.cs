namespace Brasswake.Core.Turn.Saves;

/// <summary>A slot's file as it was read once: every game made from it starts where that save stood, and saves to the slot.</summary>
public sealed class SaveCopy
{
    private readonly byte[] bytes;

    internal SaveCopy(SaveSlot slot, byte[] bytes)
    {
        Slot = slot;
        this.bytes = bytes;
    }

    public SaveSlot Slot { get; }

    /// <summary>Hands the copy to a reader, and names the slot's file in whatever goes wrong.</summary>
    internal T Read<T>(Func<SaveText, T> reader) => Slot.Read(bytes, reader);
}
